namespace Verdigan.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_gives_the_defaults()
    {
        using var game = HeadlessGame.Launch(new HeadlessOptions { Culture = new("de-DE") });
        Preferences.Set("Height", 1.5f);
        game.Relaunch();
        Assert.Equal(1.5f, Preferences.GetFloat("Height"));

        Preferences.Flush();
        File.WriteAllText(Path.Combine(game.DataFolder, "preferences.json"), "{ \"Height\": ");
        game.Relaunch();

        Assert.Equal(7, Preferences.GetFloat("Height", fallback: 7));
        Assert.Contains(game.LogLines, line => line.Message.Contains("could not be read"));
    }
}
