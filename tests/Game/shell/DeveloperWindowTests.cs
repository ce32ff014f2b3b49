/*
 * Tests the developer window by pressing its buttons as a user would, first that an ordinary
 * launch has no window, then that its pages work in developer mode with and without an outpost.
 */
namespace Verdigan.Tests;

public sealed class DeveloperWindowTests
{
    [Fact]
    public void A_player_gets_neither_the_window_nor_god_mode()
    {
        using var game = HeadlessGame.Launch();
        Assert.Equal((null, false), (InGameDeveloperWindow.Current, GlobalVariables.GOD_MODE));
    }

    [Fact]
    public void Each_page_acts_on_the_outpost_and_is_harmless_without_one()
    {
        using var game = HeadlessGame.Launch(new HeadlessOptions { DeveloperMode = true });
        void On(string page, params string[] commands)
        {
            game.Press(page, within: "Pages");
            foreach (var command in commands)
                game.Press(command, within: "Developer window");
        }

        game.Press("#");
        // Every page is opened, and one command pressed, before an outpost exists, when there is
        // nothing for them to act on.
        foreach (var page in Enum.GetNames<InGameDeveloperWindow.Page>())
            On(page);
        On("Resources", "+100");
        game.FoundOutpost();

        On("General", "PAUSE", "God Mode: True", "Rain", "Zap!", "Spawn Outsiders", "Spawn Trader", "Rubble 1");
        On("Citizens", "Add", "Unassign", "Kill");
        On("Walls", "-10");
        On("Zombies", "+1", "Alert Random Zombie", "Kill All Zombies");
        On("Resources", "+1000");
        On("Music");
        On("Settings", "Clouds: Active", "Popups: Active", "Normal");
        // The presses above leave their mark here: god mode is off after its button was pressed
        // while reading True, and the one kill counts as one death.
        Assert.Equal((false, 1, 1), (GlobalVariables.GOD_MODE, Host.QualityLevel, OutpostStats.Stats[StatIds.Deaths].Value));
        Assert.Equal(10, OutpostStats.Stats[StatIds.WallDamage].Value);

        // The modifier is only chosen at first and takes effect with the reload, so the scene must
        // be back before it is checked.
        On("Verdigan", "Engine", ModifierIds.NoWinter, "Reload Outpost With Selected Modifiers");
        game.WaitForScene(SceneField.Game);
        Assert.True(ModifiersInOutpost.HasModifier(ModifierIds.NoWinter)
            && CaravanPrestigeManager.Instance.HasPart(CaravanPart.Engine));
    }
}
