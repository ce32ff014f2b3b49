/*
 * Checks that settings take effect, survive a restart and cope with stored values that cannot be
 * used. The tests either work the settings menu with the mouse or write preferences.json while the
 * game is closed, then read through the TryRead methods. Such a read puts a usable value in place
 * of a bad one, and Preferences.Flush brings that to disk, so the order of read, flush and check
 * matters. A file holding a rejected value must survive as a "preferences.damaged" copy.
 */
using System.Text.Json;
using static Verdigan.Shell.GameUserSettings;

namespace Verdigan.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void Settings_chosen_with_the_mouse_apply_at_once_and_outlast_a_restart()
    {
        using var game = HeadlessGame.Launch();
        game.Press("Settings");
        var slider = game.Locate("VolumeMusic");
        game.Drag(slider, slider + new Vector2(300, 0));
        game.Press("QualityTarget");
        game.Press("Low");
        game.Press("UIScale");
        game.Press("Smaller");
        // Checked before any restart, with no step to save or apply: "Low" gives quality level 1
        // and "Smaller" this reference size.
        Assert.Equal((1, new Vector2(1110, 500)), (Host.QualityLevel, SceneMainCanvas.Canvas.ReferenceSize));

        game.Relaunch();
        // The slider's position and the volume it stands for differ: music at the far right,
        // position 1, plays at 0.9.
        TryRead_Float(Setting.VolumeMusic, out var position, out var volume);
        Assert.Equal((1, 0.9f), (position, volume));
        Assert.Equal((1, new Vector2(1110, 500)), (Host.QualityLevel, SceneMainCanvas.Canvas.ReferenceSize));
    }

    /// <summary>
    /// With the height fixed at 1080, the width decides what fits. At 2760 a stored "Larger" is
    /// brought down to "Normal" but "Smaller" is left alone, and at 2400 an unknown name becomes
    /// "Larger".
    /// </summary>
    [Theory]
    [InlineData(2400, "nonsense", "Larger")]
    [InlineData(2760, "Larger", "Normal")]
    [InlineData(2760, "Smaller", "Smaller")]
    [InlineData(3200, "", "Smaller")]
    public void The_stored_interface_scale_gives_way_only_when_it_does_not_fit(int width, string stored, string expected)
    {
        using var game = HeadlessGame.AtSplash(new HeadlessOptions { ScreenSize = new Vector2(width, 1080) });
        // Stored while the game is still at the splash scene, so start-up meets it on the way to
        // the menu.
        Preferences.Set("UI_SCALE", stored);
        game.WaitForScene(SceneField.Menu);
        Assert.Equal(expected, Preferences.GetString("UI_SCALE"));
    }

    /// <summary>A stored value that the setting cannot take is logged and the file kept, as one of the wrong kind is.</summary>
    [Theory]
    [InlineData(Setting.UIScale, "UI_SCALE", "\"Gigantic\"", "Larger", true)]
    [InlineData(Setting.UIScale, "UI_SCALE", "\"Smaller\"", "Smaller", false)]
    [InlineData(Setting.VolumeMaster, "MASTER_VOLUME", "\"loud\"", "0.75", true)]
    [InlineData(Setting.VolumeMusic, "MUSIC_VOLUME", "1.5", "1", true)]
    [InlineData(Setting.VolumeSFX, "SFX_VOLUME", "\"0.5\"", "0.5", false)]
    public void A_stored_setting_that_cannot_be_used_is_logged_and_its_file_kept_before_it_is_written_over(
        Setting setting, string key, string stored, string expected, bool isRejected)
    {
        using var game = HeadlessGame.Launch();
        var file = Path.Combine(game.DataFolder, "preferences.json");
        // The stored text is put in as raw JSON and brings its own quotes, so a case can give a
        // string or a bare number. "Kept" is a bystander that must come through unharmed.
        var written = $$"""{ "{{key}}": {{stored}}, "Kept": "yes" }""";
        game.Relaunch(whileClosed: () => File.WriteAllText(file, written));

        // The keys ending in "_VOLUME" hold numbers and the other holds a name, so the key picks
        // the reader. Either way the read must succeed, bad value or not.
        var isRead = key.EndsWith("_VOLUME", StringComparison.Ordinal)
            ? TryRead_Float(setting, out _)
            : TryRead_String(setting, out _);
        Preferences.Flush();

        Assert.Equal((true, expected, "yes"), (isRead, Preferences.GetString(key), Preferences.GetString("Kept")));
        // The file may have been written since it was read, for another setting, but what it held of this one is kept.
        var value = stored.Trim('"');
        // ToString on a JSON string gives it without quotes and on a number gives its text, so
        // both compare with the trimmed value.
        var kept = Directory.GetFiles(game.DataFolder, "preferences.damaged-*.json")
            .Select(each => JsonDocument.Parse(File.ReadAllText(each)).RootElement.GetProperty(key).ToString());
        // A rejected value leaves exactly one copy, which still holds it, and an accepted one
        // leaves none.
        Assert.Equal(isRejected ? [value] : [], kept);
        var warning = $"'{key}' holds \"{value}\"";
        Assert.Equal(isRejected, game.LogLines.Any(line => line.Level == LogLevel.Warning && line.Message.Contains(warning)));
    }

    /// <summary>
    /// However many of its values are left out, and whenever, the file is kept once, as it was found: the game's own writes
    /// of it in between are not kept as though they were the player's.
    /// </summary>
    [Theory]
    [InlineData("""{ "UI_SCALE": "Gigantic", "MASTER_VOLUME": "loud", "MUSIC_VOLUME": "NaN", "SFX_VOLUME": "-0.5" }""", false)]
    [InlineData("""{ "Broken": {}, "MASTER_VOLUME": "loud", "MUSIC_VOLUME": "NaN" }""", false)]
    [InlineData("""{ "Broken": {}, "TUTORIAL_ACTIVE_DEFAULT": "Maybe" }""", true)]
    public void A_file_with_several_values_that_cannot_be_used_is_kept_once_as_it_was_found(string written, bool isSetFirst)
    {
        using var game = HeadlessGame.Launch();
        game.Relaunch(whileClosed: () => File.WriteAllText(Path.Combine(game.DataFolder, "preferences.json"), written));
        if (isSetFirst)
        {
            // Makes the game write the file for a setting of its own before any bad value among
            // the settings is read.
            Preferences.Set("Chosen", "yes");
            Preferences.Flush();
        }

        foreach (var setting in new[] { Setting.VolumeMaster, Setting.VolumeMusic, Setting.VolumeSFX })
        {
            TryRead_Float(setting, out _);
            // Flushing after each read means that the next bad value is met when the file on disk
            // is already the game's own. Keeping that one too would add a second copy.
            Preferences.Flush();
        }

        TryRead_String(Setting.IsTutorialActiveDefault, out _);
        Preferences.Flush();

        // Comparing whole lists checks both that there is one copy and that its text is exactly
        // what was planted.
        Assert.Equal([written], Directory.GetFiles(game.DataFolder, "preferences.damaged-*.json").Select(File.ReadAllText));
    }

    [Fact]
    public void Resetting_the_tutorial_from_the_pause_menu_forgets_the_tips_seen()
    {
        using var game = HeadlessGame.InNewOutpost();
        // One tip is stored as seen, so that the count of zero at the end can come only from the
        // reset.
        GameSaveInterface.CurrentSaveSlot.SaveTipsViewed(["Seen"], clearCollectionFirst: true);
        game.Press("Pause");
        game.Press("Settings");
        game.Press("Reset tutorial");
        game.Press("Confirm");
        Assert.Equal(
            (0, MenuIds.Settings), (GameSaveInterface.CurrentSaveSlot.GetNumTipsViewed(), MenuIndex.CurrentHeadMenuPath));
    }
}
