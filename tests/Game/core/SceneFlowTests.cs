/*
 * Checks the passage between splash, menu, outpost, cutscene and map: what a change of scene
 * clears away, in which order it raises its events, and what happens when another change is asked
 * for too early or at once on arrival. There is no shared outpost, since the tests begin at
 * different points, and each one holds its game in a using declaration that ends it even when an
 * assertion fails. SceneController does the work, and the harness waits for the scene that should
 * result.
 */
namespace Verdigan.Tests;

public sealed class SceneFlowTests
{
    private static SceneController Scenes => SceneController.Instance;

    [Fact]
    public void Going_between_the_menu_and_outposts_leaves_nothing_behind()
    {
        using var game = HeadlessGame.Launch();
        // Counted in the menu before the first outpost, as the mark to which the number of root
        // objects has to return after each visit.
        var roots = Stage.Roots.Count;
        ModifierSO.TryGetModifier(ModifierIds.NoWinter, out var noWinter);

        foreach (var slot in new[] { 1, 2 })
        {
            // Only slot 1 gets the modifier. Slot 2 must start without it, on day 1 at hour 10 and
            // with no trees chopped, which would fail if the six hours played in slot 1 had left
            // their modifiers, clock or statistics behind.
            game.FoundOutpost(new OutpostCreationInfo("Home", false, null, 0, slot == 1 ? [noWinter!] : []), slot);
            Assert.Equal(new DayHour(1, 10), TimeController.Instance.CurrentDayHour);
            Assert.Equal(slot == 1, ModifiersInOutpost.HasModifier(ModifierIds.NoWinter));
            Assert.Equal(0, OutpostStats.Stats[StatIds.TreesChopped].Value);
            game.RunHours(6);
            // The outpost is left while paused, so the scale of 1 in the menu shows that the pause
            // does not outlive it.
            game.Press("Pause");

            Scenes.ReturnToMainMenu();
            game.WaitForScene(SceneField.Menu);
            Assert.Equal((roots, 1, false), (Stage.Roots.Count, Time.Scale, TimeController.IsLoaded));
        }

        Assert.DoesNotContain(game.LogLines, line => line.Message.Contains("Multiple instances"));
    }

    [Fact]
    public void A_change_of_scene_takes_two_seconds_and_a_second_change_or_loading_screen_cannot_upset_it()
    {
        using var game = HeadlessGame.InNewOutpost();
        List<string> heard = [];
        SceneController.OnBeginLoadingNewScene += () => heard.Add("begin");
        SceneController.OnSceneAboutToSwitch += () => heard.Add("switch");
        SceneController.OnNewScene += () => heard.Add("new");
        SceneController.OnMenuSceneBegan += () => heard.Add("menu");

        Scenes.ReturnToMainMenu();
        // This second change comes while the first is under way and must be ignored: the menu is
        // still where the game arrives, and "begin" is heard once, not twice. The extra loading
        // screen must not disturb the change either.
        Scenes.StartLoadingMapScene();
        Stage.Instantiate(SceneLoadingScreen.Create());
        // Just short of the two seconds the old scene still runs, but the player can no longer
        // press anything in it.
        game.Wait(1.9f);
        Assert.Equal((true, false), (Scenes.IsGameScene, EventController.Instance.IsUIInteractionEnabled));

        game.WaitForScene(SceneField.Menu);
        Assert.Equal(["begin", "switch", "new", "menu"], heard);
        Assert.True(EventController.Instance.IsUIInteractionEnabled);
    }

    [Fact]
    public void A_change_begun_the_moment_a_scene_arrives_still_finishes()
    {
        using var game = HeadlessGame.AtSplash();
        // Waits only until the menu runs and then asks for the next change at once, without giving
        // the arrival time to settle.
        game.WaitUntil(() => SceneField.Menu.IsRunning);
        Scenes.StartLoadingCutsceneScene();
        game.WaitForScene(SceneField.Cutscene);
    }

    [Theory]
    [InlineData("15000", 0)]
    [InlineData("14500", 1)]
    [InlineData("", 2)]
    public void A_slot_from_an_old_build_is_entered_only_past_its_warnings(string build, int warnings)
    {
        using var game = HeadlessGame.InNewOutpost();
        game.Relaunch();
        // Changed after the relaunch and before Play is pressed, so that the menu reads the
        // altered build when the slot is chosen. Build 15000 goes straight in, and 14500 brings
        // one warning.
        SaveDatabaseManager.ModifyDatabase(() => GameSaveInterface.CurrentSaveSlot.BuildLastPlayed = build);
        game.Press("Play");
        game.Press("Play slot 1");

        for (var i = 0; i < warnings; i++)
        {
            // Checked before each answer, so a change of scene that starts with a warning still
            // open fails here.
            Assert.False(SceneController.IsUnloadingScene);
            game.Press("Second answer");
        }

        game.WaitForScene(SceneField.Game);
    }
}
