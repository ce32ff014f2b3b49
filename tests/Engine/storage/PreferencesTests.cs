/*
 * Checks that preferences outlast a restart of a headless game, and that a damaged or unwritable
 * preferences.json costs as little as possible. Each test launches its own game, sets values
 * through the static Preferences, and relaunches so that what it reads next has been through the
 * file. Damage is written in whileClosed, between one run and the next, so that the starting game
 * meets it.
 */
namespace Verdigan.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_gives_the_defaults()
    {
        // German writes 1.5 as 1,5, so a number stored or parsed by the current culture would not
        // come back the same.
        using var game = HeadlessGame.Launch(new HeadlessOptions { Culture = new("de-DE") });
        Preferences.Set("Height", 1.5f);
        // No Flush comes first, so the relaunch itself has to get the value onto the disk.
        game.Relaunch();
        Assert.Equal(1.5f, Preferences.GetFloat("Height"));

        game.Relaunch(whileClosed: () => File.WriteAllText(Path.Combine(game.DataFolder, "preferences.json"), "{ \"Height\": "));

        Assert.Equal(7, Preferences.GetFloat("Height", fallback: 7));
        Assert.Contains(game.LogLines, line => line.Message.Contains("could not be read"));
    }

    [Fact]
    public void A_value_that_cannot_be_read_costs_only_itself_and_a_damaged_file_is_kept_aside()
    {
        using var game = HeadlessGame.Launch();
        var file = Path.Combine(game.DataFolder, "preferences.json");
        // This is whole as JSON, but Width holds an object instead of a plain value, so it alone
        // is dropped.
        const string PartlyReadable = """{ "Name": "Oak", "Height": 1.5, "Width": { "wide": true } }""";
        game.Relaunch(whileClosed: () => File.WriteAllText(file, PartlyReadable));

        Assert.Equal(
            ("Oak", 1.5f, false), (Preferences.GetString("Name"), Preferences.GetFloat("Height"), Preferences.Has("Width")));
        Assert.Contains(game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains("'Width'"));

        // What could not be read is kept before the file is written anew; so is each damaged file, none over another.
        Preferences.Set("Name", "Elm");
        Preferences.Flush();
        // By now the file is sound, so this second save must not add another copy.
        Preferences.Set("Name", "Ash");
        Preferences.Flush();
        Assert.Equal(PartlyReadable, File.ReadAllText(Assert.Single(Directory.GetFiles(game.DataFolder, "preferences.damaged-*.json"))));

        // The copy made above counts too: the first pass ends with two, one of them cut short, the
        // second with three, two cut short.
        foreach (var count in new[] { 2, 3 })
        {
            game.Relaunch(whileClosed: () => File.WriteAllText(file, "{ \"Height\": "));
            Preferences.Set("Height", 2f);
            Preferences.Flush();
            var kept = Directory.GetFiles(game.DataFolder, "preferences.damaged-*.json");
            Assert.Equal(count, kept.Length);
            Assert.Equal(count - 1, kept.Count(each => File.ReadAllText(each) == "{ \"Height\": "));
        }

        game.Relaunch();
        Assert.Equal(2f, Preferences.GetFloat("Height"));
    }

    [Fact]
    public void A_setting_that_cannot_be_written_leaves_no_draft_behind_and_is_written_once_it_can_be()
    {
        using var game = HeadlessGame.Launch();
        var file = Path.Combine(game.DataFolder, "preferences.json");
        Preferences.Set("Height", 1f);
        Preferences.Flush();

        using (ReadOnlyFolder.Make(file))
        {
            Preferences.Set("Height", 2f);
            Preferences.Flush();
            game.ExpectError("preferences.json could not be written");
            // The pattern would also match a draft or a damaged copy, so the file must be the only
            // entry.
            Assert.Equal([file], Directory.GetFileSystemEntries(game.DataFolder, "preferences*"));
            Assert.NotNull(JsonFile.WriteFault);
        }

        // Its cause is gone with it, so the question at closing cannot give it for another file.
        Preferences.Flush();
        // No Set came before this last flush, so the 2 from the failed write was still waiting to
        // be saved.
        Assert.Null(JsonFile.WriteFault);
        game.Relaunch();
        Assert.Equal(2f, Preferences.GetFloat("Height"));
    }
}
