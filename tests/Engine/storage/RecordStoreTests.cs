namespace Verdigan.Tests;

public sealed class RecordStoreTests : IDisposable
{
    private const int Version = 5;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly SavedFile file;

    public RecordStoreTests()
    {
        file = new SavedFile(Path.Combine(folder.FullName, "test.db"));
        using var store = Open();
        store.Write(() =>
        {
            store.Put(new Chest { Key = "oak", Coins = 7, Items = [new Item { Name = "rope" }] });
            store.Put(new Chest { Key = "iron" });
        });
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Every_value_comes_back_exactly_even_a_zero_that_the_class_would_start_at_one()
    {
        var written = new Chest { Key = "new", Coins = 0, Weight = 0.1f, Sealed = long.MinValue + 1, Scratch = 3 };
        using (var store = Open())
            store.Write(() => store.Put(written));

        Assert.Equal(
            """{"Key":"new","coins":0,"Weight":0.1,"Sealed":-9223372036854775807,"Items":[]}""", file.Documents()["new"]);

        using var reopened = Open();
        var chest = reopened.Find<Chest>("new");
        Assert.Equal((0, 0.1f, long.MinValue + 1), (chest?.Coins, chest?.Weight, chest?.Sealed));
        Assert.Same(chest, reopened.Find<Chest>("new"));
    }

    /// <param name="spillsIntoTheFile">Whether the change is larger than SQLite's cache, which then writes some of it into the
    /// file before the commit fails, and rolls it back there: the file is touched by the store alone, and stays its own.</param>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_failed_write_leaves_no_trace_on_the_disk_or_in_the_objects_held(bool failsInTheCommit, bool spillsIntoTheFile)
    {
        file.FailWritesOf("new");
        var before = file.Documents();

        using (var store = Open())
        {
            var oak = Assert.IsType<Chest>(store.Find<Chest>("oak"));
            var rope = oak.Items[0];

            Assert.ThrowsAny<Exception>(() => store.Write(() =>
            {
                store.Put(oak);
                (oak.Coins, rope.Name) = (99, "chain");
                oak.Items.Add(new Item());
                if (spillsIntoTheFile)
                    oak.Items.AddRange(Enumerable.Range(0, 100_000).Select(i => new Item { Name = $"link {i} of a long and heavy chain" }));
                store.Write(() => store.Remove<Chest>("iron"));
                store.Put(new Chest { Key = "new" });

                if (!failsInTheCommit)
                    throw new InvalidOperationException();
            }));

            Assert.Equal((7, "rope"), (oak.Coins, rope.Name));
            Assert.Same(rope, Assert.Single(oak.Items));
            Assert.NotNull(store.Find<Chest>("iron"));
            Assert.Null(store.Find<Chest>("new"));
            store.Write(() => store.Put(oak));
        }

        Assert.Equal(before, file.Documents());
    }

    /// <summary>A database goes with its journal, which may be needed to make it whole, or not at all.</summary>
    /// <param name="taken">What of the new name is already another file's: the database's, its journal's, or neither.</param>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("-journal")]
    public void A_database_is_moved_with_its_journal_and_never_onto_a_taken_name(string? taken)
    {
        var (database, journal) = file.LeaveAHalfMadeChange("UPDATE records SET body = substr(body, 2)");
        var moved = Path.Combine(folder.FullName, "moved.db");
        if (taken is not null)
            File.WriteAllText(moved + taken, "Another file's own.");

        if (taken is null)
            ClosedDatabase.Move(file.Path, moved);
        else
            Assert.Equal(StorageFault.PathTaken, Assert.Throws<StorageException>(() => ClosedDatabase.Move(file.Path, moved)).Fault);

        var (kept, other) = taken is null ? (moved, file.Path) : (file.Path, moved);
        Assert.Equal(database, File.ReadAllBytes(kept));
        Assert.Equal(journal, File.ReadAllBytes(kept + "-journal"));
        if (taken is null)
            Assert.False(ClosedDatabase.AnyFileAt(other));
        else
            Assert.Equal("Another file's own.", File.ReadAllText(moved + taken));
    }

    [Theory]
    [InlineData("}]}", "")]
    [InlineData("\"coins\"", "\"cojns\"")]
    [InlineData("\"rope\"", "null")]
    [InlineData("\"oak\"", "\"elm\"")]
    [InlineData(":7", ":-7")]
    public void A_garbled_document_is_reported_and_spoils_no_other(string text, string garbled)
    {
        file.Edit("oak", body => body.Replace(text, garbled));

        using var store = Open();
        Assert.Throws<DamagedRecordException>(() => store.Find<Chest>("oak"));
        Assert.NotNull(store.Find<Chest>("iron"));
    }

    [Theory]
    [InlineData("truncated", "damaged")]
    [InlineData("overwritten", "damaged")]
    [InlineData("newer", "newer version")]
    public void A_file_that_cannot_be_trusted_is_refused_untouched(string fault, string reason)
    {
        if (fault == "newer")
            file.Run($"PRAGMA user_version = {Version + 1}");
        else
            File.WriteAllBytes(file.Path, fault == "truncated" ? file.Bytes[..^3000] : [.. file.Bytes.Reverse()]);

        var before = file.Bytes;
        Assert.Contains(reason, Assert.Throws<StorageException>(() => Open()).Message);
        Assert.Equal(before, file.Bytes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_copy_of_the_program_or_another_program_writing_keeps_the_file_from_opening_until_it_lets_go(
        bool isAnotherProgramWriting)
    {
        using (isAnotherProgramWriting ? new ProgramWriting(file.Path) : (IDisposable)Open())
        {
            var refused = Assert.Throws<StorageException>(() => Open());
            Assert.Equal(StorageFault.Locked, refused.Fault);
            Assert.Contains("another running copy", refused.Message);
        }

        Open().Dispose();
    }

    [Theory]
    [InlineData("a probe of its folder left by a kill")]
    [InlineData("another program writing")]
    [InlineData("damage written over it")]
    public void A_store_opened_read_only_writes_once_it_can_and_until_then_fails_only_as_a_storage_fault(string meanwhile)
    {
        var probe = file.Path + "-probe";
        if (meanwhile.Contains("probe"))
            File.WriteAllText(probe, "");

        RecordStore store;
        using (ReadOnlyFolder.Make(folder.FullName))
            store = Open();

        using (store)
        {
            Assert.True(store.IsReadOnly);
            if (!meanwhile.Contains("probe"))
            {
                var bytes = file.Bytes;
                var inTheWay = meanwhile.StartsWith("damage", StringComparison.Ordinal) ? null : new ProgramWriting(file.Path);
                if (inTheWay is null)
                    OtherProgram.Write(file.Path, [.. new byte[100], .. bytes[100..]]);

                using (inTheWay)
                {
                    for (var attempt = 0; attempt < 2; attempt++)
                    {
                        var refused = Assert.Throws<StorageException>(() => store.Write(() => store.Put(new Chest())));
                        Assert.Equal(inTheWay is null ? StorageFault.DamagedWhileOpen : StorageFault.Locked, refused.Fault);
                        WorksOrFailsAsAStorageFault(() => Assert.True(store.IsReadOnly));
                        WorksOrFailsAsAStorageFault(() => Assert.Contains("oak", store.Keys<Chest>()));
                    }
                }

                // Written over, the file is never taken for the store's own again, even with its own bytes back: whole, it is
                // another file.
                if (inTheWay is null)
                {
                    OtherProgram.Write(file.Path, bytes);
                    Assert.Equal(StorageFault.AnotherFile, Assert.Throws<StorageException>(() => store.Write(() => { })).Fault);
                    return;
                }

                // The file as it was opened is held again once the other program lets go, against every other copy.
                Assert.Equal(StorageFault.Locked, Assert.Throws<StorageException>(() => Open()).Fault);
            }

            store.Write(() => store.Put(new Chest { Key = "new" }));
            Assert.False(store.IsReadOnly);
        }

        Assert.Equal(["oak", "iron", "new"], file.Documents().Keys);
        Assert.False(File.Exists(probe));

        static void WorksOrFailsAsAStorageFault(Action call)
        {
            try
            {
                call();
            }
            catch (StorageException)
            {
            }
        }
    }

    /// <summary>
    /// A store opened read-only goes on in the file opened afresh to write, once the file can be written: the file as it was
    /// opened holds it until the new opening has the lock, so that no other program takes it in between, however often it
    /// tries. That moment is short, so it comes again and again.
    /// </summary>
    [Fact]
    public void A_store_opened_read_only_takes_its_file_over_for_writing_without_ever_letting_go_of_it()
    {
        // It tries only while a store holds the file; before that, the file was nobody's.
        using var other = new ProgramTaking(file.Path);
        var took = other.Pause();
        for (var round = 0; round < 30; round++)
        {
            RecordStore store;
            using (ReadOnlyFolder.Make(file.Path))
                store = Open();

            using (store)
            {
                Assert.True(store.IsReadOnly);
                other.Resume();
                store.Write(() => store.Put(new Chest { Key = $"{round}" }));
                Assert.Equal(took, other.Pause());
                Assert.False(store.IsReadOnly);
            }
        }

        Assert.Equal(32, file.Documents().Count);
    }

    /// <summary>
    /// A backup copied back over the open file, as a player restoring one does: the same file at the path, older bytes in it,
    /// of the same size. Nothing is written into it, whatever its times of change tell, and what the store held goes on in
    /// another file, with the write made after the backup was taken.
    /// </summary>
    [Theory]
    [InlineData("cp", "a copy beside")]
    [InlineData("cp -p", "a copy beside")]
    [InlineData("cp -p, stamped with the time of the last write", "a copy beside")]
    [InlineData("cp", "a new file, once it is kept aside")]
    [InlineData("cp -p, stamped with the time of the last write", "a new file, once it is kept aside")]
    public void A_backup_copied_over_the_open_file_is_never_written_into_and_what_the_store_held_goes_on_elsewhere(
        string copy, string goesOnIn)
    {
        var (backup, keepsTime) = (Path.Combine(folder.FullName, "backup.db"), copy.StartsWith("cp -p", StringComparison.Ordinal));
        var (inPlace, goneOn) = (file.Path, file.Path);
        byte[] older;
        using (var store = Open())
        {
            store.Write(() => store.Put(new Chest { Key = "oak", Coins = 8 }));
            OtherProgram.CopyOver(file.Path, backup, keepsTime);
            var oak = Assert.IsType<Chest>(store.Find<Chest>("oak"));
            store.Write(() =>
            {
                store.Put(oak);
                oak.Coins = 9;
                store.Put(new Chest { Key = "autosave" });
            });

            // Only the header tells this one from the file as the store last wrote it.
            if (copy.Contains("stamped", StringComparison.Ordinal))
                OtherProgram.StampWithTimeOf(backup, of: file.Path);
            Assert.Equal(new FileInfo(backup).Length, new FileInfo(file.Path).Length);
            older = File.ReadAllBytes(backup);
            OtherProgram.CopyOver(backup, file.Path, keepsTime);

            for (var attempt = 0; attempt < 2; attempt++)
            {
                var refused = Assert.Throws<StorageException>(() => store.Write(() => store.Put(new Chest { Key = "new" })));
                Assert.Equal(StorageFault.AnotherFile, refused.Fault);
                Assert.Equal(StorageFault.AnotherFile, Assert.Throws<StorageException>(store.ThrowUnlessOwnFileInPlace).Fault);
            }

            // What the store holds is what it wrote, not what the file holds now.
            Assert.Equal(["oak", "iron", "autosave"], store.Keys<Chest>());
            Assert.NotNull(store.Salvage<Chest>("autosave"));
            Assert.Equal(9, store.Salvage<Chest>("oak")?.Coins);

            if (goesOnIn == "a copy beside")
                store.MoveOntoCopy(goneOn = Path.Combine(folder.FullName, "held.db"));
            else
            {
                ClosedDatabase.KeepAside(file.Path, inPlace = Path.Combine(folder.FullName, "kept.db"));
                store.MoveOntoNewFile();
            }

            store.Write(() => store.Put(new Chest { Key = "new" }));
        }

        // Closing the file written over wrote nothing into it either.
        Assert.Equal(older, File.ReadAllBytes(inPlace));
        var held = new SavedFile(goneOn);
        Assert.Equal("ok", held.IntegrityCheck());
        Assert.Equal(["oak", "iron", "autosave", "new"], held.Documents().Keys);
        Assert.Contains("\"coins\":9", held.Documents()["oak"]);
    }

    [Fact]
    public void A_record_kept_aside_twice_in_one_second_keeps_both_earlier_copies()
    {
        using var engine = HeadlessGame.EngineOnly();
        var first = file.Documents()["oak"];
        using (var store = Open())
        {
            foreach (var coins in new[] { 8, 9 })
                store.Write(() =>
                {
                    store.SetAside<Chest>("oak", keepAs: KeptAside.Name("oak", store.Keys<Chest>().Contains));
                    store.Put(new Chest { Key = "oak", Coins = coins });
                });
        }

        var documents = file.Documents();
        string[] kept = [.. documents.Where(document => document.Key.StartsWith("oak.damaged-", StringComparison.Ordinal))
            .OrderBy(document => document.Key.Length).ThenBy(document => document.Key, StringComparer.Ordinal)
            .Select(document => document.Value)];
        Assert.Equal([first, """{"Key":"oak","coins":8,"Weight":0,"Sealed":0,"Items":[]}"""], kept);
        Assert.Contains("\"coins\":9", documents["oak"]);
    }

    [Fact]
    public void A_record_is_never_kept_aside_over_another()
    {
        var before = file.Documents();
        using (var store = Open())
        {
            Assert.Throws<StorageException>(() => store.Write(() => store.SetAside<Chest>("oak", keepAs: "iron")));
            Assert.NotNull(store.Find<Chest>("oak"));
        }

        Assert.Equal(before, file.Documents());
    }

    private RecordStore Open() => RecordStore.Open(file.Path, Version, _ => Assert.Fail("Nothing here needs migrating."));

    private sealed class Chest : IKeyedRecord
    {
        public string Key { get; init; } = "";
        [CamelCase] public int Coins { get; set; } = 1;
        public float Weight { get; set; }
        public long Sealed { get; set; }
        public List<Item> Items { get; init; } = [];
        [NotStored] public int Scratch { get; set; }
        public int ItemCount => Items.Count;

        public void Validate() => ArgumentOutOfRangeException.ThrowIfNegative(Coins);
    }

    private sealed class Item
    {
        public string Name { get; set; } = "";
    }
}
