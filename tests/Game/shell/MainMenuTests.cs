/*
 * Drives the main menu through a headless game, pressing buttons by their labels and reading back
 * what is on show, to check the handling of runs, achievements, web links, the sky and the intro.
 * Most tests launch a game, act in it and relaunch it where they need to prove that something was
 * stored. The link test needs just the engine, and the sky test calls a pure function with no game
 * at all.
 */
namespace Verdigan.Tests;

public sealed class MainMenuTests
{
    [Fact]
    public void Deleting_a_run_empties_its_slot_and_no_other()
    {
        // The tag in the name has to reach the screen as typed, so the check below looks for the
        // whole of it and not for "Elm" alone.
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo { OutpostName = "<b>Elm" });
        game.Relaunch();
        game.FoundOutpost(new OutpostCreationInfo { OutpostName = "Oak" }, slot: 2);
        game.Relaunch();
        game.Press("Play");
        game.Press("About slot 1");
        Assert.Contains("<b>Elm", game.VisibleTexts);

        // Cancelling must leave the run deletable, so the same button is pressed again before the
        // deletion is confirmed.
        game.Press("Delete this run");
        game.Press("Cancel");
        game.Press("Delete this run");
        game.Press("Confirm");

        // "Elm" is gone, but "Slot 1" stays on show as an empty slot and "Oak" is untouched.
        // Continue must then lead to slot 2, the one run left.
        Assert.Equal((false, true, true), (game.Shows("Elm"), game.Shows("Slot 1"), game.Shows("Oak")));
        game.Press("Continue");
        game.WaitForScene(SceneField.Game);
        Assert.Equal(2, GameSaveInterface.SAVE_SLOT_NUM);
    }

    [Fact]
    public void A_run_that_cannot_be_deleted_stays_in_its_slot_and_the_player_is_told()
    {
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo { OutpostName = "Elm" });
        // Writes under this key fail from the relaunch on, so confirming the deletion cannot be
        // stored and the run has to stay.
        game.RelaunchAfter(database => database.FailWritesOf(SaveInfoModel.PrimaryKey));
        game.Press("Play");
        game.Press("About slot 1");
        game.Press("Delete this run");
        game.Press("Confirm");
        game.Wait(0.5f);

        game.ExpectError("No room");
        Assert.Equal((true, true), (game.Shows("could not be deleted"), game.Shows("Elm")));
        Assert.True(SaveDatabaseManager.SaveInfoModel.GetSaveSlotModel(1).HasSlotAnySaveFile);
    }

    [Fact]
    public void A_run_that_has_lost_track_of_its_file_is_recovered_instead_of_wiped()
    {
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo { OutpostName = "Elm" });
        // The slot still has its saved file but no longer names it as the one to load, which must
        // not be taken for an empty slot.
        SaveDatabaseManager.ModifyDatabase(() => GameSaveInterface.CurrentSaveSlot.SaveFileToLoadNext = null);
        game.Relaunch();
        game.Press("Play");
        game.Press("Play slot 1");
        Assert.True(game.Shows("Elm"));
    }

    [Fact]
    public void Reading_the_credits_to_the_end_earns_an_achievement_that_outlasts_a_restart()
    {
        using var game = HeadlessGame.Launch();
        game.Press("Credits");
        game.Wait(1);
        // Opening the credits is not enough: the achievement must still be locked after a second,
        // and is earned once the wheel has scrolled them to the end.
        Assert.False(AchievementsManager.IsUnlocked(AchievementIds.Credits));

        game.TurnWheel(game.Platform.ScreenSize / 2, notches: -30);
        game.Wait(1);
        game.Relaunch();
        game.Press("Achievements");
        // The total is one below the configured count because the achievement for community pages
        // is left off the list until it is earned.
        Assert.True(game.Shows($"1 / {AchievementsConfig.Asset.Achievements.Count - 1}"));
    }

    [Fact]
    public void The_achievement_for_visiting_community_pages_is_listed_only_once_it_can_be_earned()
    {
        using var game = HeadlessGame.Launch();
        var configured = AchievementsConfig.Asset.Achievements.Select(achievement => achievement.ID).ToList();
        game.Press("Achievements");
        Assert.Equal(configured.Where(id => id != AchievementIds.Socials), Listed());
        Assert.True(game.Shows($"0 / {configured.Count - 1}"));

        // Earned in a build that had the pages, it stays on the list.
        AchievementsManager.UnlockAchievement(AchievementIds.Socials);
        game.PressKey(Key.Escape);
        game.Press("Achievements");
        Assert.Equal(configured, Listed());
        Assert.True(game.Shows($"1 / {configured.Count}"));

        List<string> Listed()
        {
            var cards = Stage.FindAll<AchievementsScreen>().Single().Object.FindAllBelow<Box>().Select(box => box.Object.Name);
            // Intersect keeps the order of its first sequence, so boxes that are no achievement
            // drop out and the result follows the configured order, not that of the cards on
            // screen.
            return [.. configured.Intersect(cards)];
        }
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        using var game = HeadlessGame.EngineOnly();
        foreach (var address in new[] { "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "", "https://example.com/" })
            WebLink.OpenLink(address);
        Assert.Equal([new Uri("https://example.com/")], game.Platform.OpenedLinks);
    }

    /// <summary>
    /// A blood moon runs on past midnight: it is up at 21:00 on the 10th and still at 06:00 on the
    /// 11th, whereas 06:00 on the 10th is an ordinary night.
    /// </summary>
    [Theory]
    [InlineData(10, 12, MenuSky.Day)]
    [InlineData(10, 6, MenuSky.Night)]
    [InlineData(10, 21, MenuSky.BloodMoon)]
    [InlineData(11, 6, MenuSky.BloodMoon)]
    public void The_sky_follows_the_players_clock(int day, int hour, MenuSky sky) =>
        Assert.Equal(sky, MenuBackgroundEffectsController.SkyAt(new DateTime(2030, 6, day, hour, 0, 0)));

    [Theory]
    [InlineData(1)]
    [InlineData(18)]
    public void Holding_a_button_skips_the_intro_once_even_as_it_is_ending(float secondsWatched)
    {
        using var game = HeadlessGame.Launch();
        SceneController.Instance.DoNextStepTowardsEnteringOutpost(1, new OutpostCreationInfo("Elm", false, null, 0, null));
        game.WaitForScene(SceneField.Cutscene);
        var changes = 0;
        // Counting starts once the cutscene is reached, so the change of scene that led there is
        // not included.
        SceneController.OnBeginLoadingNewScene += () => changes++;
        Assert.Equal("Elm", CutsceneController.Instance.OutpostSignText.Value);

        game.Wait(secondsWatched);
        game.Hold(Vector2.One, seconds: 1.2f);
        // One change has begun by the end of the hold. The count is taken again in the game scene,
        // since the intro's own ending could have begun a second.
        Assert.Equal(1, changes);
        game.WaitForScene(SceneField.Game);
        Assert.Equal(1, changes);
    }
}
