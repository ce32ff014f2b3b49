namespace Verdigan.Tests;

/// <summary>What other programs do to a database while a store holds it open, and what the store makes of it.</summary>
public sealed class FileUnderTheStoreTests : IDisposable
{
    private const int Version = 5;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly SavedFile file;

    public FileUnderTheStoreTests()
    {
        file = new SavedFile(Path.Combine(folder.FullName, "test.db"));
        using var store = Open();
        store.Write(() => store.Put(new Chest { Key = "oak", Coins = 7 }));
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_program_that_keeps_trying_to_take_the_file_never_takes_it_nor_makes_a_write_fail()
    {
        using var store = Open();
        using var other = new ProgramTaking(file.Path);
        for (var coins = 0; coins < 1000; coins++)
            store.Write(() => store.Put(new Chest { Key = "oak", Coins = coins }));

        Assert.Equal(0, other.Stop());
        Assert.Null(store.CheckFileOnDisk());
    }

    /// <summary>
    /// Only what changes the bytes of the file makes it another's, or damaged; a change of its mode or times leaves it the
    /// store's own. Each is done after the store's last write, by another process. Where the system refuses statx, as some
    /// filters of system calls make it, stat tells the same; where it refuses both, the file is read back every time.
    /// </summary>
    [Theory]
    [InlineData("chmod", null)]
    [InlineData("touch", null)]
    [InlineData("cp of a backup", StorageFault.AnotherFile)]
    [InlineData("cp of a larger backup", StorageFault.AnotherFile)]
    [InlineData("cp of a backup one document short, in as many pages", StorageFault.AnotherFile)]
    [InlineData("cp of a copy taken after the last write", null)]
    [InlineData("cp of a copy taken after the last write, rewritten in larger pages", StorageFault.AnotherFile)]
    [InlineData("cp of a file that is not a database", StorageFault.DamagedWhileOpen)]
    [InlineData("cp -p of a backup", StorageFault.AnotherFile)]
    [InlineData("cp -p of a backup, stamped with the time of the last write", StorageFault.AnotherFile)]
    [InlineData("dd of zeros over a page, stamped with the time of the last write", StorageFault.DamagedWhileOpen)]
    [InlineData("dd of zeros over two pages, stamped with the time of the last write", StorageFault.DamagedWhileOpen)]
    [InlineData("cp -p of a backup, stamped with the time of the last write, in a read-only folder", StorageFault.AnotherFile)]
    [InlineData("cp -p of a backup, stamped with the time of the last write, with statx refused", StorageFault.AnotherFile)]
    [InlineData("cp -p of a backup, stamped with the time of the last write, with statx and stat refused", StorageFault.AnotherFile)]
    [InlineData("chmod, with statx and stat refused", null)]
    public void The_store_writes_into_its_file_only_while_the_file_holds_what_the_store_left_there(
        string change, StorageFault? becomes)
    {
        var backup = Path.Combine(folder.FullName, "backup.db");
        var inPlace = file.Path;
        using var refusal = FileFacts.Refusing(
            (change.Contains("with statx", StringComparison.Ordinal) ? FileFacts.SystemCall.Statx : FileFacts.SystemCall.None)
            | (change.Contains("and stat refused", StringComparison.Ordinal) ? FileFacts.SystemCall.Stat : FileFacts.SystemCall.None));
        using var store = Open();
        OtherProgram.Run("cp", "-p", inPlace, backup);
        store.Write(() => store.Put(new Chest { Key = "oak", Coins = 8 }));
        var lastWritten = File.GetLastWriteTimeUtc(inPlace);

        using var readOnly = change.EndsWith("read-only folder", StringComparison.Ordinal)
            ? ReadOnlyFolder.Make(folder.FullName, keptWritable: inPlace)
            : null;
        switch (change.Split(' ', ',')[0])
        {
            case "chmod":
                OtherProgram.Run("chmod", "g+w", inPlace);
                break;
            case "touch":
                OtherProgram.Run("touch", inPlace);
                break;
            case "cp":
                if (change.Contains("larger backup", StringComparison.Ordinal))
                    GrowWithChests(backup, count: 300);
                else if (change.Contains("after the last write", StringComparison.Ordinal))
                {
                    // The same documents laid out otherwise than SQLite, holding the file, takes them to be.
                    OtherProgram.Run("cp", inPlace, backup);
                    if (change.Contains("larger pages", StringComparison.Ordinal))
                        new SavedFile(backup).Run("PRAGMA page_size = 8192; VACUUM");
                }
                else if (change.Contains("as many pages", StringComparison.Ordinal))
                {
                    // Short only of a document that fits in a page that the file already has.
                    OtherProgram.Run("cp", inPlace, backup);
                    store.Write(() => store.Put(new Chest { Key = "elm" }));
                }
                else if (change.Contains("not a database", StringComparison.Ordinal))
                    File.WriteAllText(backup, new string('x', 3 * 4096));

                OtherProgram.Run("cp", change.StartsWith("cp -p", StringComparison.Ordinal) ? ["-p", backup, inPlace] : [backup, inPlace]);
                break;
            case "dd":
                var pages = change.Contains("two pages", StringComparison.Ordinal) ? "2" : "1";
                OtherProgram.Run("dd", "if=/dev/zero", $"of={inPlace}", "bs=4096", "seek=1", $"count={pages}", "conv=notrunc", "status=none");
                break;
        }

        if (change.Contains("stamped", StringComparison.Ordinal))
            File.SetLastWriteTimeUtc(inPlace, lastWritten);
        var onDisk = file.Bytes;

        // Nothing done to the file so far, its reading among them, has let go of the lock that the store holds on it.
        using (var other = new ProgramTaking(inPlace))
            Assert.Equal(0, other.Stop());

        Assert.Equal(becomes, store.CheckFileOnDisk());
        if (becomes is null)
        {
            store.Write(() => store.Put(new Chest { Key = "oak", Coins = 9 }));
            store.Dispose();
            Assert.Contains("\"coins\":9", file.Documents()["oak"]);
        }
        else
        {
            Assert.Equal(becomes, Assert.Throws<StorageException>(() => store.Write(() => store.Put(new Chest { Key = "new" }))).Fault);
            store.Dispose();
            Assert.Equal(onDisk, file.Bytes);
        }
    }

    /// <summary>
    /// Where the system refuses statx, stat tells the same of a file, and of no file; where it refuses both, the facts that
    /// stand for what it would not tell match nothing, not even the same again.
    /// </summary>
    [Fact]
    public void Stat_tells_what_statx_tells_and_facts_that_neither_tells_match_nothing()
    {
        var missing = Path.Combine(folder.FullName, "missing.db");
        var byStatx = FileFacts.Of(file.Path);
        FileFacts? byStat, byStatOfMissing, byNeither, byNeitherAgain;
        using (FileFacts.Refusing(FileFacts.SystemCall.Statx))
            (byStat, byStatOfMissing) = (FileFacts.Of(file.Path), FileFacts.Of(missing));
        using (FileFacts.Refusing(FileFacts.SystemCall.Statx | FileFacts.SystemCall.Stat))
            (byNeither, byNeitherAgain) = (FileFacts.Of(file.Path), FileFacts.Of(file.Path));

        Assert.NotNull(byStatx);
        Assert.True(byStat == byStatx, $"{byStat} differs from {byStatx}");
        Assert.Null(byStatOfMissing);
        Assert.NotNull(byNeither);
        Assert.False(byNeither == byNeitherAgain);
        Assert.False(byNeither == byStatx);
    }

    /// <summary>
    /// A backup copied over the file in the moment between a write's check and its commit leaves a mixture of both, which is
    /// not whole: the file read back after the commit tells, so the write is not made, nothing more goes into that file, and what the
    /// store held before the write outlives it.
    /// </summary>
    [Fact]
    public void A_copy_that_lands_inside_a_write_fails_the_write_and_what_the_store_held_before_it_outlives_the_file()
    {
        var backup = Path.Combine(folder.FullName, "backup.db");
        var kept = Path.Combine(folder.FullName, "kept.db");
        var store = Open();
        OtherProgram.Run("cp", "-p", file.Path, backup);
        store.Write(() => store.Put(new Chest { Key = "iron" }));
        var oak = Assert.IsType<Chest>(store.Find<Chest>("oak"));
        var refused = Assert.Throws<StorageException>(() => store.Write(() =>
        {
            OtherProgram.Run("cp", "-p", backup, file.Path);
            store.Put(oak);
            oak.Coins = 9;
        }));

        Assert.Equal(StorageFault.DamagedWhileOpen, refused.Fault);
        Assert.Equal(7, oak.Coins);
        Assert.Equal(StorageFault.DamagedWhileOpen, store.CheckFileOnDisk());
        Assert.Equal(StorageFault.DamagedWhileOpen, Assert.Throws<StorageException>(() => store.Write(() => store.Put(oak))).Fault);
        Assert.Equal(StorageFault.DamagedWhileOpen, store.CloseAndCheck());
        store.CopyTo(kept);

        var held = new SavedFile(kept);
        Assert.Equal("ok", held.IntegrityCheck());
        Assert.Equal(["oak", "iron"], held.Documents().Keys);
        Assert.Contains("\"coins\":7", held.Documents()["oak"]);
    }

    [Fact]
    public void A_file_that_holds_what_the_store_left_passes_the_check_at_closing()
    {
        var store = Open();
        store.Write(() => store.Put(new Chest { Key = "iron" }));
        OtherProgram.Run("chmod", "g+w", file.Path);
        Assert.Null(store.CloseAndCheck());
    }

    /// <summary>
    /// A journal left hot beside the file as it closes, as by another program killed part of the way through a change, which
    /// would roll older pages back into the file: the file read back at closing is only read, and the file and the journal
    /// are left byte for byte as they were, for whoever opens the file next.
    /// </summary>
    [Fact]
    public void The_check_at_closing_leaves_a_hot_journal_beside_the_file_and_the_file_as_they_were()
    {
        // Larger than SQLite's cache, so that a change cut short in a copy of the file leaves a journal that rolls it back.
        GrowWithChests(file.Path, count: 100);

        var copy = new SavedFile(Path.Combine(folder.FullName, "copy.db"));
        File.Copy(file.Path, copy.Path);
        var (_, journal) = copy.LeaveAHalfMadeChange("UPDATE records SET body = substr(body, 2)");
        using (var writing = Open())
            writing.Write(() => writing.Put(new Chest { Key = "oak", Coins = 8 }));

        var store = Open();
        File.WriteAllBytes(file.Path + "-journal", journal);
        var before = file.Bytes;

        Assert.Equal(StorageFault.AnotherFile, store.CloseAndCheck());
        Assert.Equal(before, file.Bytes);
        Assert.Equal(journal, File.ReadAllBytes(file.Path + "-journal"));
    }

    /// <summary>
    /// A page that the store has not read since it opened the file is damaged on the disk inside a write, which SQLite
    /// then finds damaged as it commits: nothing more goes into that file.
    /// </summary>
    [Fact]
    public void A_write_that_finds_the_file_damaged_is_refused_and_so_is_every_later_one()
    {
        // Larger than SQLite's cache, so that the pages of the first documents are read from the disk again.
        GrowWithChests(file.Path, count: 6000);

        using var store = Open();
        var first = Assert.IsType<Chest>(store.Find<Chest>("grown 0000"));
        var refused = Assert.Throws<StorageException>(() => store.Write(() =>
        {
            OtherProgram.Run("dd", "if=/dev/zero", $"of={file.Path}", "bs=4096", "seek=2", "count=200", "conv=notrunc", "status=none");
            store.Put(first);
            first.Items.Clear();
        }));

        Assert.Equal(StorageFault.DamagedWhileOpen, refused.Fault);
        Assert.Equal(StorageFault.DamagedWhileOpen, store.CheckFileOnDisk());
        Assert.Single(first.Items);
        var onDisk = file.Bytes;
        Assert.Equal(
            StorageFault.DamagedWhileOpen,
            Assert.Throws<StorageException>(() => store.Write(() => store.Put(new Chest { Key = "new" }))).Fault);
        Assert.Equal(onDisk, file.Bytes);
    }

    /// <summary>
    /// SQLite would go on writing a journal removed from beside the file, where a crash could never roll it back: the next
    /// write makes it again at its path, without letting go of the file for a moment.
    /// </summary>
    [Fact]
    public void A_journal_removed_from_beside_the_file_is_made_again_by_the_next_write_and_the_file_stays_held()
    {
        var journal = file.Path + "-journal";
        using var store = Open();
        store.Write(() => store.Put(new Chest { Key = "oak", Coins = 8 }));
        File.Delete(journal);

        using var other = new ProgramTaking(file.Path);
        for (var coins = 0; coins < 50; coins++)
            store.Write(() => store.Put(new Chest { Key = "oak", Coins = coins }));

        Assert.True(File.Exists(journal));
        Assert.Equal(0, other.Stop());
    }

    /// <summary>Makes a closed database larger, as a longer campaign leaves its saves.</summary>
    private static void GrowWithChests(string path, int count)
    {
        using var grown = RecordStore.Open(path, Version, _ => Assert.Fail("Nothing here needs migrating."));
        grown.Write(() =>
        {
            foreach (var key in Enumerable.Range(0, count))
                grown.Put(new Chest { Key = $"grown {key:0000}", Items = [new Item { Name = new string('x', 1000) }] });
        });
    }

    private RecordStore Open() => RecordStore.Open(file.Path, Version, _ => Assert.Fail("Nothing here needs migrating."));

    private sealed class Chest : IKeyedRecord
    {
        public string Key { get; init; } = "";
        [CamelCase] public int Coins { get; set; } = 1;
        public List<Item> Items { get; init; } = [];

        public void Validate()
        {
        }
    }

    private sealed class Item
    {
        public string Name { get; set; } = "";
    }
}
