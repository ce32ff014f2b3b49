namespace Verdigan.Tests;

/// <summary>A mistake in the texts stops the game before it starts, with its file and line, as one in the numbers does.</summary>
public sealed class TextsCheckTests : IDisposable
{
    private readonly DirectoryInfo copy = DataCopies.OfYaml(Locales.ShippedFolder, "verdigan-strings-");

    private string English => Path.Combine(copy.FullName, Locales.FallbackCode);

    public void Dispose() => copy.Delete(recursive: true);

    [Theory]
    [InlineData("LID2001 Horde: [oops", "hud.yaml, line 3, column 1")]
    [InlineData("LID2001: [Harvest, Crops]", "hud.yaml, line 3, column 10: the key 'LID2001' must have a text")]
    [InlineData("LID2001: Harvest\nLID2001: Crops", "hud.yaml, line 4, column 1")]
    [InlineData("", "no text has the key LID2000, LID2001")]
    public void A_broken_line_or_a_missing_key_is_named_and_the_game_does_not_start(string lines, string fault)
    {
        var hud = Path.Combine(English, "hud.yaml");
        var text = File.ReadAllText(hud);
        Assert.Contains("LID2000: Horde\nLID2001: Harvest\n", text);
        File.WriteAllText(hud, text.Replace("LID2000: Horde\nLID2001: Harvest\n", lines is "" ? "" : $"LID2000: Horde\n{lines}\n"));

        using var game = HeadlessGame.EngineOnly(new HeadlessOptions { StringsFolder = copy.FullName });
        var faults = Assert.Throws<ConfigException>(VerdiganGame.Start).Message.Split('\n');

        Assert.Contains(faults, each => each.StartsWith(English, StringComparison.Ordinal) && each.Contains(fault));
        Assert.False(SceneField.Splash.IsRunning);
        Assert.Equal(1, DataCheck.Report(TextWriter.Null, TextWriter.Null));

        // The other files still read, so the window that says so is in the game's own words.
        Assert.Equal("Verdigan cannot start", LocalisationManager.RetrieveString("LID3870"));
    }
}
