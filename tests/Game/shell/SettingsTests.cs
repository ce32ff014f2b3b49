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
        Assert.Equal((1, new Vector2(1110, 500)), (Host.QualityLevel, SceneMainCanvas.Canvas.ReferenceSize));

        game.Relaunch();
        TryRead_Float(Setting.VolumeMusic, out var position, out var volume);
        Assert.Equal((1, 0.9f), (position, volume));
        Assert.Equal((1, new Vector2(1110, 500)), (Host.QualityLevel, SceneMainCanvas.Canvas.ReferenceSize));
    }

    [Theory]
    [InlineData(2400, "nonsense", "Larger")]
    [InlineData(2760, "Larger", "Normal")]
    [InlineData(2760, "Smaller", "Smaller")]
    [InlineData(3200, "", "Smaller")]
    public void The_stored_interface_scale_gives_way_only_when_it_does_not_fit(int width, string stored, string expected)
    {
        using var game = HeadlessGame.AtSplash(new HeadlessOptions { ScreenSize = new Vector2(width, 1080) });
        Preferences.Set("UI_SCALE", stored);
        game.WaitForScene(SceneField.Menu);
        Assert.Equal(expected, Preferences.GetString("UI_SCALE"));
    }

    [Fact]
    public void Resetting_the_tutorial_from_the_pause_menu_forgets_the_tips_seen()
    {
        using var game = HeadlessGame.InNewOutpost();
        GameSaveInterface.CurrentSaveSlot.SaveTipsViewed(["Seen"], clearCollectionFirst: true);
        game.Press("Pause");
        game.Press("Settings");
        game.Press("Reset tutorial");
        game.Press("Confirm");
        Assert.Equal(
            (0, MenuIds.Settings), (GameSaveInterface.CurrentSaveSlot.GetNumTipsViewed(), MenuIndex.CurrentHeadMenuPath));
    }
}
