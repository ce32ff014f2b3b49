/*
 * Puts a save database into a state the game cannot use as it is, then checks what the player is
 * told, which choices work and which bytes are kept. Most tests save through a headless game,
 * alter the files in a callback that runs between its closing and its next launch, and read the
 * notice that launch shows. The faults are a damaged file, a newer schema, a file held by another
 * process, and a list of slots that is broken or gone. Changes must be made inside those
 * callbacks, since outside them a running game has the database open.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

/// <summary>A database that cannot be opened, or whose list of slots cannot be read, never locks the player in.</summary>
public sealed class DatabaseFaultTests
{
    /// <summary>
    /// Each entry turns the bytes of a good database into a damaged one. The first keeps the length
    /// and the first 4096 bytes but overwrites bytes 4096 to 12287, so it needs a database of at
    /// least 12288 bytes. The last blanks the 100 bytes that SQLite uses as its file header and
    /// leaves the rest.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "overwritten", bytes => [.. bytes[..4096], .. Enumerable.Repeat((byte)0x5A, 8192), .. bytes[(4096 + 8192)..]] },
        { "half", bytes => bytes[..(bytes.Length / 2)] },
        { "not a database", _ => "Fernhollow, day 3: all is well."u8.ToArray() },
        { "a blank header", bytes => [.. new byte[100], .. bytes[100..]] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_database_is_kept_byte_for_byte_and_the_player_starts_afresh_or_quits(
        string what, Func<byte[], byte[]> damage)
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(3, User1);
        byte[] damaged = [];
        // The callback stores the very bytes it writes, so the copy kept at the end can be
        // compared with what the game found, not with a second run of the damage.
        game.RelaunchAfter(database => File.WriteAllBytes(database.Path, damaged = damage(database.Bytes)));

        game.ExpectError("damaged");
        Assert.True(game.Shows("the file is damaged") && game.Shows(game.Database.Path), what);

        // Put away with Esc, the choice comes back whenever the player reaches for the saves, or for what is kept in them.
        string[][] reaches = [["Stamp book"], ["Play"], ["Why?"], ["Back", "Settings", "Reset records"]];
        // Each entry is a path of presses from the main menu, and its last press should bring the
        // question back. Escape comes at the start of a round, so after the last round the
        // question is still open and Quit is pressed on it.
        foreach (var reach in reaches)
        {
            game.PressKey(Key.Escape);
            Assert.False(MenuIndex.IsMenuOpen);
            foreach (var press in reach)
                game.Press(press);
            game.Wait(1);
            Assert.True(game.Shows("the file is damaged"), reach[^1]);
        }

        game.Press("Quit");
        Assert.True(game.Platform.WasAskedToQuit);

        game.Relaunch();
        game.ExpectError("damaged");
        game.Press("Start with fresh saves");
        game.Press("Play");
        game.Wait(1);
        Assert.True(game.Shows("Slot 1") && !game.Shows("Fernhollow"));
        game.FoundOutpost();
        game.Relaunch();

        // The damaged file has been met by two launches by now, but only one copy may exist, made
        // when the player chose fresh saves.
        var kept = Assert.Single(Directory.GetFiles(game.DataFolder, "saves.damaged-*.db"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal(Auto1, Slot.SaveFileToLoadNext);
    }

    [Fact]
    public void A_database_damaged_while_a_save_was_half_made_is_kept_with_its_journal_exactly_as_they_were_found()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(3, User1);
        (byte[] Database, byte[] Journal) found = ([], []);
        // The helper returns both files as it left them. They are compared as a pair, because a
        // rollback journal only has meaning beside the database it belongs to.
        game.RelaunchAfter(database => found = database.LeaveAHalfMadeChangeWithADamagedJournal());
        game.ExpectError("damaged");
        Assert.True(game.Shows("the file is damaged"));

        // The first opening has rolled the journal back; the next must still keep what was found before it.
        game.Relaunch();
        game.ExpectError("damaged");
        var keptAs = Path.Combine(game.DataFolder, SaveDatabaseManager.DamagedDatabaseName);
        game.Press("Start with fresh saves");

        Assert.Equal(found.Database, File.ReadAllBytes(keptAs));
        Assert.Equal(found.Journal, File.ReadAllBytes(keptAs + "-journal"));
        // The copies taken at the first opening must not be left over once the kept pair has its
        // final name.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*as-found*"));
        game.Press("Play");
        game.Wait(1);
        Assert.True(game.Shows("Slot 1") && !game.Shows("Fernhollow"));
    }

    [Fact]
    public void A_database_from_a_newer_version_is_never_touched_and_the_bug_report_opens_over_its_notice()
    {
        using var game = HeadlessGame.InNewOutpost();

        // A game that is killed leaves its journal emptied, which rolls nothing back and so is no reason to copy the file.
        var journal = game.Database.Path + "-journal";
        var emptied = File.ReadAllBytes(journal);
        // Checks the premise before using it: SQLite's journal header is 28 bytes long, and with
        // those zeroed the journal is no longer hot, though the file itself is longer than that.
        Assert.True(emptied.Length > 28 && !emptied.AsSpan(0, 28).ContainsAnyExcept((byte)0));
        game.Relaunch(() =>
        {
            // One above the version this build knows is enough to count as newer. The emptied
            // journal is written back after the change, because running the statement may itself
            // touch the journal.
            game.Database.Run($"PRAGMA user_version = {Config.DATABASE_SCHEMA_VERSION + 1}");
            File.WriteAllBytes(journal, emptied);
        });
        var before = game.Database.Bytes;
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*as-found*"));

        game.ExpectError("newer version");
        Assert.True(game.Shows("made by a newer version") && game.Shows(game.Database.Path));
        game.Press("Report a bug");
        Assert.True(game.Shows("Please send this log") && game.Shows(Host.LogFile));
        game.Press("OK");
        Assert.True(game.Shows("made by a newer version"));
        // The bug report lies over the notice, so the first OK uncovers the notice and this second
        // one closes it.
        game.Press("OK");
        Assert.False(MenuIndex.IsMenuOpen);
        game.Press("Play");
        game.Wait(1);
        Assert.True(game.Shows("Your saves could not be opened.") && !game.Shows("An empty clearing"));

        game.Relaunch();
        game.ExpectError("newer version");
        Assert.Equal(before, game.Database.Bytes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_database_that_another_copy_holds_or_another_program_is_writing_opens_on_retry_once_it_lets_go(
        bool isAnotherProgramWriting)
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(3, User1);
        // Watching starts before the relaunch, so that a copy made during the opening and deleted
        // again would still be listed.
        using var made = new FilesMade(game.DataFolder);
        IDisposable? holder = null;
        // The holder is created between the closing and the next launch: earlier it would collide
        // with the running game, later the game would already have opened the file.
        game.Relaunch(() => holder = isAnotherProgramWriting
            ? new ProgramWriting(game.Database.Path)
            : HoldAsAnotherCopy(game.Database.Path));
        // Leaving this block disposes the holder and so lets the file go. Each reach inside it
        // must meet the same notice, and only the Retry after it can succeed.
        using (holder)
        {
            Assert.True(game.Shows("open in another copy of the game") && game.Shows(game.Database.Path));
            game.Press("Retry");
            game.Wait(2);
            Assert.True(game.Shows("open in another copy of the game"));
            foreach (var (reach, within) in new[] { ("Play", (string?)null), ("Why?", "Slot 2") })
            {
                game.PressKey(Key.Escape);
                game.Press(reach, within);
                game.Wait(1);
                Assert.True(game.Shows("open in another copy of the game"), reach);
            }

            // Nothing of the other's change in progress was copied, not even for a moment.
            Assert.DoesNotContain(made.UntilNow(), file => file.Contains("as-found", StringComparison.Ordinal));
        }

        game.Press("Retry");
        game.Wait(1);
        Assert.True(game.Shows("Fernhollow"));
        game.ContinueOutpost();
        Assert.Equal(3, TimeController.Instance.CurrentDay);
        game.ExpectError("another running copy");
    }

    [Fact]
    public void A_second_copy_of_the_game_copies_nothing_of_the_running_one_and_leaves_its_files_as_they_are()
    {
        var folder = Directory.CreateTempSubdirectory("verdigan-").FullName;
        var script = Path.GetTempFileName();
        try
        {
            // The running copy pauses in its outpost, so that it writes nothing while the second one starts.
            File.WriteAllLines(script, ["outpost", "key Escape", "texts", "wait 100000"]);
            using var running = new Process();
            // The running copy has to be a process of its own, so that it holds the files as a
            // real second copy would and can be killed without closing them properly.
            running.StartInfo = new ProcessStartInfo(
                "dotnet", [typeof(SaveChurn).Assembly.Location, "play", script, "--data-dir", folder])
            {
                RedirectStandardOutput = true,
            };
            running.Start();
            try
            {
                // ReadLine waits for the first line the running copy prints, and gives null if it
                // exits without one. Reading the files before that could catch them while the
                // outpost is still being written.
                Assert.NotNull(running.StandardOutput.ReadLine());
                var files = Directory.GetFiles(folder).Order(StringComparer.Ordinal).ToDictionary(file => file, File.ReadAllBytes);
                Assert.Contains(Path.Combine(folder, "saves.db-journal"), files.Keys);

                using var made = new FilesMade(folder);
                // The second copy is closed before the comparison, so that what it does on closing
                // is checked as well as what it does on opening.
                using (var second = HeadlessGame.Launch(new HeadlessOptions { DataFolder = folder }))
                {
                    Assert.True(second.Shows("open in another copy of the game"));
                    second.ExpectError("another running copy");
                }

                Assert.DoesNotContain(made.UntilNow(), file => file.Contains("as-found", StringComparison.Ordinal));
                Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
            }
            finally
            {
                running.Kill();
                // Waits for the process to be gone, as its hold on the files may outlast the call
                // to Kill, and both the launch below and the deletion of the folder need them
                // free.
                running.WaitForExit();
            }

            // Starts on what the killed copy left behind. Declared inside the try, this game is
            // disposed before the finally block deletes its folder.
            using var game = HeadlessGame.Launch(new HeadlessOptions { DataFolder = folder });
            game.ContinueOutpost();
            Assert.Empty(Directory.GetFiles(folder, "*as-found*"));
        }
        finally
        {
            File.Delete(script);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("a slot short")]
    [InlineData("missing")]
    public void A_broken_or_lost_list_of_slots_is_rebuilt_from_the_files_and_what_of_it_can_be_read(string damage)
    {
        using var game = HeadlessGame.InNewOutpost(Outpost("EASY", ModifierIds.HeavySnow, ModifierIds.BiggerFarms));
        // This stamp is put straight into the list with no completed outpost behind it, so no save
        // file can tell of it. Its line in the book has an empty outpost name and the time 0,
        // which is the text removed from the expected book below.
        var stamp = new ModifierCollectionRecord { ModifierID = ModifierIds.NoWinter, DifficultyID = "EASY" };
        SaveDatabaseManager.SaveInfoModel.AddModifierCollectionRecords([stamp]);
        var run = (Slot.PersistantRandomSeedToUse, Slot.RunDateTimeCreated, Slot.RunInitialBuild);
        // Two outposts are completed in slot 1, here and as Birchmoor below, which is why the
        // rebuilt slot must come back with a prestige level of 2.
        CompleteTheOutpostAndSaveTheNextOnDay(4);
        game.Step();
        GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO = Outpost("EASY", ModifierIds.HeavySnow) with { OutpostName = "Birchmoor" };
        CompleteTheOutpostAndSaveTheNextOnDay(6);
        game.Relaunch();
        game.FoundOutpost(Outpost("EASY", ModifierIds.MoreDeer) with { OutpostName = "Ashford" }, slot: 3);
        SaveOnDay(2, "save3_user2");
        var book = StampBook();
        Assert.Contains($"met {ModifierIds.MoreDeer} in Ashford", book);
        var view = (Slot.CameraPositionModel!.Zoom, Slot.DateTimeLastPlayed);
        game.RelaunchAfter(database =>
        {
            // Missing deletes the record, truncated leaves half a document that no longer parses,
            // and a slot short leaves valid JSON with one entry too few, from which the other
            // parts can still be read.
            if (damage == "missing")
                database.Run("DELETE FROM records WHERE key = $1", SaveInfoModel.PrimaryKey);
            else
                database.Edit(SaveInfoModel.PrimaryKey, body => damage == "truncated" ? body[..(body.Length / 2)] : ShortOfSlots(body));
        });

        // Truncated gives true and true, a slot short true and false, missing false and true. A
        // list that is gone leaves nothing to keep aside, and only a list that still parses can
        // supply the stamp book itself; otherwise the book is told again from the outposts in the
        // saves.
        var (isKept, isBookRetold) = (damage != "missing", damage != "a slot short");
        if (isKept)
            game.ExpectError("saveInfo");
        Assert.True(game.Shows(isKept ? "was damaged, and has been rebuilt" : "was missing, and has been rebuilt"));
        Assert.True(game.Shows("Birchmoor in slot 1, Ashford in slot 3"));
        Assert.Equal(isBookRetold, game.Shows("has been filled again from the outposts in the saves that could be read"));
        Assert.True(game.Shows(isBookRetold ? "Where the camera was left in each slot" : "Where the camera was left in slot 3,"));
        game.Press("OK");
        var root = SaveDatabaseManager.SaveInfoModel;
        Assert.Equal((Auto1, 2), (Slot.SaveFileToLoadNext, Slot.PrestigeLevel));
        Assert.False(root.GetSaveSlotModel(2).HasRunBegun);
        Assert.Equal("EASY", root.GetSaveSlotModel(3).RunDifficulty);

        // The files tell every stamp that their completed outposts earned, and every modifier met; only a stamp that no file
        // can tell needs a list that can still be read in part. Every save keeps its run's seeds, which draw the map and the
        // scenery, and where the run began.
        Assert.Equal(isBookRetold ? book.Remove($"stamp {stamp.HashableKey} in  at 0") : book, StampBook());
        // The camera and the time last played are in no save file, so they fall back to 0 when the
        // list cannot be read. With a slot short they survive for this slot, and the notice names
        // slot 3 instead.
        Assert.Equal(isBookRetold ? (0, 0) : view, (Slot.CameraPositionModel!.Zoom, Slot.DateTimeLastPlayed));
        Assert.Equal(run, (Slot.PersistantRandomSeedToUse, Slot.RunDateTimeCreated, Slot.RunInitialBuild));
        Assert.False(game.Shows("drawn anew"));
        game.Press("Stamp book");
        // The difference of one is the stamp added by hand, which is lost whenever the book has to
        // be told again.
        Assert.True(game.Shows($"{(isBookRetold ? 4 : 5)} of {ModifierSO.GetAllModifiers().Count} earned"));
        game.PressKey(Key.Escape);

        game.ContinueOutpost();
        Assert.Equal(6, TimeController.Instance.CurrentDay);
        // Looks for the set-aside copy while the game is closed. The launch that follows must show
        // no notice, which proves that the rebuilt list was saved and is not rebuilt at each
        // start.
        game.RelaunchAfter(database => Assert.Equal(
            isKept, database.Documents().Keys.Any(key => key.StartsWith("saveInfo.damaged-", StringComparison.Ordinal))));
        Assert.False(MenuIndex.IsMenuOpen);
        Assert.Equal(isBookRetold ? book.Remove($"stamp {stamp.HashableKey} in  at 0") : book, StampBook());
    }

    /// <summary>
    /// A completed outpost's save that cannot be read cannot give its stamps back; the notice names it, and it is left as it
    /// was, while the stamps of the others come back.
    /// </summary>
    [Fact]
    public void A_list_of_slots_rebuilt_past_an_unreadable_completed_outpost_says_that_its_stamps_could_not_be_given_back()
    {
        using var game = HeadlessGame.InNewOutpost(Outpost("EASY", ModifierIds.HeavySnow));
        CompleteTheOutpostAndSaveTheNextOnDay(4);
        game.Step();
        GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO = Outpost("EASY", ModifierIds.BiggerFarms) with { OutpostName = "Birchmoor" };
        CompleteTheOutpostAndSaveTheNextOnDay(6);
        // The key counts completed outposts from 0 while the notice counts from 1, so prestige0 is
        // the one it calls number 1.
        const string Unreadable = "save1_prestige0";
        string damaged = "";
        game.RelaunchAfter(database =>
        {
            database.Edit(Unreadable, body => damaged = body[..(body.Length / 2)]);
            database.Run("DELETE FROM records WHERE key = $1", SaveInfoModel.PrimaryKey);
        });

        Assert.True(game.Shows("was missing, and has been rebuilt from the saves that could be read: Birchmoor in slot 1."));
        Assert.True(game.Shows(
            "The save of the completed outpost number 1 of slot 1 could not be read, and has been left as it was;"
            + " the stamps earned only there could not be given back."));
        game.Press("OK");
        game.Press("Stamp book");
        Assert.True(game.Shows($"3 of {ModifierSO.GetAllModifiers().Count} earned"));
        // Read after the rebuild and another closing, the record must still be the same half
        // document, neither repaired nor deleted.
        game.RelaunchAfter(database => Assert.Equal(damaged, database.Documents()[Unreadable]));
    }

    [Fact]
    public void A_list_of_slots_rebuilt_from_saves_that_kept_no_facts_of_their_run_says_that_its_map_is_new()
    {
        using var game = HeadlessGame.InNewOutpost();
        SaveOnDay(2, User1);
        game.RelaunchAfter(database =>
        {
            // Both saves of the run lose their facts, since either one could otherwise supply
            // them. The pattern stops at the first closing brace, so it works only while runFacts
            // holds no nested object.
            foreach (var file in new[] { Auto1, User1 })
                database.Edit(file, body => Regex.Replace(body, "\"runFacts\":\\{[^}]*\\}", "\"runFacts\":null"));
            database.Run("DELETE FROM records WHERE key = $1", SaveInfoModel.PrimaryKey);
        });

        Assert.True(game.Shows("was missing, and has been rebuilt") && game.Shows("world map of slot 1 could not be recovered"));
        Assert.True(game.Shows("none of the saves that could be read holds a completed outpost")
            && game.Shows("Where the camera was left in slot 1, and when it was last played"));
        game.Press("OK");

        // What is not known is saved as nothing, and put into words only when it is shown.
        Assert.Equal((null, null), (Slot.RunInitialBuild, Slot.RunInitialPlatform));
        game.Press("Play");
        game.Press("About slot 1");
        // One for the build and one for the platform, the two values just found to be null.
        Assert.Equal(2, game.VisibleTexts.Count(text => text == "Unknown"));
    }

    /// <summary>Every stamp with where and when it was earned, and every modifier met with where it was met.</summary>
    private static System.Collections.Immutable.ImmutableSortedSet<string> StampBook() =>
    [
        .. SaveDatabaseManager.SaveInfoModel.ModifierCollectionRecords
            .Select(stamp => $"stamp {stamp.HashableKey} in {stamp.NameOfOutpostCollectedIn} at {stamp.CollectedUTC}"),
        .. SaveDatabaseManager.SaveInfoModel.ModifierDiscoveryRecords
            .Select(met => $"met {met.ModifierID} in {met.NameOfOutpostDiscoveredIn}"),
    ];

    /// <summary>
    /// Returns a connection with its transaction still open. The caller must dispose it, which
    /// rolls the change back and frees the file; with pooling off, disposing closes the file at
    /// once instead of keeping the connection for reuse.
    /// </summary>
    private static SqliteConnection HoldAsAnotherCopy(string path)
    {
        // The other copy is in the middle of a large change, so its journal is as hot as one left by a crash.
        var otherCopy = new SqliteConnection($"Data Source={path};Pooling=false");
        otherCopy.Open();
        // With a cache of two pages, SQLite has to write changed pages into the database before
        // any commit, and must have the old pages in the journal first. Every record is changed so
        // that the cache overflows.
        using var hold = new SqliteCommand("PRAGMA cache_size = 2; BEGIN; UPDATE records SET body = body || ' '", otherCopy);
        hold.ExecuteNonQuery();
        return otherCopy;
    }

    private static string ShortOfSlots(string body)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(body)!;
        // Drops the second entry, so the entries after it move up by one while the text stays
        // valid JSON.
        root["SaveSlots"]!.AsArray().RemoveAt(1);
        return root.ToJsonString();
    }
}
