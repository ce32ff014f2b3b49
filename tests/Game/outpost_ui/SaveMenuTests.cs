/*
 * Takes saving, loading, leaving, losing, restarting and completing an outpost through the menus,
 * and compares what they show with what is stored in the slot. Each test opens its own
 * HeadlessGame, since some need a certain difficulty or modifier, and the using declaration ends
 * it. Where a write must fail, the fault is put in by a relaunch, after the new outpost has made
 * its autosave of day 1, so that an older save is there to fall back on.
 */
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

public sealed class SaveMenuTests
{
    private const string ProgressWillBeSaved = "Return to the main menu? Your progress will be saved.";
    private const string SaveWillBeTriedAgain = "Return to the main menu? The last save was not made";

    [Fact]
    public void A_save_into_an_empty_place_pauses_the_game_and_its_time_of_saving_ages()
    {
        using var game = HeadlessGame.InNewOutpost();
        OpenTheSaveMenu(game);
        game.Press("Save", within: "user1");
        Assert.True(game.Shows("Just now") && GameController.Instance.IsGamePaused);

        // The outpost's clock stands still while the game is paused, so the label has to age by
        // other time than that.
        game.Wait(75);
        Assert.False(game.Shows("Just now"));
    }

    [Fact]
    public void Overwriting_a_save_asks_first_and_an_autosave_cannot_be_overwritten()
    {
        using var game = HeadlessGame.InNewOutpost();
        OpenTheSaveMenu(game);
        game.Press("Save", within: "user1");

        // Moves the clock without running its listeners, so that a save made from here on can be
        // told from the first by its day, 12 against 1.
        TimeController.Instance.SetDateTime(day: 12, hour: 7, 0, executeListeners: false);
        game.Press("Save", within: "user1");
        game.Press("Cancel");
        Assert.Equal(1, Saved(User1).TimeModel.Day);
        game.Press("Save", within: "user1");
        game.Press("Confirm");
        Assert.True(game.Shows("Day 12, 07:00"));

        game.Press("Save", within: "auto1");
        // The press on the autosave has no effect: the menu path is unchanged, so no question has
        // opened, and the file still holds day 1.
        Assert.Equal(("S_Pause/S_Save", 1), (MenuIndex.CurrentMenuPath, Saved(Auto1).TimeModel.Day));
    }

    [Fact]
    public void Loading_an_autosave_goes_back_to_the_day_it_was_made()
    {
        using var game = HeadlessGame.InNewOutpost();
        TimeController.Instance.SetDateTime(day: 12, hour: 7, 0, executeListeners: false);
        game.Press("Pause");
        game.Press("Load");
        game.Press("Load", within: "auto1");
        game.Press("Confirm");
        game.WaitForScene(SceneField.Game);

        // The clock stood at day 12 before loading, so a load that kept the running game's time
        // would fail here.
        Assert.Equal(Saved(Auto1).TimeModel.Day, TimeController.Instance.CurrentDay);
    }

    [Fact]
    public void A_deleted_save_is_gone_from_the_menu_and_the_slot_and_the_others_stay()
    {
        using var game = HeadlessGame.InNewOutpost();
        TimeController.Instance.SetDateTime(day: 12, hour: 7, 0, executeListeners: false);
        OpenTheSaveMenu(game);
        game.Press("Save", within: "user1");
        Assert.True(game.Shows("Day 12"));

        game.Press("Delete", within: "user1");
        game.Press("Confirm");
        Assert.False(game.Shows("Day 12"));
        Assert.Equal([$"{Auto1} 1"], FilesInSlot());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_for_the_main_menu_saves_first_and_if_it_cannot_asks_whether_to_stay_or_leave_without_it(bool canWrite)
    {
        using var game = HeadlessGame.InNewOutpost();
        // Writes are made to fail by file name, and "nothing" is the name of no save, so both
        // cases take the same path up to the leaving.
        game.RelaunchAfter(database => database.FailWritesOf(canWrite ? "nothing" : Auto1));
        game.ContinueOutpost();
        TimeController.Instance.SetDateTime(day: 3, hour: 12, 0, executeListeners: false);

        LeaveForTheMainMenu();
        Assert.Equal((canWrite, !canWrite), (SceneField.Menu.IsRunning, game.Shows("could not be saved")));
        // Leaving saves to the autosave file, which then holds day 3. If the write fails, the save
        // of day 1 from before the relaunch must still be readable.
        Assert.Equal(canWrite ? 3 : 1, Saved(Auto1).TimeModel.Day);
        if (canWrite)
            return;

        Assert.True(game.Shows("since the save of day 1 is lost") && game.Shows(game.DataFolder));
        game.Press("Stay");
        game.Wait(1);
        Assert.True(SceneField.Game.IsRunning && game.Shows("Paused"));

        game.Press("Main menu");
        // The failed attempt is remembered after Stay, so the same button now asks a different
        // question.
        Assert.True(game.Shows(SaveWillBeTriedAgain) && !game.Shows(ProgressWillBeSaved));
        game.Press("Confirm");
        game.Wait(1);
        // Confirm tries the save once more, and leaving without it is offered only after that has
        // failed too. The file of day 1 outlives both attempts.
        game.Press("Leave without saving");
        game.WaitForScene(SceneField.Menu);
        Assert.Equal(1, Saved(Auto1).TimeModel.Day);
        // The failed writes leave this error behind; the case that can write has returned before
        // this point.
        game.ExpectError("No room");

        void LeaveForTheMainMenu()
        {
            game.Press("Pause");
            game.Press("Main menu");
            Assert.True(game.Shows(ProgressWillBeSaved));
            game.Press("Confirm");
            // A fixed wait serves both cases, because the menu scene is not reached when the write
            // fails.
            game.Wait(5);
        }
    }

    [Theory]
    [InlineData("NORMAL", true, "Restart outpost", "save1_gameover")]
    [InlineData("CLASSIC", false, "Restart outpost", Auto1)]
    [InlineData("HARDCORE", false, "Start a new run", Auto1)]
    public void The_difficulty_decides_what_pausing_and_losing_offer(
        string difficulty, bool loads, string restart, string lostFile)
    {
        using var game = HeadlessGame.InNewOutpost(Outpost(difficulty));
        game.Press("Pause");
        // VisibleTexts is searched for a whole text, so a longer one that merely contains "Save"
        // does not count as the button.
        Assert.Equal((loads, loads, true), (game.VisibleTexts.Contains("Save"), game.Shows("Load"), game.Shows(restart)));
        game.Press("Resume");

        TimeController.Instance.SetDateTime(day: 8, hour: 12, 0, executeListeners: false);
        game.LoseTheOutpost();
        // Neither a click near the screen's edge nor Escape may close the game over menu; the menu
        // path below shows that it is still open.
        game.Click(new Vector2(5, 300));
        game.PressKey(Key.Escape);

        // Normal points the next load at a separate file for the lost game, Classic and Hardcore
        // at the autosave itself.
        Assert.Equal((MenuIds.GameOver, lostFile), (MenuIndex.CurrentMenuPath, Slot.SaveFileToLoadNext));
        Assert.Equal((loads, true), (game.Shows("Load"), game.Shows(restart)));
        Assert.Superset(new HashSet<string> { "7", "75" }, game.VisibleTexts.ToHashSet());
        Assert.Empty(SaveDatabaseManager.SaveInfoModel.ModifierCollectionRecords);

        game.Press("Main menu");
        game.WaitForScene(SceneField.Menu);
        // Going out to the main menu and back must not revive the lost outpost.
        game.ContinueOutpost();
        Assert.Equal(MenuIds.GameOver, MenuIndex.CurrentMenuPath);
    }

    /// <summary>The question before leaving promises a save only while the last one was made.</summary>
    [Theory]
    [InlineData(Auto1, User1)]
    [InlineData(User1, Auto1)]
    public void After_a_save_that_failed_the_main_menu_question_promises_none_until_a_save_is_made(string failing, string working)
    {
        using var game = HeadlessGame.InNewOutpost();
        game.RelaunchAfter(database => database.FailWritesOf(failing));
        game.ContinueOutpost();
        // Two passes over different files: the failure in the first changes the question, and the
        // success in the second changes it back, although it is another file that was written.
        foreach (var (name, failed) in new[] { (failing, true), (working, false) })
        {
            if (name == Auto1)
            {
                // The autosave is made when the clock reaches SAVE_HOUR, so the game has to run
                // first and the Pause menu is opened afterwards. The other branch ends on the
                // Pause menu too, as Escape closes just the save menu, so the steps below serve
                // both.
                game.TickInto(1, GlobalVariables.SAVE_HOUR);
                ToldIf(failed);
                game.Press("Pause");
            }
            else
            {
                OpenTheSaveMenu(game);
                game.Press("Save", within: "user1");
                ToldIf(failed);
                game.PressKey(Key.Escape);
            }

            game.Press("Main menu");
            Assert.Equal((failed, !failed), (game.Shows(SaveWillBeTriedAgain), game.Shows(ProgressWillBeSaved)));
            game.Press("Cancel");
            game.Press("Resume");
        }

        game.ExpectError("No room");

        void ToldIf(bool failed)
        {
            // A failure puts up a message that has to be dismissed before the next button; after a
            // save that was made there is no OK to press.
            if (failed)
                game.Press("OK");
        }
    }

    /// <summary>Hardcore starts a new run, which takes every completed outpost with it; the other modes keep them.</summary>
    [Theory]
    [InlineData("HARDCORE", 0, "Give up this outpost and its saves, and start again?", 0)]
    [InlineData("HARDCORE", 1, "Give up the whole run, with its 1 completed outpost and its map, and start again?", 0)]
    [InlineData("HARDCORE", 2, "Give up the whole run, with its 2 completed outposts and its map, and start again?", 0)]
    [InlineData("CLASSIC", 2, "Give up this outpost and its saves, and start again?", 2)]
    public void Restarting_asks_about_all_that_it_gives_up(string difficulty, int completed, string asked, int completedAfter)
    {
        using var game = HeadlessGame.InNewOutpost(Outpost(difficulty));
        for (var outpost = 0; outpost < completed; outpost++)
            CompleteTheOutpostAndSaveTheNextOnDay(2);

        game.Press("Pause");
        game.Press("Restart");
        Assert.Contains($"{asked} This cannot be undone.", game.VisibleTexts);
        game.Press("Confirm");
        // Hardcore goes straight into a new run, through pages on which the outpost is named,
        // while Classic returns to the map.
        if (difficulty == "HARDCORE")
        {
            game.Press("Continue");
            game.Type("Phoenix");
            game.Press("Continue");
            game.WaitUntil(() => GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName == "Phoenix");
        }
        else
        {
            game.WaitForScene(SceneField.Map);
        }

        // The level and the files are checked together: both are 0 for Hardcore, even after 2
        // completed outposts, and both stay 2 for Classic.
        Assert.Equal((completedAfter, completedAfter), (Slot.PrestigeLevel, Slot.GetAllPrestigeFilesInSlot().Count));
    }

    [Fact]
    public void Stamps_are_awarded_as_the_caravan_leaves_and_shown_as_earned_before_the_last_page_leads_to_the_map()
    {
        using var game = HeadlessGame.InNewOutpost(Outpost("EASY", ModifierIds.NoWinter));
        var root = SaveDatabaseManager.SaveInfoModel;
        // A Classic stamp for the same modifier is put in the book beforehand, so that the Easy
        // one earned below is a new record but does not raise the highest difficulty held.
        root.AddModifierCollectionRecords(
            [new ModifierCollectionRecord { ModifierID = ModifierIds.NoWinter, DifficultyID = "CLASSIC" }]);
        var permanent = GameSaveInterface.CurrentDifficulty.ModifierSystemConfig.PermanentModifiers;

        GameController.Instance.Prestige();
        // One stamp for each permanent modifier and one for NoWinter, all stored by the time
        // Prestige returns and before their page is shown.
        Assert.Equal(permanent.Count + 1, root.ModifierCollectionRecords.Count(stamp => stamp.DifficultyID == "EASY"));
        game.WaitUntil(() => game.Shows("Stamps earned"));

        // Only the stamps that were new, or held at an easier mode, animate, although all are in the book by now.
        Assert.Equal(
            [.. permanent.Select(modifier => (modifier.ID, true, true)), (ModifierIds.NoWinter, false, false)],
            Stage.FindAll<ModifierCompletedSection>().Single().ModifierGroup.ModifierCards.Select(card =>
                (card.Object.Name, card.InstanceConfig.HasPadlockIcon,
                    card.InstanceConfig.DoAnimationBetweenDifficulties is not null)));
        // The Classic record stays beside the new Easy one, so NoWinter counts twice: 3 permanent
        // modifiers, for example, would give 4 Easy stamps and 5 records in all.
        Assert.Equal(permanent.Count + 2, root.ModifierCollectionRecords.Count);
        Assert.True(root.TryGetHighestDifficultyModifierCollectedAt(ModifierIds.NoWinter, out var highest, out _));
        Assert.Equal("CLASSIC", highest.ID);

        game.Press("Continue");
        Assert.True(game.Shows("Outpost complete"));
        game.Press("Continue");
        game.WaitForScene(SceneField.Map);
    }

    private static void OpenTheSaveMenu(HeadlessGame game)
    {
        game.Press("Pause");
        game.Press("Save");
    }
}
