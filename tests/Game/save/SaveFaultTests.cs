/*
 * Spoils the saves of a headless game in many ways (damaged, deleted, unwritable, in use by
 * another program, killed mid-write) and checks what the player is told, what the slot goes on
 * from and which documents the database still holds. A typical test plays a slot with the helpers
 * of SavedGames, alters the closed saves in the callback of RelaunchAfter, then reads the screen
 * of the game that reopens them. Slot, TimeController.Instance and GameSaveInterface.Instance are
 * reached statically, so a check speaks of the game running at that moment. Where a separate
 * process is needed, Play runs a script in a copied build, and KillAtARandomMoment kills a game
 * that is busy saving.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

public sealed class SaveFaultTests
{
    /// <summary>
    /// The first pattern cuts the document off from timeModel, so it no longer parses. The other
    /// two leave well-formed JSON with a value that must be refused: a birthProgress of 3e38, close
    /// to the largest float, and a time of 0, where for example "time":1234 becomes "time":0.
    /// </summary>
    [Theory]
    [InlineData("\"timeModel\".*", "")]
    [InlineData("\"birthProgress\":[^,]*", "\"birthProgress\":3e38")]
    [InlineData("\"time\":\\d+", "\"time\":0")]
    public void A_damaged_save_is_kept_and_the_slot_goes_on_from_its_newest_readable_one(string pattern, string damage)
    {
        // Two saves are needed: Auto1 of day 3 is the newest and gets damaged, and User1 of day 2
        // is what the slot must fall back on.
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        game.RunHours(1);
        SaveOnDay(3, Auto1);

        // The assignment inside the lambda is also its result, so the text stored in the database
        // and the text looked for later are the same string.
        var damaged = "";
        game.RelaunchAfter(database => database.Edit(Auto1, body => damaged = Regex.Replace(body, pattern, damage)));

        Assert.True(game.Shows("slot 1 could not be loaded") && game.Shows("save of day 2"));
        game.Press("OK");
        game.ContinueOutpost();
        Assert.Equal(2, TimeController.Instance.CurrentDay);

        // Damaged once more, the file is kept again beside the first copy, never over it.
        SaveOnDay(4, Auto1);
        var damagedAgain = "";
        game.RelaunchAfter(database => database.Edit(Auto1, body => damagedAgain = Regex.Replace(body, pattern, damage)));
        game.Press("OK");
        // The copies are looked for among the values, not by key, so the test does not depend on
        // the names they are kept under. A second copy written over the first would fail here,
        // once the first text is no longer found.
        game.RelaunchAfter(database =>
            Assert.All([damaged, damagedAgain], kept => Assert.Contains(kept, database.Documents().Values)));
    }

    /// <summary>A wipe takes what the player gave up, and keeps aside what nobody could read: it was never shown to be given up.</summary>
    [Fact]
    public void A_damaged_save_outlives_the_wipes_of_its_slot()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User2);
        SaveOnDay(3, User1);
        var damaged = "";
        // The damaged save is the older of the two here, so the slot still has User1 of day 3 to
        // go on from and the outpost can be completed.
        game.RelaunchAfter(database => database.Edit(User2, body => damaged = Overwritten(body)));
        game.ContinueOutpost();

        // Completing the outpost is what wipes the slot's saves. The result is asserted because a
        // refused completion would wipe nothing, and the checks below would then say nothing about
        // wipes.
        Assert.True(GameSaveInterface.Instance.TryCreatePrestigeFinalStateSaveAndIncrementPrestigeLevel(out _));
        game.RelaunchAfter(database =>
        {
            var documents = database.Documents();
            // The key must be gone while the text remains, which together show that the document
            // was moved aside under another key.
            Assert.DoesNotContain(User2, documents.Keys);
            Assert.Contains(damaged, documents.Values);
        });
    }

    /// <summary>Nothing is said to have been kept, since there was nothing to keep.</summary>
    [Theory]
    [InlineData(true, "is missing from your saves, so the slot will go on from its save of day 2")]
    [InlineData(false, "is missing from your saves, and the slot has no other, so it is empty again")]
    public void A_save_deleted_by_hand_is_told_as_missing_and_the_slot_goes_on_from_what_is_left(bool earlierSave, string told)
    {
        using var game = HeadlessGame.InNewOutpost();
        // Without the earlier save, deleting Auto1 leaves the slot with nothing to go on from,
        // which is the second message's case.
        if (earlierSave)
            SaveOnDay(2, User1);
        game.RunHours(1);
        SaveOnDay(3, Auto1);

        // Only the save's own record goes. The list of slots is stored under a key of its own and
        // is left alone.
        game.RelaunchAfter(database => database.Run("DELETE FROM records WHERE key = $1", Auto1));

        Assert.True(game.Shows("slot 1 " + told) && !game.Shows("kept"));
        game.Press("OK");
        if (earlierSave)
        {
            game.ContinueOutpost();
            Assert.Equal(2, TimeController.Instance.CurrentDay);
        }
        else
        {
            game.Press("Play");
            game.Wait(1);
            // One text stands for each empty slot, so 3 means that slot 1 has joined the others.
            // With slot 1 still taken, the next test counts 2.
            Assert.Equal(3, game.VisibleTexts.Count(text => text.Contains("An empty clearing")));
        }
    }

    /// <summary>
    /// The slot is left with nothing but one completed outpost, and that one is then damaged
    /// (false) or deleted (true). Only the damaged one can be said to have been kept, so the two
    /// cases differ in their message, but the run must go on alike in both.
    /// </summary>
    [Theory]
    [InlineData(false, "slot 1 could not be loaded, and the slot has no other. The damaged file has been kept.")]
    [InlineData(true, "slot 1 is missing from your saves, and the slot has no other. That outpost's")]
    public void A_lost_completed_outpost_costs_only_itself_and_its_run_goes_on_from_the_map_at_its_level(
        bool deletedByHand, string told)
    {
        // Levels count from 0: the first completed outpost is stored as prestige0, and the slot
        // then stands at level 1.
        const string Completed = "save1_prestige0";
        using var game = HeadlessGame.InNewOutpost();
        // Completing the outpost and following the caravan to the map, without founding the next
        // one, makes the completed outpost the only save in the slot.
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();
        var damaged = "";
        game.RelaunchAfter(database =>
        {
            if (deletedByHand)
                database.Run("DELETE FROM records WHERE key = $1", Completed);
            else
                database.Edit(Completed, body => damaged = Overwritten(body));
        });

        Assert.True(game.Shows(told) && game.Shows("goes on from the world map") && game.Shows("completed outposts (1)"));
        game.Press("OK");
        game.Press("Play");
        game.Wait(1);
        Assert.True(game.Shows("Slot 1") && game.Shows("On the road"));
        // Two empty slots, not three: the slot counts as taken although no save in it can be read.
        Assert.Equal(2, game.VisibleTexts.Count(text => text.Contains("An empty clearing")));
        game.Press("About slot 1");
        Assert.True(game.Shows("On the road") && game.Shows("Begun"));
        game.PressKey(Key.Escape);
        game.Wait(1);
        game.Press("Play slot 1");
        game.WaitForScene(SceneField.Map);

        // The run's first outpost stood at its only site, and is drawn there as completed, although nothing knows its name.
        // Where it stood is not taken as known for the roads, so the caravan may set out for any site ahead of it.
        var start = Assert.Single(Journeys.Map.OutpostLocations[0]);
        // Assert.Single also checks that the first column of the map has exactly one site, which
        // is why the lost outpost can be placed without its save.
        Assert.Equal((MapOutpost.ImageState.SaveFileOutpost, "Save lost"), (start.CurrentImageState, start.Outpost?.Name));
        Assert.Equal(Journeys.Map.OutpostLocations[1], Journeys.OpenSites);
        var site = Journeys.OpenSites[0];
        game.DriveTo(site);
        // The last modifier on offer is chosen, or the default value if the site offers none.
        // Settling founds the second outpost, so the slot has a save to load again, Auto1, still
        // at level 1.
        game.Settle("Camp 2", site.ModifierSelection.LastOrDefault());
        Assert.Equal((1, Auto1), (Slot.PrestigeLevel, Slot.SaveFileToLoadNext));

        // Restarting gives up Camp 2 and returns to the map. The level must stay at 1, since
        // falling back to 0 would cost the player the completed outpost a second time.
        SceneController.Instance.RestartOutpost();
        game.WaitForScene(SceneField.Map);
        Assert.Equal(1, Slot.PrestigeLevel);
        game.RelaunchAfter(database =>
        {
            var documents = database.Documents();
            Assert.DoesNotContain(Completed, documents.Keys);
            // The damaged text must have outlived both the founding of Camp 2 and the restart. As
            // its old key is gone, it is held under another one.
            Assert.Equal(!deletedByHand, documents.ContainsValue(damaged));
        });
    }

    /// <summary>
    /// Unlike a document that cannot be parsed, this save looks sound when the saves open, and
    /// fails only while the outpost is being rebuilt from it. It must then be neither moved aside
    /// nor replaced.
    /// </summary>
    [Fact]
    public void A_save_that_fails_half_way_through_loading_is_left_in_its_slot_and_never_written_over()
    {
        using var game = HeadlessGame.InNewOutpost();
        CompleteTheOutpostAndSaveTheNextOnDay(6);
        // The replacement needs an outpost without zombies, whose list is written exactly as
        // "zombies":[]. With any other text nothing would be replaced, the load would succeed, and
        // the wait for the menu below would not be met.
        game.RelaunchAfter(database => database.Edit(Auto1, body => body.Replace("\"zombies\":[]", "\"zombies\":[null]")));
        Dictionary<string, string> before = [];
        // The documents are taken after the game has opened the altered saves once, so anything
        // that opening them writes is already counted in and cannot pass for a change made by the
        // failed load.
        game.RelaunchAfter(database => before = database.Documents());

        SceneController.Instance.DoNextStepTowardsEnteringOutpost(1);
        game.WaitUntil(() => SceneField.Game.IsRunning);
        // This is the dangerous moment: the game scene runs, but the load has not yet failed back
        // to the menu. A save that went through now would put a half-loaded outpost over Auto1.
        GameSaveInterface.Instance.SaveToOrOverwriteSingleFileIfNotGameOver();
        game.WaitForScene(SceneField.Menu);

        // The fault is the one put in above: the zombies are read after much of the outpost, and a null among them fails.
        game.ExpectError(nameof(NullReferenceException));
        Assert.True(game.Shows("could not be loaded. It has been left exactly as it was"));
        game.RelaunchAfter(database => Assert.Equal(before, database.Documents()));
        Assert.Equal((Auto1, 1), (Slot.SaveFileToLoadNext, Slot.PrestigeLevel));
    }

    /// <summary>
    /// Two folders keep the mistake apart from the saves: build holds a copy of the game with one
    /// broken setting, and folder holds the saves that both the broken and the sound game open.
    /// </summary>
    [Fact]
    public void A_mistake_in_the_games_own_files_leaves_the_slot_as_it_was_and_it_loads_once_mended()
    {
        var folder = Directory.CreateTempSubdirectory("verdigan-").FullName;
        var build = Directory.CreateTempSubdirectory("verdigan-build-").FullName;
        // The game is disposed at the end of this statement, so the documents read below come from
        // closed saves.
        using (var game = HeadlessGame.InNewOutpost(options: new HeadlessOptions { DataFolder = folder }))
            CompleteTheOutpostAndSaveTheNextOnDay(6);

        var saves = new SavedFile(Path.Combine(folder, SaveDatabaseManager.FileName));
        var before = saves.Documents();
        // The line becomes "citizenCapacity: six", and the returned text is how the game must name
        // the place of the mistake.
        var mistake = BreakACopyOfTheGame(build, Path.Combine("config", "Buildings", "Base.yaml"), "citizenCapacity: 6");
        var seen = Play(build, folder, "press Play", "press \"Play slot 1\"", "wait 6", "texts");

        // The game reads all of its files before it starts, so it refuses to start at all, and names the mistake.
        Assert.Contains(mistake, seen);
        Assert.Equal(before, saves.Documents());
        // The mended game is the untouched build that this test itself runs in, opened on the same
        // folder as the broken copy.
        using (var game = HeadlessGame.Launch(new HeadlessOptions { DataFolder = folder }))
        {
            game.ContinueOutpost();
            Assert.Equal((6, Auto1, 1), (TimeController.Instance.CurrentDay, Slot.SaveFileToLoadNext, Slot.PrestigeLevel));
        }

        Directory.Delete(build, recursive: true);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each case gives what is made unwritable and three wordings: the notice at the start, the
    /// reason given on leaving, and the message of a failed save. The two folder cases share their
    /// wording, because the player has the same thing to put right whether or not the file inside
    /// could be written.
    /// </summary>
    [Theory]
    [InlineData("the folder", "because their folder cannot be written to",
        "the folder cannot be written to, as when its disk has been made read-only after an error",
        "could not be saved, because the folder of your saves cannot be written to")]
    [InlineData("the folder alone", "because their folder cannot be written to",
        "the folder cannot be written to, as when its disk has been made read-only after an error",
        "could not be saved, because the folder of your saves cannot be written to")]
    [InlineData("the file", "because their file cannot be written to, though its folder can",
        "the file that holds the saves, saves.db, cannot be written to, though its folder can; allow writing to that file",
        "could not be saved: the file that holds the saves, saves.db, cannot be written to, though its folder can; allow"
        + " writing to that file. Your earlier saves are unharmed")]
    public void Saves_whose_folder_or_file_cannot_be_written_are_told_truly_harm_no_earlier_save_and_go_on_once_it_can_be(
        string unwritable, string notice, string because, string failed)
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        ReadOnlyFolder? readOnly = null;

        // A folder alone that cannot be written holds a file that can, which SQLite opens to write; only the journal fails.
        game.Relaunch(() => readOnly = unwritable switch
        {
            "the file" => ReadOnlyFolder.Make(game.Database.Path),
            "the folder alone" => ReadOnlyFolder.Make(game.DataFolder, keptWritable: game.Database.Path),
            _ => ReadOnlyFolder.Make(game.DataFolder),
        });
        // The folder or file was made unwritable between closing and reopening, so the game met it
        // from its start. It stays so until the end of this block.
        using (readOnly)
        {
            Assert.True(game.Shows("can be read but not written") && game.Shows(notice) && game.Shows(game.Database.Path));
            game.Press("OK");
            game.ContinueOutpost();
            game.Press("Pause");
            game.Press("Main menu");
            // The question already differs from the usual promise that progress will be saved,
            // before any save has been tried.
            Assert.True(game.Shows("Return to the main menu? Your saves cannot be written at the moment, so the game will try"));
            game.Press("Cancel");
            game.Press("Resume");
            TimeController.Instance.SetDateTime(3, hour: 12, 0, executeListeners: false);
            // Null is how a failed save is reported to its caller. The clock was moved to day 3
            // first, so a save that slipped through would show as User1 of day 3 at the end.
            Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User1));
            game.Wait(0.5f);

            Assert.True(game.Shows(failed));
            // The player is shown the folder to put right, and not the name of the library that
            // reported the failure.
            Assert.True(game.Shows(game.DataFolder) && !game.Shows("SQLite"));
            game.Press("OK");

            LeaveForTheMainMenu();
            game.Wait(0.5f);
            Assert.True(game.Shows($"{because}. If you leave now, what was played since the save of day 2 is lost"));
            // Stay closes only the question. The pause menu is still open beneath it, hence
            // Resume.
            game.Press("Stay");
            game.Press("Resume");
            game.ExpectError("cannot be written");
            // preferences.json lies in the same folder as the saves, so it fails with the folder
            // but can still be written when saves.db alone is barred.
            if (unwritable != "the file")
                game.ExpectError("preferences.json could not be written");
        }

        // Once writing is allowed, the next save goes through without a restart.
        game.TickInto(3, GlobalVariables.SAVE_HOUR);
        Assert.Equal(3, Saved(Auto1).TimeModel.Day);
        LeaveForTheMainMenu();
        game.WaitForScene(SceneField.Menu);

        game.Relaunch();
        // User1 is still of day 2, so the failed attempt at day 3 left no trace, while Auto1 holds
        // what was saved once writing was allowed.
        Assert.Equal([$"{User1} 2", $"{Auto1} 3"], FilesInSlot());

        // Stops at Confirm, because what follows depends on the folder: while it cannot be written
        // the game asks before play is lost, and afterwards it saves and goes to the menu.
        void LeaveForTheMainMenu()
        {
            game.Press("Pause");
            game.Press("Main menu");
            game.Press("Confirm");
        }
    }

    /// <summary>
    /// SQLite writes on through a folder made read-only while the game runs, into the saves and the journal that it holds
    /// open, so leaving promises the save and makes it.
    /// </summary>
    [Fact]
    public void Saves_whose_folder_stops_being_writable_while_playing_are_promised_on_leaving_and_saved()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        // The folder changes under a running game here, where the test above changes it while the
        // game is closed. The database was thus opened while everything could still be written.
        using (ReadOnlyFolder.Make(game.DataFolder, keptWritable: game.Database.Path))
        {
            TimeController.Instance.SetDateTime(3, hour: 12, 0, executeListeners: false);
            game.Press("Pause");
            game.Press("Main menu");
            Assert.True(game.Shows("Return to the main menu? Your progress will be saved."));
            game.Press("Confirm");
            game.WaitForScene(SceneField.Menu);
            // The two JSON files fail in the very folder where the save goes through, so a failure
            // of theirs must not be taken as a failure of the save.
            game.ExpectError("achievements.json could not be written");
            game.ExpectError("preferences.json could not be written");
        }

        game.Relaunch();
        // Leaving saves to Auto1, so the player's own User1 stays at day 2.
        Assert.Equal([$"{User1} 2", $"{Auto1} 3"], FilesInSlot());
    }

    /// <summary>
    /// A folder that can no longer be written while the game runs, with the log in it: the saves that the game holds open
    /// still go through, but closing asks before the achievements earned since they were last written are lost, and Retry
    /// writes them once the folder can be written again.
    /// </summary>
    [Fact]
    public void A_folder_that_stops_being_writable_while_playing_has_closing_ask_before_achievements_are_lost()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        var folder = game.DataFolder;
        // The log is opened before the folder is made read-only, so that it is already held open
        // when writing stops.
        using (new Desktop.LogFile(folder))
        {
            using (ReadOnlyFolder.Make(folder))
            {
                // 500 of the 1000 needed leaves the achievement half way, so what is at stake is
                // progress alone, and the 500 can be recognised after the relaunch.
                AchievementsManager.IncrementAchievement(AchievementIds.Tools1000, 500, 1000);
                game.TickInto(3, GlobalVariables.DAY_HOUR);
                game.Wait(0.5f);

                GameLoop.AskToClose();
                game.Wait(0.5f);
                Assert.True(game.Shows(
                    $"Your achievements and preferences cannot be written in {folder}, because the folder cannot be written"
                    + " to, as when its disk has been made read-only after an error."));
                Assert.True(game.Shows("the game loses what it holds: the progress towards your achievements, with any"
                    + " unlocked and best scores, since they were last written; the preferences changed since they were last"
                    + " written."));
                // Retry while the folder is still read-only must fail again, ask again and not
                // quit. The same button is pressed once more after this block, when the folder can
                // be written, and then the game closes.
                game.Press("Retry");
                game.Wait(0.5f);
                Assert.False(game.Platform.WasAskedToQuit);
                Assert.True(game.Shows("Your achievements and preferences cannot be written in"));
                game.ExpectError("achievements.json could not be written");
                game.ExpectError("preferences.json could not be written");
            }

            game.Press("Retry");
            game.Wait(0.5f);
            Assert.True(game.Platform.WasAskedToQuit);
        }

        game.Relaunch();
        // A relaunch reads the progress back from disk, so 500 shows that Retry wrote it before
        // the game quit.
        Assert.Equal(500, AchievementsManager.GetProgress(AchievementIds.Tools1000));
    }

    /// <summary>
    /// A disk that makes itself read-only after an error fails even the writes to the files that the game holds open, which
    /// SQLite reports as a disk I/O error: the player is told of a folder that cannot be written, and not sent to a log that
    /// cannot be written either, and closing asks before the achievements are lost. The earlier saves are unharmed.
    /// </summary>
    [Fact]
    public void Saves_on_a_disk_made_read_only_by_an_error_while_playing_are_told_as_a_folder_that_cannot_be_written()
    {
        // Declared before the game, so it is disposed after it: the game must let go of its files
        // before the disk under them is taken away.
        using var disk = FailingDisk.Mount();
        using var game = HeadlessGame.InNewOutpost(options: new HeadlessOptions { DataFolder = disk.Folder });
        SaveOnDay(2, User1);
        using (new Desktop.LogFile(disk.Folder))
        {
            // The disk fails only after day 2 has been saved, which gives the test an earlier save
            // that must come through unharmed.
            disk.Fail();
            AchievementsManager.IncrementAchievement(AchievementIds.Tools1000, 500, 1000);
            TimeController.Instance.SetDateTime(3, hour: 12, 0, executeListeners: false);
            Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User1));
            game.Wait(0.5f);

            Assert.True(game.Shows("could not be saved, because the folder of your saves cannot be written to"));
            // The generic failure message would speak of something unexpected and point to the
            // log, which lies on the same failed disk.
            Assert.True(game.Shows(disk.Folder) && !game.Shows("unexpected") && !game.Shows("log"));
            game.Press("OK");

            game.Press("Pause");
            game.Press("Main menu");
            game.Press("Confirm");
            game.Wait(0.5f);
            Assert.True(game.Shows(
                "the folder cannot be written to, as when its disk has been made read-only after an error. If you leave now, what"
                + " was played since the save of day 2 is lost"));
            game.Press("Leave without saving");
            game.WaitForScene(SceneField.Menu);

            GameLoop.AskToClose();
            game.Wait(0.5f);
            // Closing waits for an answer: the game has not been asked to quit until the player
            // chooses Quit anyway, which accepts the loss.
            Assert.False(game.Platform.WasAskedToQuit);
            Assert.True(game.Shows($"cannot be written in {disk.Folder}, because the folder cannot be written to"));
            Assert.True(game.Shows("the game loses what it holds: the progress towards your achievements"));
            game.Press("Quit anyway");
            game.Wait(0.5f);
            Assert.True(game.Platform.WasAskedToQuit);
        }

        // Closing, after the answer, tries each of them once more.
        game.Relaunch(disk.Mend);
        game.ExpectError("disk I/O error");
        game.ExpectError("achievements.json could not be written");
        game.ExpectError("preferences.json could not be written");
        game.ExpectError("What was earned since achievements.json was last written is lost");
        // Nothing of day 3 was stored. Auto1 of day 1 is there without this test having written it
        // by name.
        Assert.Equal([$"{User1} 2", $"{Auto1} 1"], FilesInSlot());
    }

    [Fact]
    public void Saves_opened_read_only_that_another_program_takes_once_writing_is_allowed_fail_as_in_use_and_go_on_after()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        ReadOnlyFolder? readOnly = null;
        // The folder is read-only just long enough for the game to open its saves that way, and is
        // given back at once. The game must therefore notice by itself that it can write again.
        game.Relaunch(() => readOnly = ReadOnlyFolder.Make(game.DataFolder));
        readOnly?.Dispose();
        game.ExpectError("preferences.json could not be written");
        game.Press("OK");
        game.ContinueOutpost();
        TimeController.Instance.SetDateTime(3, hour: 12, 0, executeListeners: false);

        using (new ProgramWriting(game.Database.Path))
        {
            // Two attempts, because the first failure must not change how the second is
            // understood: both must be told as saves in use, not as a folder that cannot be
            // written. The word is the assertion's message and tells which attempt failed.
            foreach (var attempt in new[] { "first", "second" })
            {
                Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User1));
                game.Wait(0.5f);
                Assert.True(game.Shows("could not be saved: another copy of the game has the saves open"), attempt);
                game.Press("OK");
                game.ExpectError("another running copy");
            }
        }

        // The same call succeeds as soon as the other program has let go, without a restart, and
        // User1 goes from day 2 to day 3.
        Assert.NotNull(GameSaveInterface.Instance.SaveToOrOverwriteFile(User1));
        game.Relaunch();
        Assert.Equal([$"{User1} 3", $"{Auto1} 1"], FilesInSlot());
    }

    [Fact]
    public void A_prestige_that_cannot_be_written_is_told_to_the_player_and_loses_nothing()
    {
        using var game = HeadlessGame.InNewOutpost(Outpost("NORMAL", ModifierIds.HeavySnow));
        SaveOnDay(4, User1);
        // Only writes of the completed outpost's own record fail, so the other steps of the
        // completion could go through, and must not be left standing without it.
        game.RelaunchAfter(database => database.FailWritesOf("save1_prestige0"));
        game.ContinueOutpost();
        // Listeners must hear only of saves that were stored, so any announcement from here on
        // fails the test.
        GameSaveInterface.Instance.OnSaveGame += _ => Assert.Fail("A failed save was announced.");

        GameController.Instance.Prestige();
        game.Wait(0.5f);

        game.ExpectError("No room");
        game.ExpectError("Failed to prestige");
        Assert.True(game.Shows("could not be saved"));
        // The outpost must stay playable, since a game marked complete without its completed save
        // would leave the player with neither.
        Assert.False(GameController.Instance.IsGameComplete);
        AssertUntouched();
        game.Relaunch();
        AssertUntouched();

        // Checked once in the running game and once after a relaunch: the first shows that the
        // slot was not changed in memory, the second that nothing half done was stored.
        static void AssertUntouched()
        {
            Assert.Equal([$"{User1} 4", $"{Auto1} 1"], FilesInSlot());
            Assert.Equal((User1, 0), (Slot.SaveFileToLoadNext, Slot.PrestigeLevel));
            Assert.Empty(SaveDatabaseManager.SaveInfoModel.ModifierCollectionRecords);
        }
    }

    [Fact]
    public async Task A_process_killed_while_saving_or_completing_outposts_reopens_to_the_step_before_or_after()
    {
        // The four processes run at the same time, each in a folder of its own, which makes more
        // random moments cheap. Their saves are then opened one after another, because the game's
        // state is static.
        foreach (var (folder, lastReported) in await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => KillAtARandomMoment())))
        {
            using (HeadlessGame.Launch(new HeadlessOptions { DataFolder = folder }))
            {
                // The day of the save that the slot would load is read as the number of the last
                // step that was stored.
                var step = Saved(Slot.SaveFileToLoadNext ?? "").TimeModel.Day;
                var outposts = step / SaveChurn.StepsPerOutpost;
                // Completing an outpost leaves only its final save, so the steps kept are the last
                // of each completed outpost and those of the current one. With 5 steps to an
                // outpost, say, step 12 gives 2 completed outposts and keeps 5, 10, 11 and 12.
                var stepsKept = Enumerable.Range(1, step)
                    .Where(earlier => earlier % SaveChurn.StepsPerOutpost == 0 || earlier > outposts * SaveChurn.StepsPerOutpost);

                // A step may be stored and the process killed before reporting it, hence one more
                // than reported. Fewer would mean that a reported step was lost.
                Assert.InRange(step, lastReported, lastReported + 1);
                Assert.Equal((SaveChurn.FileOf(step), outposts), (Slot.SaveFileToLoadNext, Slot.PrestigeLevel));
                Assert.Equal(stepsKept.Select(kept => $"{SaveChurn.FileOf(kept)} {kept}").Order(), FilesInSlot().Order());
                Assert.All(Slot.GetAllPrestigeFilesInSlot(), file => Assert.True(file.HasPrestiged));
            }

            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Writes over a stretch in the middle of a document, as a failing disk would.</summary>
    private static string Overwritten(string body) => body[..(body.Length / 2)] + new string('Z', 24) + body[(body.Length / 2 + 24)..];

    /// <summary>Copies the whole game and gives one line of one of its files a value of the wrong kind.</summary>
    /// <returns>The file, line and key, as a message about the mistake must name them.</returns>
    private static string BreakACopyOfTheGame(string copy, string file, string line)
    {
        foreach (var original in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var copied = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, original));
            Directory.CreateDirectory(Path.GetDirectoryName(copied)!);
            File.Copy(original, copied);
        }

        var lines = File.ReadAllLines(Path.Combine(copy, file));
        // If no line matches, the index is -1 and the next line throws, so a setting that has been
        // changed or renamed stops the test instead of leaving the copy sound.
        var broken = Array.FindIndex(lines, each => each.Trim() == line);
        lines[broken] = lines[broken].Replace(line, $"{line.Split(':')[0]}: six");
        File.WriteAllLines(Path.Combine(copy, file), lines);
        return $"{file.Replace('\\', '/')}, line {broken + 1}, key '{line.Split(':')[0]}'";
    }

    /// <summary>Plays a script in another copy of the game, and returns what it printed, its faults last.</summary>
    private static string Play(string build, string folder, params string[] script)
    {
        // The script lies in the copied build, so it is deleted along with it.
        var file = Path.Combine(build, "script.txt");
        File.WriteAllLines(file, script);
        using var player = Process.Start(new ProcessStartInfo(
            "dotnet", [Path.Combine(build, Path.GetFileName(typeof(SaveChurn).Assembly.Location)), "play", file, "--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Standard output is drained in the background while standard error is read to its end.
        // Reading them one after the other could hang, with the child blocked on a full pipe that
        // nobody reads.
        var printed = player.StandardOutput.ReadToEndAsync();
        var faults = player.StandardError.ReadToEnd();
        player.WaitForExit();
        return printed.Result + faults;
    }

    /// <summary>
    /// Runs the churn in a process of its own and kills it part way. The count returned is the
    /// number of lines it printed, one for each finished step, and the caller must delete the
    /// folder.
    /// </summary>
    private static async Task<(string Folder, int LastReported)> KillAtARandomMoment()
    {
        var folder = Directory.CreateTempSubdirectory("verdigan-").FullName;
        using var player = new Process();
        player.StartInfo = new ProcessStartInfo("dotnet", [typeof(SaveChurn).Assembly.Location, "churn", "--data-dir", folder])
        {
            RedirectStandardOutput = true,
        };
        player.Start();

        // Waiting for the first line leaves the start-up time out of the delay and makes sure that
        // there is a save to reopen. The kill then comes 20 to 299 milliseconds later.
        var first = await player.StandardOutput.ReadLineAsync();
        await Task.Delay(Random.Shared.Next(20, 300));
        player.Kill();
        await player.WaitForExitAsync();

        // What the process printed before it was killed can still be read from the pipe. A first
        // line "1" followed by "2" and "3" gives 3 steps, and the empty piece after the last line
        // break is not counted.
        var steps = $"{first}\n{await player.StandardOutput.ReadToEndAsync()}".Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (folder, steps.Length);
    }
}
