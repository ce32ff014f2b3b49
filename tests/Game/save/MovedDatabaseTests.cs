using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

/// <summary>Saves taken from under the running game, by a player clearing the folder or a tool that syncs it.</summary>
public sealed class MovedDatabaseTests
{
    /// <summary>
    /// Removed alone, the saves leave their journal at its path, which SQLite goes on writing through into the file that it
    /// holds open: only the question whether that file is still at its path keeps the save from being lost there.
    /// </summary>
    [Theory]
    [InlineData("the player's save", false)]
    [InlineData("the dusk autosave", false)]
    [InlineData("the player's save", true)]
    public void Saves_removed_while_the_game_runs_are_written_anew_with_every_slot_stamp_and_save_and_the_outpost_at_its_day(
        string save, bool isTheJournalLeft)
    {
        using var game = HeadlessGame.InNewOutpost(Outpost("NORMAL", ModifierIds.HeavySnow));
        CompleteTheOutpostAndSaveTheNextOnDay(2);
        SaveOnDay(3, User1);
        var held = (Stamps(), FilesInSlot(), Slot.PersistantRandomSeedToUse, Slot.PrestigeLevel);
        Assert.NotEmpty(held.Item1);
        if (isTheJournalLeft)
            File.Delete(game.Database.Path);
        else
            Remove(game.Database.Path);

        if (save == "the player's save")
            SaveOnDay(4, User2);
        else
            game.TickInto(4, GlobalVariables.SAVE_HOUR);
        game.Wait(0.5f);

        Assert.True(game.Shows("Your saves were removed while the game ran") && game.Shows(game.Database.Path));
        Assert.True(game.Shows("Game saved") && !game.Shows("cannot be written"));
        AssertTheLastSaveWentThroughTheJournalBesideTheSaves(game);
        game.Press("OK");

        // Every later save goes into the new file, and nothing is said again.
        game.TickInto(5, GlobalVariables.SAVE_HOUR);
        game.Wait(0.5f);
        Assert.False(game.Shows("Your saves were removed"));

        game.Relaunch();
        Assert.False(MenuIndex.IsMenuOpen);
        var saved = save == "the player's save" ? [$"{User2} 4", $"{Auto1} 5"] : new[] { $"{Auto1} 5" };
        Assert.Equal([.. held.Item2.Where(file => !file.StartsWith(Auto1, StringComparison.Ordinal)), .. saved], FilesInSlot());
        Assert.Equal(held.Item1, Stamps());
        Assert.Equal((held.PersistantRandomSeedToUse, held.PrestigeLevel), (Slot.PersistantRandomSeedToUse, Slot.PrestigeLevel));
        game.ContinueOutpost();
        Assert.Equal(5, TimeController.Instance.CurrentDay);
    }

    /// <summary>
    /// Where nothing more is saved, at the main menu or in an outpost after its last save, the saves are written anew at the
    /// next change of scene, or as the game closes, by Quit or the window's close button alike.
    /// </summary>
    [Theory]
    [InlineData("at the main menu", "a change of scene")]
    [InlineData("at the main menu", "Quit")]
    [InlineData("at the main menu", "the window's close button")]
    [InlineData("in an outpost after its last save", "the window's close button")]
    public void Saves_removed_where_nothing_more_is_saved_are_written_anew_at_the_next_change_of_scene_or_as_the_game_closes(
        string where, string then)
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        if (where == "at the main menu")
            LeaveForTheMainMenu(game);
        var held = FilesInSlot();
        Remove(game.Database.Path);

        if (then == "a change of scene")
        {
            game.ContinueOutpost();
            Assert.True(game.Shows("Your saves were removed while the game ran") && game.Shows(game.Database.Path));

            // Nothing has been written since, so the journal beside the new file is the one that made it.
            AssertTheLastSaveWentThroughTheJournalBesideTheSaves(game);
            game.Press("OK");
        }
        else if (then == "Quit")
        {
            game.Press("Back");
            game.Press("Quit");
            Assert.True(game.Platform.WasAskedToQuit);
        }

        game.Relaunch();
        Assert.False(MenuIndex.IsMenuOpen);
        Assert.Equal(held, FilesInSlot());
        Assert.Contains(game.LogLines, line => line.Message.Contains("was removed while the game ran, so it is made again"));
    }

    /// <summary>
    /// A second copy of the game, a database browser or a backup tool trying to open the saves as fast as it can never takes
    /// them from the running game, through a thousand saves and the changes of scene around them, nor makes one of them fail.
    /// </summary>
    [Fact]
    public void A_program_that_keeps_trying_to_take_the_saves_never_takes_them_nor_makes_a_save_fail()
    {
        using var game = HeadlessGame.InNewOutpost();
        using var other = new ProgramTaking(game.Database.Path);
        for (var save = 0; save < 1000; save++)
            Assert.NotNull(GameSaveInterface.Instance.SaveToOrOverwriteSingleFile());

        LeaveForTheMainMenu(game);
        game.ContinueOutpost();
        Assert.NotNull(GameSaveInterface.Instance.SaveToOrOverwriteFile(User1));
        Assert.Equal(0, other.Stop());
    }

    [Fact]
    public void A_file_in_the_place_of_the_saves_is_asked_about_at_a_change_of_scene_and_left_untouched_as_the_game_closes()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        LeaveForTheMainMenu(game);
        var newcomer = TakeThePlaceOfTheSaves(game);

        game.ContinueOutpost();
        Assert.True(game.Shows("Another file has taken the place of your saves"));
        Assert.True(game.Shows("Keep it aside and write the saves anew"));
        game.Press("Leave it as it is");
        Assert.Equal(newcomer, game.Database.Bytes);

        // What the game held goes beside it, for the player to choose between the two at the next start.
        game.Relaunch();
        Assert.Equal(newcomer, game.Database.Bytes);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "saves.replaced-*"));
        Assert.Single(Directory.GetFiles(game.DataFolder, "saves.held-*.db"));
        var told = Assert.Single(game.LogLines, line => line.Message.Contains("left untouched as the game closes"));
        Assert.Contains($"written beside it as {Path.Combine(game.DataFolder, "saves.held-")}", told.Message);
        Assert.Contains(": the list of slots, the best scores and the saves of Fernhollow, saved up to day 2 at 12:00, in 2 saves", told.Message);
    }

    /// <summary>
    /// The game's own file has left its path, so the journal there belongs to the file put in its place, which may need it
    /// to be made whole: closing, the game's connection must not delete it by name.
    /// </summary>
    [Fact]
    public void The_journal_of_a_file_in_the_place_of_the_saves_is_left_byte_for_byte_as_the_game_closes()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        var newcomerJournal = File.ReadAllBytes(game.Database.Path + "-journal");
        var newcomer = TakeThePlaceOfTheSaves(game);
        File.WriteAllBytes(game.Database.Path + "-journal", newcomerJournal);

        game.Relaunch(whileClosed: () =>
        {
            Assert.Equal(newcomer, game.Database.Bytes);
            Assert.Equal(newcomerJournal, File.ReadAllBytes(game.Database.Path + "-journal"));
        });
    }

    /// <summary>
    /// A new file that the full disk has no room for is deleted again, and what keeps a file beside it from being cleared
    /// away, here a journal that is a mount, must not hide why the saves were not written anew.
    /// </summary>
    [Fact]
    public void Saves_that_cannot_be_written_anew_nor_cleared_away_after_are_told_as_held_by_the_running_game_alone()
    {
        using var disk = SmallDisk.Mount();
        using var game = HeadlessGame.InNewOutpost(options: new HeadlessOptions { DataFolder = disk.Folder });
        SaveOnDay(2, User1);
        Remove(game.Database.Path);
        disk.Pin(game.Database.Path + "-journal");

        // Room for the new file to be made, and none for what it is to hold.
        disk.FillLeaving(16 * 1024);
        TimeController.Instance.SetDateTime(3, hour: 12, 0, executeListeners: false);
        Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User2));
        game.Wait(0.5f);
        Assert.True(game.Shows("your saves were removed while the game ran, and cannot be written anew, because the disk is full"));
        Assert.True(game.Shows("your saves are held only by the running game") && !game.Shows("unharmed"));
        Assert.False(File.Exists(game.Database.Path));
        game.Press("OK");
        game.ExpectError("disk is full");

        disk.Empty();
        disk.Unpin();
        AssertTheNextSaveWritesThemAnew(game);
    }

    [Fact]
    public void Saves_removed_while_their_folder_cannot_be_written_are_told_as_held_by_the_running_game_alone_until_written_anew()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        Remove(game.Database.Path);
        const string Told = "your saves were removed while the game ran, and cannot be written anew, because the folder"
            + " cannot be written to, as when its disk has been made read-only after an error. Until they can be, your saves are held only by the running game, and closing it loses them.";
        using (ReadOnlyFolder.Make(game.DataFolder))
        {
            // The journal that the game holds open is of no use to saves that must be made anew.
            game.Press("Pause");
            game.Press("Main menu");
            Assert.True(game.Shows("Your saves cannot be written at the moment"));
            game.Press("Cancel");
            game.Press("Resume");

            TimeController.Instance.SetDateTime(3, hour: 12, 0, executeListeners: false);
            Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User2));
            game.Wait(0.5f);
            Assert.True(game.Shows("The game could not be saved: " + Told) && !game.Shows("unharmed"));
            Assert.True(game.Shows(game.DataFolder) && !game.Shows("are kept in"));
            game.Press("OK");

            game.Press("Pause");
            game.Press("Main menu");
            game.Press("Confirm");
            game.Wait(0.5f);
            Assert.True(game.Shows(Told + " If you leave now, what was played since the save of day 2 is lost too."));
            Assert.False(game.Shows("unharmed") || game.Shows("are kept in"));
            game.Press("Stay");
            game.Press("Resume");
            game.ExpectError("Read-only file system");
        }

        AssertTheNextSaveWritesThemAnew(game);
    }

    [Fact]
    public void A_file_in_the_place_of_the_saves_that_cannot_be_kept_aside_is_told_so_and_asked_about_again_once_it_can_be()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        var newcomer = TakeThePlaceOfTheSaves(game);
        Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User2));
        game.Wait(0.5f);
        using (ReadOnlyFolder.Make(game.DataFolder))
        {
            game.Press("Keep it aside and save");
            game.Wait(0.5f);
            Assert.True(game.Shows("The file that has taken the place of your saves could not be kept aside, because the folder"
                + " cannot be written to, as when its disk has been made read-only after an error. It is untouched, and nothing has been saved: until it can be kept aside, your saves are"
                + " held only by the running game, and closing it loses them."));
            Assert.False(game.Shows("unharmed") || game.Shows("something unexpected"));
            game.Press("OK");
            game.ExpectError("Read-only file system");
        }

        Assert.Equal(newcomer, game.Database.Bytes);
        game.TickInto(3, GlobalVariables.SAVE_HOUR);
        game.Wait(0.5f);
        game.Press("Keep it aside and save");
        game.Wait(0.5f);
        game.ExpectError("taken the place");
        game.Relaunch();
        Assert.Equal([$"{User1} 2", $"{Auto1} 3"], FilesInSlot());
    }

    [Fact]
    public void A_journal_removed_from_beside_the_saves_is_made_again_by_the_next_save()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        File.Delete(game.Database.Path + "-journal");

        SaveOnDay(3, User2);
        AssertTheLastSaveWentThroughTheJournalBesideTheSaves(game);
        game.Relaunch();
        Assert.Equal([$"{User1} 2", $"{User2} 3", $"{Auto1} 1"], FilesInSlot());
    }

    [Theory]
    [InlineData("Keep it aside and save")]
    [InlineData("Don't save")]
    public void A_file_that_takes_the_place_of_the_saves_is_left_as_it_is_until_the_player_keeps_it_aside(string answer)
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        var newcomer = TakeThePlaceOfTheSaves(game);
        var announced = 0;
        GameSaveInterface.Instance.OnSaveGame += _ => announced++;

        // Every write fails alike until the player answers, so two in a row are asked about once.
        Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User2));
        Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User1));
        game.Wait(0.5f);
        game.ExpectError("taken the place");
        Assert.True(game.Shows("Another file has taken the place of your saves") && game.Shows(game.Database.Path));
        Assert.False(game.Shows("cannot be written"));
        Assert.Equal(0, announced);
        Assert.Equal(newcomer, game.Database.Bytes);
        var keptAs = Question();
        game.Press(answer);
        game.Wait(0.5f);
        if (answer == "Don't save")
        {
            Assert.Equal(newcomer, game.Database.Bytes);

            // The next save asks again.
            game.TickInto(3, GlobalVariables.SAVE_HOUR);
            game.Wait(0.5f);
            game.ExpectError("taken the place");
            Assert.Equal(newcomer, game.Database.Bytes);
            keptAs = Question();
            game.Press("Keep it aside and save");
            game.Wait(0.5f);
        }

        // Kept aside at once, both saves stopped by the file are made, in turn; declined, only the next dusk's.
        Assert.Equal(answer == "Don't save" ? 1 : 2, announced);
        Assert.False(MenuIndex.IsMenuOpen);
        AssertTheLastSaveWentThroughTheJournalBesideTheSaves(game);
        var kept = Assert.Single(Directory.GetFiles(game.DataFolder, "saves.replaced-*.db"));
        Assert.Contains(Path.GetFileName(kept), keptAs);
        Assert.Equal(newcomer, File.ReadAllBytes(kept));
        game.Relaunch();
        // Kept aside, the save that was asked for is made; declined, the next dusk's is.
        string[] saved = answer == "Don't save" ? [$"{User1} 2", $"{Auto1} 3"] : [$"{User1} 2", $"{User2} 2", $"{Auto1} 1"];
        Assert.Equal(saved, FilesInSlot());

        // In the order in which they were stopped, so the slot goes on from the last.
        Assert.Equal(answer == "Don't save" ? Auto1 : User1, Slot.SaveFileToLoadNext);

        string Question() => Assert.Single(game.VisibleTexts, text => text.Contains("saves.replaced-", StringComparison.Ordinal));
    }

    /// <summary>A file gone again before its question shows is not asked about, and the save that it stopped is made.</summary>
    [Fact]
    public void A_save_stopped_by_a_file_that_has_gone_again_before_the_question_shows_is_made()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        TakeThePlaceOfTheSaves(game);
        Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User2));
        File.Delete(game.Database.Path);
        File.Delete(game.Database.Path + "-journal");
        game.Wait(0.5f);

        game.ExpectError("taken the place");
        Assert.False(game.Shows("Another file has taken the place of your saves"));
        game.Relaunch();
        Assert.Equal([$"{User1} 2", $"{User2} 2", $"{Auto1} 1"], FilesInSlot());
    }

    /// <summary>
    /// A backup copied back over the saves while the game runs, as <c>cp backup.db saves.db</c> restores one: the same file at
    /// the path, other bytes in it. Written into, it would be left damaged, or at the backup's days without a word.
    /// </summary>
    [Fact]
    public void An_older_copy_written_over_the_saves_in_place_is_asked_about_and_kept_aside_never_written_into()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        var backup = game.Database.Path + ".backup";
        OtherProgram.CopyOver(game.Database.Path, backup);
        game.TickInto(3, GlobalVariables.SAVE_HOUR);
        game.WaitUntil(() => !game.Shows("Game saved"));
        var older = File.ReadAllBytes(backup);
        OtherProgram.CopyOver(backup, game.Database.Path);
        var announced = 0;
        GameSaveInterface.Instance.OnSaveGame += _ => announced++;
        game.Press("Pause");
        game.Press("Save");
        game.Press("Save", within: "user2");
        game.Wait(0.5f);
        game.ExpectError("written over");
        Assert.True(game.Shows("Another file has taken the place of your saves") && game.Shows("Keep it aside and save"));
        Assert.False(game.Shows("Game saved"));
        Assert.Equal(0, announced);
        Assert.Equal(older, game.Database.Bytes);

        game.Press("Keep it aside and save");
        game.Wait(0.5f);
        Assert.Equal(older, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.DataFolder, "saves.replaced-*.db"))));
        game.Relaunch();
        Assert.Equal([$"{User1} 2", $"{User2} 3", $"{Auto1} 3"], FilesInSlot());
    }

    /// <summary>The save asked for in the menu is made only once the player answers, and its row shows it at once.</summary>
    [Fact]
    public void A_save_made_from_the_menu_once_the_file_in_the_place_of_the_saves_is_kept_aside_shows_in_its_row()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        TakeThePlaceOfTheSaves(game);
        game.Press("Pause");
        game.Press("Save");
        Assert.Equal(["Day 2, 12:00", "Empty", "Empty"], Rows());

        game.Press("Save", within: "user2");
        game.Wait(0.5f);
        game.ExpectError("taken the place");
        game.Press("Keep it aside and save");
        game.Wait(0.5f);

        Assert.Equal(["Day 2, 12:00", "Day 2, 12:00", "Empty"], Rows());
        game.Press("Delete", within: "user2");
        Assert.True(game.Shows("Delete this save?"));

        // Each manual row's first line: its day and hour, or that it is empty.
        static string[] Rows() =>
        [
            .. SaveDatabaseManager.UserAddresses.Select(address => VisibleScreen.Find($"{address}").First().Object)
                .Select(row => VisibleScreen.Texts().First(text => text.Object.IsWithin(row)).PlainValue),
        ];
    }

    [Theory]
    [InlineData("Keep it aside, save and leave")]
    [InlineData("Leave without saving")]
    public void Leaving_while_another_file_has_taken_the_place_of_the_saves_asks_and_never_shuts_the_way_out(string answer)
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        TimeController.Instance.SetDateTime(3, hour: 12, 0, executeListeners: false);
        var newcomer = TakeThePlaceOfTheSaves(game);

        game.Press("Pause");
        game.Press("Main menu");
        game.Press("Confirm");
        game.Wait(0.5f);
        game.ExpectError("taken the place");
        Assert.True(game.Shows("Another file has taken the place of your saves") && game.Shows("save and leave"));
        Assert.Equal(newcomer, game.Database.Bytes);
        game.Press(answer);
        game.WaitForScene(SceneField.Menu);
        game.Wait(0.5f);
        // Answered once, the question is not asked again by the main menu that the answer leads to.
        Assert.False(game.Shows("Another file has taken the place of your saves"));

        AssertKeptAsideOrUntouched(game, newcomer, answer != "Leave without saving", [$"{User1} 2", $"{Auto1} 3"]);
    }

    /// <summary>
    /// After a relaunch: the file that took the place of the saves is kept aside whole and the saves are written anew with
    /// the slot's files, or the file is left where it was, untouched.
    /// </summary>
    internal static void AssertKeptAsideOrUntouched(HeadlessGame game, byte[] newcomer, bool isKeptAside, string[] filesInSlot)
    {
        var kept = Directory.GetFiles(game.DataFolder, "saves.replaced-*.db");
        game.Relaunch();
        if (isKeptAside)
        {
            Assert.Equal(newcomer, File.ReadAllBytes(Assert.Single(kept)));
            Assert.Equal(filesInSlot, FilesInSlot());
        }
        else
        {
            Assert.Empty(kept);
            Assert.Equal(newcomer, game.Database.Bytes);
        }
    }

    /// <summary>Once the saves can be written again, the next save makes them anew with every slot the game held.</summary>
    private static void AssertTheNextSaveWritesThemAnew(HeadlessGame game)
    {
        SaveOnDay(3, User2);
        game.Wait(0.5f);
        Assert.True(game.Shows("Your saves were removed while the game ran") && game.Shows("Game saved"));
        game.Press("OK");
        game.Relaunch();
        Assert.Equal([$"{User1} 2", $"{User2} 3", $"{Auto1} 1"], FilesInSlot());
    }

    /// <summary>
    /// SQLite keeps the journal open from one write to the next, and leaves the pages of the last write in it behind a zeroed
    /// header. Only a journal at its path can roll back a save that a crash cuts short, at the next start.
    /// </summary>
    private static void AssertTheLastSaveWentThroughTheJournalBesideTheSaves(HeadlessGame game)
    {
        var journal = new FileInfo(game.Database.Path + "-journal");
        Assert.True(journal.Exists && journal.Length > 0, "The journal is gone from beside the saves.");
    }

    private static void LeaveForTheMainMenu(HeadlessGame game)
    {
        game.Press("Pause");
        game.Press("Main menu");
        game.Press("Confirm");
        game.WaitForScene(SceneField.Menu);
    }

    private static string[] Stamps() =>
    [
        .. SaveDatabaseManager.SaveInfoModel.ModifierCollectionRecords.Select(stamp => $"{stamp.ModifierID} {stamp.DifficultyID}"),
    ];

    private static void Remove(string database)
    {
        File.Delete(database);
        File.Delete(database + "-journal");
    }

    /// <summary>Puts an older copy of the saves where they are, as a tool that syncs the folder might.</summary>
    internal static byte[] TakeThePlaceOfTheSaves(HeadlessGame game)
    {
        var older = game.Database.Bytes;
        Remove(game.Database.Path);
        File.WriteAllBytes(game.Database.Path, older);
        return older;
    }
}
