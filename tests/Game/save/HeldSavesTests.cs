using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

/// <summary>
/// A game told to end while an older copy of the saves stands in their place, as a tool that syncs the folder puts one back,
/// has nobody to ask: it leaves that file as it is, writes what it holds beside it, and the player chooses at the next start.
/// </summary>
public sealed class HeldSavesTests
{
    private const string Question = "The game was closed while another file stood in the place of your saves";
    private const string InPlaceDamaged = "the game goes on with its own saves, and has kept the damaged file as saves.damaged-";

    private static readonly string[] Newer = [$"{User1} 3", $"{User2} 4", $"{Auto1} 4"];
    private static readonly string[] Older = [$"{User1} 3", $"{Auto1} 1"];

    /// <summary>With the manual save that the question stopped made too, into what the game held.</summary>
    private static readonly string[] NewerWithStopped = [$"{User1} 4", $"{User2} 4", $"{Auto1} 4"];

    /// <param name="stopped">What the question about the file in place, on the screen as the game is closed, stopped: a save
    /// is made into what the game held, a load is not, as the player never saw it through.</param>
    /// <param name="isCopiedOverInPlace">Whether the older copy is written over the saves themselves, as restoring a backup
    /// with <c>cp -p</c> does, rather than moved into their place.</param>
    [Theory]
    [InlineData("Go on with the game's saves", null, false)]
    [InlineData("Go on with the game's saves", "a save", false)]
    [InlineData("Go on with the game's saves", "a load", false)]
    [InlineData("Go on with the file in place", "a save", false)]
    [InlineData("a close while the question is shown", null, false)]
    [InlineData("Go on with the game's saves", null, true)]
    [InlineData("Go on with the file in place", "a save", true)]
    public void The_player_chooses_at_the_next_start_between_the_file_in_place_and_what_the_game_held(
        string answer, string? stopped, bool isCopiedOverInPlace)
    {
        using var game = HeadlessGame.InNewOutpost();
        var (older, olderJournal) = PutBackAnOlderCopy(game, isCopiedOverInPlace);
        if (stopped == "a save")
            Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User1));
        else if (stopped == "a load")
        {
            game.Press("Pause");
            game.Press("Load");
            game.Press("Load", within: "user1");
            game.Press("Confirm");
        }

        if (stopped is not null)
        {
            game.Wait(0.5f);
            game.ExpectError(isCopiedOverInPlace ? "written over" : "taken the place");
            Assert.True(game.Shows("Another file has taken the place of your saves"));
        }

        string held = "";
        game.Relaunch(whileClosed: () =>
        {
            // Closing touched neither the file in place nor the journal beside it.
            Assert.Equal(older, game.Database.Bytes);
            Assert.Equal(olderJournal, File.ReadAllBytes(game.Database.Path + "-journal"));
            held = Assert.Single(Files(game, "saves.held-*.db"));
        });
        Assert.Contains(game.LogLines, line => line.Message.Contains($"written beside it as {held}"));

        AssertAsked(game, held);
        AssertDescribed(game, inPlace: "Fernhollow, saved up to day 3 at 12:00, in 2 saves.",
            held: "Fernhollow, saved up to day 4 at 20:00, in 3 saves.");
        if (answer == "a close while the question is shown")
        {
            game.Relaunch();
            AssertAsked(game, held);
            Assert.Equal(older, game.Database.Bytes);
            game.Press("Go on with the game's saves");
        }
        else
            game.Press(answer);
        game.Wait(0.5f);
        Assert.False(game.Shows(Question));

        var isTheGames = answer != "Go on with the file in place";
        var files = !isTheGames ? Older : stopped == "a save" ? NewerWithStopped : Newer;
        AssertPlayGoesOnFrom(game, isTheGames ? 4 : 3, files);
        Assert.Empty(Files(game, "saves.held-*.db"));
        if (isTheGames)
            Assert.Equal(older, File.ReadAllBytes(Assert.Single(Files(game, "saves.replaced-*.db"))));
        else
        {
            Assert.Equal(older, game.Database.Bytes);
            Assert.Empty(Files(game, "saves.replaced-*.db"));
        }

        // Either way the choice stands: nothing is asked again, and the game's own saves are never deleted.
        game.Relaunch();
        game.Wait(0.5f);
        Assert.False(game.Shows(Question));
        AssertPlayGoesOnFrom(game, isTheGames ? 4 : 3, files);
        Assert.Equal(isTheGames ? 0 : 1, Files(game, "saves.not-chosen-*.db").Length);
    }

    /// <summary>
    /// The question is looked at again as it is answered: a file in place removed meanwhile, even while the question was put
    /// away, leaves nothing to choose, and the game's own saves simply take its place, with nothing passed over.
    /// </summary>
    [Theory]
    [InlineData("Go on with the file in place", false)]
    [InlineData("Go on with the game's saves", false)]
    [InlineData("Play", true)]
    public void A_file_in_place_removed_while_the_question_waits_leaves_the_games_saves_in_its_place(string press, bool isPutAway)
    {
        using var game = HeadlessGame.InNewOutpost();
        PutBackAnOlderCopy(game);
        string held = "";
        game.Relaunch(whileClosed: () => held = Assert.Single(Files(game, "saves.held-*.db")));
        AssertAsked(game, held);
        if (isPutAway)
        {
            game.PressKey(Key.Escape);
            game.Wait(0.5f);
            Assert.False(game.Shows(Question));
        }

        File.Delete(game.Database.Path);
        File.Delete(game.Database.Path + "-journal");
        game.Press(press);
        game.Wait(0.5f);

        Assert.False(game.Shows(Question));
        if (isPutAway)
            game.Press("Back");
        AssertPlayGoesOnFrom(game, 4, Newer);
        Assert.Empty(Files(game, "saves.held-*"));
        Assert.Empty(Files(game, "saves.not-chosen-*"));
    }

    /// <summary>
    /// The game's saves left with a hot journal, as by a close cut short while it wrote them, are whole once that is rolled
    /// back: they are described, placed and passed over with it.
    /// </summary>
    [Theory]
    [InlineData("Go on with the game's saves")]
    [InlineData("Go on with the file in place")]
    public void The_games_saves_left_half_written_go_everywhere_with_their_journal(string answer)
    {
        using var game = HeadlessGame.InNewOutpost();
        PutBackAnOlderCopy(game);
        string held = "";
        var (halfMade, journal) = (Array.Empty<byte>(), Array.Empty<byte>());
        game.Relaunch(whileClosed: () =>
        {
            held = Assert.Single(Files(game, "saves.held-*.db"));
            (halfMade, journal) = new SavedFile(held).LeaveAHalfMadeChange("UPDATE records SET body = substr(body, 2)");
        });

        AssertAsked(game, held);
        AssertDescribed(game, inPlace: "Fernhollow, saved up to day 3 at 12:00, in 2 saves.",
            held: "Fernhollow, saved up to day 4 at 20:00, in 3 saves.");
        game.Press(answer);
        game.Wait(0.5f);

        var isTheGames = answer == "Go on with the game's saves";
        AssertPlayGoesOnFrom(game, isTheGames ? 4 : 3, isTheGames ? Newer : Older);
        Assert.Empty(Files(game, "saves.held-*"));
        Assert.Empty(Files(game, "saves.damaged-*"));
        if (!isTheGames)
        {
            var notChosen = Assert.Single(Files(game, "saves.not-chosen-*.db"));
            Assert.Equal(halfMade, File.ReadAllBytes(notChosen));
            Assert.Equal(journal, File.ReadAllBytes(notChosen + "-journal"));
        }
    }

    /// <summary>
    /// The game's saves that cannot be put in place, as in a folder made read-only, are left where they were with the file
    /// in place, and the question comes back as the player reaches for the saves once more.
    /// </summary>
    [Fact]
    public void The_games_saves_that_cannot_be_put_in_place_are_asked_about_again_from_Play()
    {
        using var game = HeadlessGame.InNewOutpost();
        var (older, _) = PutBackAnOlderCopy(game);
        string held = "";
        game.Relaunch(whileClosed: () => held = Assert.Single(Files(game, "saves.held-*.db")));
        AssertAsked(game, held);

        using (ReadOnlyFolder.Make(game.DataFolder))
        {
            game.Press("Go on with the game's saves");
            game.Wait(0.5f);
            game.ExpectError("Read-only");
            Assert.True(game.Shows("The game's saves could not be put in the place of your saves"));
            game.Press("OK");
        }

        Assert.Equal(older, game.Database.Bytes);
        Assert.Equal(held, Assert.Single(Files(game, "saves.held-*.db")));
        game.Press("Play");
        AssertAsked(game, held);
        game.Press("Go on with the game's saves");
        game.Wait(0.5f);
        game.Press("Back");
        AssertPlayGoesOnFrom(game, 4, Newer);
    }

    /// <summary>Only a sound file is chosen between: the other is kept aside as damaged, and the player told.</summary>
    [Theory]
    [InlineData("what the game held", "It has been kept as saves.damaged-")]
    [InlineData("the file in place", InPlaceDamaged)]
    [InlineData("the schema of the file in place", InPlaceDamaged)]
    [InlineData("the file in place, as the journal left hot beside it rolls back", InPlaceDamaged)]
    [InlineData("neither, the file in place is gone", null)]
    public void A_damaged_or_missing_file_is_not_asked_about(string damaged, string? told)
    {
        using var game = HeadlessGame.InNewOutpost();
        var (older, _) = PutBackAnOlderCopy(game);
        game.Relaunch(whileClosed: () =>
        {
            var held = Assert.Single(Files(game, "saves.held-*.db"));
            if (damaged == "what the game held")
                File.WriteAllText(held, "This is not a database, though it is long enough to be taken for one at a glance.");
            else if (damaged == "the file in place")
                File.WriteAllText(game.Database.Path, "This is not a database, though it is long enough to be taken for one.");
            else if (damaged == "the schema of the file in place")
            {
                // A header that SQLite takes, over a table that it cannot make out: no statement can even be prepared.
                game.Database.Run(
                    "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = 'CREATE TABLE records (' WHERE name = 'records'");
            }
            else if (damaged.EndsWith("rolls back", StringComparison.Ordinal))
                game.Database.LeaveAHalfMadeChangeWithADamagedJournal();
            else
                File.Delete(game.Database.Path);
        });
        game.Wait(0.5f);

        Assert.False(game.Shows(Question));
        if (told is not null)
        {
            Assert.True(game.Shows(told));
            game.Press("OK");
        }

        var isTheGames = damaged != "what the game held";
        AssertPlayGoesOnFrom(game, isTheGames ? 4 : 3, isTheGames ? Newer : Older);
        Assert.Equal(told is null ? 0 : 1, Files(game, "saves.damaged-*.db").Length);
        Assert.Empty(Files(game, "saves.held-*.db"));
        if (!isTheGames)
            Assert.Equal(older, game.Database.Bytes);
    }

    /// <summary>
    /// A file in place that then cannot be opened, as one written by a newer version of the game, is no choice: the game's
    /// own saves are not passed over, and are offered again.
    /// </summary>
    [Fact]
    public void Going_on_with_a_file_in_place_that_cannot_be_opened_offers_the_games_saves_again()
    {
        using var game = HeadlessGame.InNewOutpost();
        PutBackAnOlderCopy(game);
        string held = "";
        game.Relaunch(whileClosed: () =>
        {
            held = Assert.Single(Files(game, "saves.held-*.db"));
            using var newer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={game.Database.Path};Pooling=False");
            newer.Open();
            using var version = newer.CreateCommand();
            version.CommandText = $"PRAGMA user_version = {Config.DATABASE_SCHEMA_VERSION + 1}";
            version.ExecuteNonQuery();
        });

        AssertAsked(game, held);
        game.Press("Go on with the file in place");
        game.Wait(0.5f);
        game.ExpectError("newer version");
        Assert.False(SaveDatabaseManager.Initialised);
        Assert.Equal(held, Assert.Single(Files(game, "saves.held-*.db")));
        Assert.Empty(Files(game, "saves.not-chosen-*.db"));

        game.Relaunch();
        AssertAsked(game, held);
        game.Press("Go on with the game's saves");
        game.Wait(0.5f);
        AssertPlayGoesOnFrom(game, 4, Newer);
    }

    /// <summary>
    /// Of several files of what the game held, as left by closes that a kill cut short, the newest is asked about, and the
    /// others are kept beside the saves with it, never asked about again.
    /// </summary>
    [Fact]
    public void Of_several_files_of_what_the_game_held_the_newest_is_asked_about_and_the_others_kept()
    {
        using var game = HeadlessGame.InNewOutpost();
        var (older, _) = PutBackAnOlderCopy(game);
        var earlier = Path.Combine(game.DataFolder, "saves.held-2026-01-01-000000.db");
        game.Relaunch(whileClosed: () =>
        {
            File.WriteAllBytes(earlier, older);
            File.SetLastWriteTimeUtc(earlier, DateTime.UtcNow.AddDays(-1));
        });

        var newest = Assert.Single(Files(game, "saves.held-*.db"), file => file != earlier);
        AssertAsked(game, newest);
        game.Press("Go on with the game's saves");
        game.Wait(0.5f);

        AssertPlayGoesOnFrom(game, 4, Newer);
        Assert.Empty(Files(game, "saves.held-*.db"));
        Assert.Equal(older, File.ReadAllBytes(Assert.Single(Files(game, "saves.not-chosen-*.db"))));
        game.Relaunch();
        game.Wait(0.5f);
        Assert.False(game.Shows(Question));
    }

    /// <summary>
    /// The file in place is changed under the game inside the save of day 5, in the moment between the save's check and its
    /// commit: read back after the commit, it does not hold what the save wrote, so that save is not made, and what the game
    /// held is written beside it at once. The game is then killed, and the next start, on the disk as the kill left it,
    /// offers what the game held, with every save that it said it had made.
    /// </summary>
    /// <param name="change">An older copy of the saves written over them, or pages of the file written over with zeros.</param>
    /// <param name="found">What the file is found as it is read back: the copy mixed with the save, still whole; or damaged.</param>
    [Theory]
    [InlineData("an older copy", StorageFault.AnotherFile, "Go on with the game's saves")]
    [InlineData("zeros", StorageFault.DamagedWhileOpen, InPlaceDamaged)]
    public void What_the_game_held_outlives_a_kill_after_a_file_changed_under_a_save(string change, StorageFault found, string then)
    {
        var killed = Directory.CreateTempSubdirectory("verdigan-killed-");
        try
        {
            using (var game = HeadlessGame.InNewOutpost())
            {
                SaveOnDay(3, User1);
                var copy = game.Database.Path + ".backup";
                OtherProgram.CopyOver(game.Database.Path, copy, keepsTime: true);
                SaveOnDay(4, User2);
                var refused = Assert.Throws<StorageException>(() => SaveDatabaseManager.ModifyDatabase(() =>
                {
                    if (change == "zeros")
                        OtherProgram.Run("dd", "if=/dev/zero", $"of={game.Database.Path}", "bs=4096", "seek=1", "count=2",
                            "conv=notrunc", "status=none");
                    else
                        OtherProgram.CopyOver(copy, game.Database.Path, keepsTime: true);
                    SaveOnDay(5, User1);
                }));

                Assert.Equal(found, refused.Fault);
                Assert.Equal(found, SaveDatabaseManager.Database.CheckFileOnDisk());
                Assert.Single(Files(game, "saves.held-*.db"));
                OtherProgram.Run("cp", "-a", $"{game.DataFolder}/.", killed.FullName);
            }

            using var afterTheKill = HeadlessGame.Launch(new HeadlessOptions { DataFolder = killed.FullName });
            afterTheKill.Wait(0.5f);
            Assert.True(afterTheKill.Shows(change == "zeros" ? then : Question));
            afterTheKill.Press(change == "zeros" ? "OK" : then);
            afterTheKill.Wait(0.5f);
            AssertPlayGoesOnFrom(afterTheKill, 4, [$"{User1} 3", $"{User2} 4", $"{Auto1} 1"]);
        }
        finally
        {
            killed.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Pages of the file damaged on the disk inside a write, where SQLite finds them as it commits: nothing more is written
    /// into that file, and the next save, or the close, asks about it in true words, keeping it aside as damaged.
    /// </summary>
    [Theory]
    [InlineData("the next save")]
    [InlineData("the window's close button")]
    public void A_file_found_damaged_under_a_write_is_asked_about_in_true_words_and_kept_aside_as_damaged(string then)
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(3, User1);

        // Touched from outside, the file is read again from the disk before the next write, which leaves SQLite to read the
        // rest as it commits.
        OtherProgram.Run("chmod", "g+w", game.Database.Path);
        var refused = Assert.Throws<StorageException>(() => SaveDatabaseManager.ModifyDatabase(() =>
        {
            OtherProgram.Run("dd", "if=/dev/zero", $"of={game.Database.Path}", "bs=4096", "seek=1", "count=100", "conv=notrunc",
                "status=none");
            SaveOnDay(4, User2);
        }));
        Assert.Equal(StorageFault.DamagedWhileOpen, refused.Fault);
        Assert.Single(Files(game, "saves.held-*.db"));
        var damaged = game.Database.Bytes;

        if (then == "the next save")
        {
            Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(User1));
            game.ExpectError("damaged it while it was open");
        }
        else
            GameLoop.AskToClose();

        game.Wait(0.5f);
        Assert.True(game.Shows("Your saves were damaged while the game ran") && game.Shows("saves.damaged-"));
        Assert.False(game.Shows("Another file has taken the place") || game.Shows("removed"));
        Assert.Equal(damaged, game.Database.Bytes);
        game.Press(then == "the next save" ? "Keep it aside and save" : "Keep it aside and quit");
        game.Wait(0.5f);

        Assert.Equal(then != "the next save", game.Platform.WasAskedToQuit);
        Assert.Empty(Files(game, "saves.held-*.db"));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Files(game, "saves.damaged-*.db"))));
        game.Relaunch();
        AssertPlayGoesOnFrom(game, then == "the next save" ? 4 : 3, [$"{User1} {(then == "the next save" ? 4 : 3)}", $"{Auto1} 1"]);
    }

    /// <summary>
    /// Pages of the file written over since the last save are found as the player closes the game: the question says that
    /// the saves were damaged, Quit anyway writes what the game held beside them, and the next start goes on with that.
    /// </summary>
    [Fact]
    public void Saves_damaged_since_the_last_save_are_told_as_damaged_at_closing_and_the_game_goes_on_with_its_own()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(3, User1);
        OtherProgram.Run("dd", "if=/dev/zero", $"of={game.Database.Path}", "bs=4096", "seek=1", "count=2", "conv=notrunc", "status=none");

        GameLoop.AskToClose();
        game.Wait(0.5f);
        Assert.False(game.Platform.WasAskedToQuit);
        Assert.True(game.Shows("Your saves were damaged while the game ran")
            && game.Shows("which the game goes on with at the next start"));
        Assert.False(game.Shows("Another file has taken the place") || game.Shows("which of the two"));
        game.Press("Quit anyway");
        game.Wait(0.5f);
        Assert.True(game.Platform.WasAskedToQuit);

        game.Relaunch(whileClosed: () => Assert.Single(Files(game, "saves.held-*.db")));
        game.Wait(0.5f);
        Assert.True(game.Shows(InPlaceDamaged));
        game.Press("OK");
        AssertPlayGoesOnFrom(game, 3, [$"{User1} 3", $"{Auto1} 1"]);
    }

    /// <summary>
    /// A save stopped by the question about another file in the place of the saves is made as the game closes, whichever
    /// way: into what the game holds beside that file, or, once the file has gone, into the saves written anew.
    /// </summary>
    /// <param name="stopped">The saves stopped, in turn: they are made in that order, so the slot goes on from the last.</param>
    [Theory]
    [InlineData("a close with nobody to ask", false, new[] { User1 })]
    [InlineData("a close with nobody to ask", true, new[] { User1 })]
    [InlineData("the window's close button", true, new[] { User1 })]
    [InlineData("a close with nobody to ask", false, new[] { User2, User1 })]
    public void A_save_held_back_by_the_question_is_made_as_the_game_closes(string close, bool isFileGone, string[] stopped)
    {
        using var game = HeadlessGame.InNewOutpost();
        PutBackAnOlderCopy(game);
        foreach (var save in stopped)
            Assert.Null(GameSaveInterface.Instance.SaveToOrOverwriteFile(save));
        game.Wait(0.5f);
        game.ExpectError("taken the place");
        Assert.True(game.Shows("Another file has taken the place of your saves"));
        if (isFileGone)
        {
            File.Delete(game.Database.Path);
            File.Delete(game.Database.Path + "-journal");
        }

        if (close == "the window's close button")
        {
            GameLoop.AskToClose();
            Assert.True(game.Platform.WasAskedToQuit);
        }

        game.Relaunch(whileClosed: () => Assert.Contains(
            game.LogLines, line => line.Message.Contains($"made as the game closed: {stopped.Length} of {stopped.Length}.")));
        game.Wait(0.5f);
        if (!isFileGone)
        {
            Assert.True(game.Shows(Question));
            game.Press("Go on with the game's saves");
            game.Wait(0.5f);
        }

        AssertPlayGoesOnFrom(game, 4, NewerWithStopped);
        Assert.Equal(User1, Slot.SaveFileToLoadNext);
    }

    /// <summary>
    /// Saves made on days 3 and 4, and the copy of day 3 put back over them while the game runs, as a tool that syncs the
    /// folder does: copied in beside, then moved over the file; or copied back over the file itself, keeping the copy's time.
    /// The game's journal stays at its path.
    /// </summary>
    private static (byte[] Older, byte[] Journal) PutBackAnOlderCopy(HeadlessGame game, bool isCopiedOverInPlace = false)
    {
        SaveOnDay(3, User1);
        var copy = game.Database.Path + ".sync";
        OtherProgram.CopyOver(game.Database.Path, copy, keepsTime: true);
        SaveOnDay(4, User2);
        game.TickInto(4, GlobalVariables.SAVE_HOUR);
        Assert.Equal(Newer, FilesInSlot());

        var older = File.ReadAllBytes(copy);
        if (isCopiedOverInPlace)
        {
            OtherProgram.CopyOver(copy, game.Database.Path, keepsTime: true);
            File.Delete(copy);
        }
        else
            File.Move(copy, game.Database.Path, overwrite: true);
        return (older, File.ReadAllBytes(game.Database.Path + "-journal"));
    }

    private static void AssertAsked(HeadlessGame game, string held)
    {
        game.Wait(0.5f);
        Assert.False(SaveDatabaseManager.Initialised);
        Assert.True(game.Shows(Question) && game.Shows(game.Database.Path) && game.Shows(Path.GetFileName(held)));
    }

    /// <summary>What the question tells that each file holds, on the line that begins with that file's own heading.</summary>
    private static void AssertDescribed(HeadlessGame game, string inPlace, string held)
    {
        var lines = Assert.Single(game.VisibleTexts, text => text.Contains(Question, StringComparison.Ordinal)).Split('\n');
        Assert.EndsWith($"): {inPlace}", LineOf("In the file in place (last written: "));
        Assert.EndsWith($"): {held}", LineOf("In the game's saves (written beside it: "));

        string LineOf(string heading) => Assert.Single(lines, line => line.StartsWith(heading, StringComparison.Ordinal));
    }

    private static void AssertPlayGoesOnFrom(HeadlessGame game, int day, string[] files)
    {
        game.Press("Play");
        game.Wait(1);
        Assert.True(game.Shows($"Day {day}"), string.Join(" | ", game.VisibleTexts));
        Assert.Equal(files, FilesInSlot());
        game.Press("Back");
    }

    private static string[] Files(HeadlessGame game, string pattern) => Directory.GetFiles(game.DataFolder, pattern);
}
