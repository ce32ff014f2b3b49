namespace Verdigan.Tests;

/// <summary>
/// A start with the data that was sound at the last start reads nothing early, and any change to that data is checked
/// whole again before the first scene.
/// </summary>
public sealed class DataCheckAtStartTests : IDisposable
{
    private readonly DirectoryInfo config = DataCopies.OfYaml(AssetCatalogue.ShippedConfigFolder, "verdigan-config-");
    private readonly DirectoryInfo strings = DataCopies.OfYaml(Locales.ShippedFolder, "verdigan-strings-");
    private readonly DirectoryInfo player = Directory.CreateTempSubdirectory("verdigan-player-");

    private HeadlessOptions Options => new() { ConfigFolder = config.FullName, StringsFolder = strings.FullName };

    public void Dispose()
    {
        config.Delete(recursive: true);
        strings.Delete(recursive: true);
        player.Delete(recursive: true);
    }

    [Fact]
    public void A_start_with_the_data_of_the_last_sound_start_reads_none_of_it_early()
    {
        Assert.Empty(StartChecking(out var first));
        Assert.NotEmpty(first);

        Assert.Empty(StartChecking(out var second));
        Assert.Empty(second);
    }

    [Theory]
    [InlineData("Data/BuildInfo.yaml", "platform: Desktop", "platfrm: Desktop", "key 'platfrm'")]
    [InlineData("Labelled/tips/Z-Added.yaml", null, "showWhen: Sometimes\n", "Z-Added.yaml, line 1")]
    [InlineData("en/hud.yaml", "LID2000: Horde\n", "", "no text has the key LID2000")]
    // One digit for another leaves the file as long as it was.
    [InlineData("Data/AchievementsConfig.yaml", "descriptionLID: LID3295", "descriptionLID: LID3296", "no text has the key LID3296")]
    public void A_file_changed_or_added_since_the_last_sound_start_is_checked_again(
        string file, string? text, string by, string fault)
    {
        Assert.Empty(StartChecking(out _));

        var path = Path.Combine(file.StartsWith("en/", StringComparison.Ordinal) ? strings.FullName : config.FullName, file);
        if (text is null)
            File.WriteAllText(path, by);
        else
        {
            Assert.Contains(text, File.ReadAllText(path));
            File.WriteAllText(path, File.ReadAllText(path).Replace(text, by));
        }

        Assert.Contains(StartChecking(out _), each => each.Contains(fault));

        // A start that found a mistake keeps no fingerprint of it, so that the next start still finds it.
        Assert.Contains(StartChecking(out _), each => each.Contains(fault));
    }

    [Fact]
    public void A_new_build_checks_the_data_of_the_last_sound_start_again()
    {
        Assert.Empty(StartChecking(out _));

        Assert.Empty(StartChecking(out var read, AnotherBuild()));
        Assert.NotEmpty(read);
    }

    private IReadOnlyList<string> StartChecking(out List<string> read, Func<string, IReadOnlyList<string>>? check = null)
    {
        using var game = HeadlessGame.EngineOnly(Options);
        var faults = (check ?? DataCheck.FaultsSinceLastStart)(player.FullName);
        read = [.. AssetCatalogue.LoadedAddresses];
        return faults;
    }

    /// <summary>
    /// The start's check as another build of the game would make it: the same code under the identity that the compiler
    /// gives each build anew.
    /// </summary>
    private static Func<string, IReadOnlyList<string>> AnotherBuild()
    {
        var game = typeof(DataCheck).Assembly;
        var code = File.ReadAllBytes(game.Location);
        var identity = code.AsSpan().IndexOf(game.ManifestModule.ModuleVersionId.ToByteArray());
        Assert.True(identity >= 0);
        Guid.NewGuid().ToByteArray().CopyTo(code, identity);

        var built = new System.Runtime.Loader.AssemblyLoadContext("another build").LoadFromStream(new MemoryStream(code));
        var check = built.GetType(typeof(DataCheck).FullName!)!.GetMethod(nameof(DataCheck.FaultsSinceLastStart))!;
        return folder => (IReadOnlyList<string>)check.Invoke(null, [folder])!;
    }
}
