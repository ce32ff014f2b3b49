/*
 * Damages a private copy of the configuration and checks that the mistakes are found before the
 * first scene, each told once with its place. Tests edit the copy first and start the engine on it
 * afterwards through Options. They then either call VerdiganGame.Start, which throws a
 * ConfigException, or ask DataCheck directly for its faults or its report.
 */
namespace Verdigan.Tests;

/// <summary>A mistake in the data stops the game before it starts, wherever the file is read later on.</summary>
public sealed class DataCheckTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each has its own copy to damage,
    /// and Dispose deletes it.
    /// </summary>
    private readonly DirectoryInfo copy = DataCopies.OfYaml(AssetCatalogue.ShippedConfigFolder, "verdigan-config-");

    private HeadlessOptions Options => new() { ConfigFolder = copy.FullName };

    public void Dispose() => copy.Delete(recursive: true);

    [Fact]
    public void Sound_data_is_read_whole_before_the_first_scene_and_the_check_passes()
    {
        using var game = HeadlessGame.EngineOnly(Options);
        VerdiganGame.Start();

        var files = Directory.GetFiles(copy.FullName, "*.yaml", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(copy.FullName, file), null).Replace('\\', '/'));
        // Distinct, because an address may be recorded more than once; what matters is that the
        // two sets are the same.
        Assert.Equal(files.Order(), AssetCatalogue.LoadedAddresses.Distinct().Order());
        // Report gives 0 for sound data and 1 when there are mistakes.
        Assert.Equal(0, DataCheck.Report(TextWriter.Null, TextWriter.Null));
    }

    [Fact]
    public void Every_mistake_is_named_at_once_by_file_line_and_key_even_in_a_file_that_only_an_outpost_reads()
    {
        Replace("Data/BuildInfo.yaml", "platform: Desktop", "platfrm: Desktop");
        // The line number is looked up, not written down, so the file may gain lines above.
        // IndexOf counts from 0 and the message from 1.
        var platform = Array.IndexOf(File.ReadAllLines(Path.Combine(copy.FullName, "Data", "BuildInfo.yaml")), "platfrm: Desktop") + 1;
        // The bracket is the eighth character of "extra: [", hence column 8 below. The added text
        // ends the file, so the number of lines is also the number of its line.
        File.AppendAllText(Path.Combine(copy.FullName, "Scenes", "Defence.yaml"), "\nextra: [Buildings/Wall\n");
        var lines = File.ReadAllLines(Path.Combine(copy.FullName, "Scenes", "Defence.yaml")).Length;
        var tip = Directory.GetFiles(Path.Combine(copy.FullName, "Labelled", "tips"))[0];
        File.AppendAllText(tip, "\nshowWhen: Sometimes\n");

        using var game = HeadlessGame.EngineOnly(Options);
        var faults = Assert.Throws<ConfigException>(VerdiganGame.Start).Message.Split('\n');

        Assert.Contains(faults, fault => fault.Contains($"Data/BuildInfo.yaml, line {platform}, key 'platfrm'")
            && fault.Contains("'platform'"));
        Assert.Contains(faults, fault => fault.Contains($"Scenes/Defence.yaml, line {lines}, column 8: this '[' is never closed"));
        Assert.Contains(faults, fault => fault.Contains($"{Path.GetFileName(tip)}, line") && fault.Contains("'showWhen'"));
        // The splash scene not running shows that the mistakes stopped the game before any scene
        // began.
        Assert.False(SceneField.Splash.IsRunning);
        Assert.Equal(1, DataCheck.Report(TextWriter.Null, TextWriter.Null));
    }

    [Theory]
    [InlineData("citizenCapacity: 6", "citizenCapacity: six", "Buildings/Base.yaml, line 13, key 'citizenCapacity': ")]
    [InlineData("", "", "Buildings/Base.yaml: ")]
    public void A_mistake_in_a_file_that_two_others_name_is_one_mistake_told_with_both_places(string text, string by, string fault)
    {
        // An empty text stands for the file being absent. The fault then gives only the path, as
        // there is no line or key to point to.
        if (text is "")
            File.Delete(Path.Combine(copy.FullName, "Buildings", "Base.yaml"));
        else
            Replace("Buildings/Base.yaml", text, by);

        using var game = HeadlessGame.EngineOnly(Options);
        var output = new StringWriter();
        Assert.Equal(1, DataCheck.Report(output, TextWriter.Null));

        // Single is the point: two files name Base.yaml, yet there is one fault, and it mentions
        // both of them.
        var told = Assert.Single(DataCheck.Faults());
        Assert.Contains(fault, told);
        Assert.Contains("Data/BuildingTemplates.yaml, line 3, key 'buildings'", told);
        Assert.Contains("Scenes/Buildings.yaml, line 3, key 'mainBase'", told);
        Assert.EndsWith("has 1 mistake.", output.ToString().Trim());
    }

    [Fact]
    public void A_broken_drawing_is_named_once_by_its_own_file_line_and_column_however_many_files_use_it()
    {
        // The drawing goes into the real assets folder, not the copy, so it needs a name nothing
        // else has, and it must be deleted even when the test fails.
        var name = $"broken-{Guid.NewGuid():N}";
        var drawing = Path.Combine(AssetCatalogue.AssetsFolder, "sprites", name + ".svg");
        // On the third line, four spaces and a first '<' put the second '<' at column 6, where the
        // fault must point.
        File.WriteAllText(drawing, "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\">\n  <g>\n    <<path d=\"M0 0\"/>\n  </g>\n</svg>\n");
        try
        {
            foreach (var file in (string[])["Data/ChimneyConfig.yaml", "Scenes/Cutscene.yaml", "Scenes/Menu.yaml"])
                Replace(file, "buildings/props/smoke", name);

            using var game = HeadlessGame.EngineOnly(Options);
            var told = Assert.Single(DataCheck.Faults());

            Assert.Contains($"{Path.Combine("assets", "sprites", name)}.svg, line 3, column 6: Name cannot begin with the '<' character", told);
            // The XML reader's own message ends with a line and position, which would repeat the
            // place already given.
            Assert.DoesNotContain("position", told);
        }
        finally
        {
            File.Delete(drawing);
        }
    }

    [Fact]
    public void Modifiers_read_before_another_data_folder_are_read_again_with_the_difficulties_that_name_them()
    {
        // Loads the modifiers before the engine starts on the copied folder, so that there are
        // earlier ones which could wrongly be kept.
        ModifierSO.GetAllModifiers();
        using (HeadlessGame.EngineOnly(Options))
            VerdiganGame.Start();

        var permanent = DifficultyModesConfigSO.DifficultyModes[^1].ModifierSystemConfig.PermanentModifiers[0];
        // Same compares identity, not content: a modifier left from the first reading would have
        // the right ID and still fail.
        Assert.Same(permanent, ModifierSO.GetAllModifiers(modifier => modifier.ID == permanent.ID).Single());
    }

    /// <summary>
    /// Checks first that the text is there, since a replacement that matched nothing would leave
    /// the data sound and the test without its mistake.
    /// </summary>
    private void Replace(string file, string text, string by)
    {
        var path = Path.Combine(copy.FullName, file);
        Assert.Contains(text, File.ReadAllText(path));
        File.WriteAllText(path, File.ReadAllText(path).Replace(text, by));
    }
}
