using System.Text.Json;

namespace Verdigan.Engine.Storage;

/// <summary>
/// Keeps trees of plain objects between runs of the program, one document for each keyed record. A key always gives the same
/// object, and that object shows what is on the disk except inside a <see cref="Write"/>.
/// </summary>
/// <remarks>
/// Every document is held in memory from the opening on, and everything read or copied comes from there: once another
/// program has written over the file, what SQLite reads of it is no longer what this store wrote.
/// </remarks>
public sealed class RecordStore : IDisposable
{
    private string path;
    private readonly Dictionary<RecordId, IKeyedRecord> held = [];

    /// <summary>Every document's body as this store last read or wrote it, in the order in which they were first stored.</summary>
    private readonly OrderedDictionary<RecordId, byte[]> documents;

    private readonly int schemaVersion;
    private DocumentFile file;
    private Changes? changes;
    private bool isClosed;

    private RecordStore(string path, DocumentFile file)
    {
        (this.path, this.file, schemaVersion) = (path, file, file.SchemaVersion);
        documents = new(file.Documents().Select(document => KeyValuePair.Create(document.Id, document.Body)));
    }

    private Changes OpenChanges => changes ?? throw new InvalidOperationException("Records can change only inside a write.");

    /// <summary>
    /// Opens or creates the file. An older one is migrated whole or not at all; a newer one is refused untouched.
    /// </summary>
    /// <exception cref="StorageException">The file is locked, damaged or newer than <paramref name="schemaVersion"/>.</exception>
    public static RecordStore Open(string path, int schemaVersion, Action<RecordMigration> migrate)
    {
        var copied = DatabaseFiles.KeepAsFound(path);
        DocumentFile file;
        try
        {
            file = new DocumentFile(path);
        }
        catch (StorageException error) when (error.Fault is StorageFault.Locked && copied)
        {
            // Another copy took the file after it was copied; the journal is that copy's to roll back, not this opening's.
            DatabaseFiles.ForgetAsFound(path);
            throw;
        }

        try
        {
            if (file.SchemaVersion > schemaVersion)
                throw new StorageException(
                    $"The data was saved by a newer version (schema {file.SchemaVersion}).", fault: StorageFault.Newer);

            if (file.SchemaVersion < schemaVersion)
                file.Transact(() => Upgrade(file, schemaVersion, migrate));

            DatabaseFiles.ForgetAsFound(path);
            return new RecordStore(path, file);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>A free name beside a database for keeping it aside, with its journal.</summary>
    /// <param name="marker">What the name says of why it is kept: <see cref="KeptAside.Marker"/> unless it is whole.</param>
    public static string KeptAsidePath(string path, string marker = KeptAside.Marker) =>
        KeptAside.PathFor(path, marker, DatabaseFiles.Companions);

    /// <summary>
    /// Moves a database that could not be opened, with its journal, to <paramref name="keptAs"/>, as they were before the
    /// opening rolled back any change left half made.
    /// </summary>
    /// <returns>Where the database went as the opening left it, when that differs from how it was found.</returns>
    /// <exception cref="StorageException">The files could not be moved, as from a folder that cannot be written.</exception>
    public static string? SetAside(string path, string keptAs)
    {
        try
        {
            return DatabaseFiles.SetAside(path, keptAs);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var fault = DocumentFile.ReadOnlyFault(path) is StorageFault.ReadOnly ? StorageFault.ReadOnly : StorageFault.Other;
            throw new StorageException(error.Message, error, fault);
        }
    }

    /// <summary>Moves a database that nothing holds open to another name, with its journal, never over another file.</summary>
    /// <exception cref="StorageException">The files could not be moved, as when the name is taken.</exception>
    public static void Move(string path, string to)
    {
        try
        {
            DatabaseFiles.Move(path, to);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var fault = AnyFileAt(to) ? StorageFault.Replaced
                : DocumentFile.ReadOnlyFault(path) is StorageFault.ReadOnly ? StorageFault.ReadOnly
                : StorageFault.Other;
            throw new StorageException(error.Message, error, fault);
        }
    }

    /// <summary>Whether a database, or a journal left without it, is at the path.</summary>
    public static bool AnyFileAt(string path) => DatabaseFiles.InOrderOfMoving.Any(suffix => File.Exists(path + suffix));

    /// <exception cref="DamagedRecordException">The record exists but cannot be used.</exception>
    public T? Find<T>(string key) where T : class, IKeyedRecord
    {
        var id = RecordId.Of<T>(key);
        if (changes is not null && changes.Records.TryGetValue(id, out var changed))
            return (T?)changed;

        if (!held.ContainsKey(id) && documents.TryGetValue(id, out var body))
            held[id] = RecordFormat.Read<T>(key, body);

        return (T?)held.GetValueOrDefault(id);
    }

    /// <summary>
    /// Whether every write will be refused, since the file or its folder cannot be written. SQLite opens a file that it may
    /// write in a folder that it may not, and refuses the writes only once it finds that it can make no journal there; one
    /// that it already holds open lets them through, into a file still at its path, since one that has left it is made anew.
    /// </summary>
    public bool IsReadOnly =>
        file.IsReadOnly || ((file.HasLeftPath || !file.HoldsJournalOpen) && !DocumentFile.FolderCanBeWritten(path));

    /// <summary>Why the file is read-only: the file itself, or its folder.</summary>
    public StorageFault ReadOnlyFault => DocumentFile.ReadOnlyFault(path);

    /// <summary>The keys of one class on the disk, readable or not, in the order in which they were first stored.</summary>
    public IReadOnlyList<string> Keys<T>() where T : IKeyedRecord =>
        [.. documents.Keys.Where(id => id.Class == typeof(T).Name).Select(id => id.Key)];

    /// <summary>
    /// What can still be read of a damaged record, taken as leniently as a document of an older schema. Null when its
    /// document is not even well formed.
    /// </summary>
    public T? Salvage<T>(string key) where T : class, IKeyedRecord
    {
        try
        {
            return documents.TryGetValue(RecordId.Of<T>(key), out var body) ? RecordFormat.ReadOlder<T>(body) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// Runs the action as one durable transaction; a write started inside it joins it. If the action or the commit throws,
    /// the disk is unchanged and every record passed to <see cref="Put"/> shows its earlier values again.
    /// </summary>
    public void Write(Action action)
    {
        if (changes is not null)
        {
            action();
            return;
        }

        if (isClosed)
            throw new StorageException("The database has been closed.");

        ThrowUnlessOwnFileInPlace();
        ReopenIfWritable();
        file.KeepJournalBesideFile();
        var mine = changes = new Changes();
        try
        {
            action();
            Commit(mine);
        }
        catch
        {
            Undo(mine);
            throw;
        }
        finally
        {
            changes = null;
        }
    }

    /// <summary>
    /// Stores the record as it stands when the write ends. Call it before changing a record that is already stored.
    /// </summary>
    public void Put(IKeyedRecord record) => OpenChanges.Records[RecordId.Of(record)] = record;

    public void Remove<T>(string key) where T : IKeyedRecord => OpenChanges.Records[RecordId.Of<T>(key)] = null;

    /// <summary>Frees a key while keeping its document, readable or not, under another.</summary>
    public void SetAside<T>(string key, string keepAs) where T : IKeyedRecord
    {
        OpenChanges.Renames.Add((RecordId.Of<T>(key), keepAs));
        Remove<T>(key);
    }

    /// <summary>
    /// Goes on in a new file at the path, which receives every document that this store holds, whatever became of the file
    /// opened. Nothing already at the path is touched.
    /// </summary>
    /// <exception cref="StorageException">The path is taken, or the new file cannot be made. The store goes on as it was.</exception>
    public void MoveOntoNewFile()
    {
        if (changes is not null)
            throw new InvalidOperationException("The file cannot change inside a write.");

        var fresh = NewFileWithEverything(path);

        // The file opened has left its path, so closing it leaves alone the journal there, which is the new file's.
        file.Dispose();
        file = fresh;
    }

    /// <summary>
    /// Writes every document that this store holds into a new file at <paramref name="to"/>, made whole as a draft beside it and
    /// only then given its name, so that a kill at any moment leaves at that name either the whole copy or nothing. The
    /// store goes on with the file that it has.
    /// </summary>
    /// <exception cref="StorageException">The path is taken, or the new file cannot be made.</exception>
    public void CopyTo(string to)
    {
        if (changes is not null)
            throw new InvalidOperationException("The file cannot be copied inside a write.");

        // A draft at that name was left by a copy that a kill cut short, and belongs to nobody.
        var draft = to + DraftSuffix;
        DocumentFile.DeleteLeftOver(draft);

        NewFileWithEverything(draft).Dispose();
        try
        {
            if (File.Exists(to))
                throw new StorageException("Another file is already where the copy is to be made.", fault: StorageFault.Replaced);

            File.Move(draft, to);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(error.Message, error, DocumentFile.ReadOnlyFault(to));
        }
    }

    /// <summary>
    /// Why <see cref="CopyTo"/> would surely fail at <paramref name="to"/>, found without writing the copy: the folder takes no
    /// new file, or its disk has too little room for what the store holds. Null when it should succeed.
    /// </summary>
    public StorageException? WhyNoCopyCanBeMadeAt(string to)
    {
        if (!DocumentFile.FolderCanBeWritten(to))
            return new StorageException("The folder cannot be written.", fault: StorageFault.ReadOnly);

        // Pages are rarely full, and the copy's journal and the draft's name need a little more.
        var needed = DocumentBytes() * 5 / 4 + 64 * 1024;
        try
        {
            var free = new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(to)) ?? "/").AvailableFreeSpace;
            return free >= needed ? null
                : new StorageException($"The disk has {free} bytes free, and the copy needs about {needed}.", fault: StorageFault.DiskFull);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // What the disk cannot tell, the copy itself will, as the game closes.
            return null;
        }
    }

    /// <summary>
    /// Goes on in a copy of what this store holds at <paramref name="to"/>, made as <see cref="CopyTo"/> makes it, so that what is
    /// written from now on goes there. The file at this store's path is left as it is.
    /// </summary>
    /// <exception cref="StorageException">The path is taken, or the copy cannot be made or opened. The store goes on as it
    /// was, though a copy that could not be opened stays at the path.</exception>
    public void MoveOntoCopy(string to)
    {
        CopyTo(to);
        var copy = new DocumentFile(to);

        // The file opened has left its path or been written over, so closing it leaves alone the journal there, which belongs
        // to the file in place.
        file.Dispose();
        (file, path) = (copy, to);
    }

    /// <summary>
    /// What is wrong with a database that nothing holds open, found without changing a byte of it, nor rolling back a
    /// change that a crash left half made: null when nothing is known to be, <see cref="StorageFault.Removed"/> when there is
    /// no file at the path.
    /// </summary>
    public static StorageFault? FaultOf(string path) => DatabaseFiles.FaultOf(path);

    /// <summary>
    /// The records of one class that can be read in a database that nothing holds open, taken as leniently as documents of
    /// an older schema, without changing a byte of it; a document that cannot be read is passed over. Null when the file
    /// cannot be read without being opened.
    /// </summary>
    public static List<T>? Peek<T>(string path) where T : class, IKeyedRecord
    {
        if (DatabaseFiles.Peek(path, typeof(T).Name) is not { } bodies)
            return null;

        List<T> records = [];
        foreach (var body in bodies)
        {
            try
            {
                records.Add(RecordFormat.ReadOlder<T>(body));
            }
            catch (Exception error) when (error is JsonException or InvalidDataException or NotSupportedException)
            {
                // Only the opening of the file can tell the player of a damaged record, and keep it.
            }
        }

        return records;
    }

    private const string DraftSuffix = ".draft";

    /// <summary>About what the documents take on the disk.</summary>
    private long DocumentBytes() => documents.Sum(document => (long)document.Value.Length + document.Key.Key.Length + 32);

    /// <exception cref="StorageException">The path is taken, or the new file cannot be made.</exception>
    private DocumentFile NewFileWithEverything(string at)
    {
        var fresh = DocumentFile.CreateNew(at);
        try
        {
            fresh.Transact(() =>
            {
                fresh.CreateTable();
                foreach (var (id, body) in documents)
                    fresh.Put(id, body);

                fresh.SchemaVersion = schemaVersion;
            });
            return fresh;
        }
        catch
        {
            // The new file is empty and this store's own, so it must not stand in the way of a later try.
            fresh.Dispose();
            DocumentFile.DeleteLeftOver(at);
            throw;
        }
    }

    /// <summary>
    /// Closes the file, then reads it as it now is on the disk, past every cache, against what this store holds. What no check
    /// made while the file was open can see is found here: a copy that landed between a write's check and its commit, or
    /// pages written over with the file's facts kept. What the store holds can still be copied with <see cref="CopyTo"/>.
    /// </summary>
    /// <returns>Null when the file at the path holds just what this store holds; otherwise what became of it.</returns>
    public StorageFault? CloseAndCheck()
    {
        var became = WhatBecameOfFile;
        Dispose();
        if ((became ?? DatabaseFiles.FaultOf(path)) is { } fault)
            return fault;

        try
        {
            using var onDisk = DocumentFile.ToRead(path);
            return HoldsWhatIsHeld(onDisk) ? null : StorageFault.Replaced;
        }
        catch (StorageException error)
        {
            // A file that cannot be read whole cannot be told to be this store's own.
            return error.Fault is StorageFault.Damaged ? StorageFault.Damaged : StorageFault.Replaced;
        }
    }

    public void Dispose()
    {
        isClosed = true;
        file.Dispose();
    }

    /// <summary>
    /// What became of the file at the path since this store last wrote it: null while it is this store's own, as it left it;
    /// <see cref="StorageFault.Removed"/>, or <see cref="StorageFault.Replaced"/> when another file is at the path or other
    /// bytes are in this one, or <see cref="StorageFault.DamagedWhileOpen"/>, until the store goes on in another file. It may
    /// be asked at any time, and is asked before each write.
    /// </summary>
    public StorageFault? WhatBecameOfFile => file.WhatBecameOfFile(HoldsWhatIsHeld);

    /// <summary>Whether a file read as it is on the disk holds just what this store holds, of its schema.</summary>
    private bool HoldsWhatIsHeld(DocumentFile onDisk)
    {
        if (onDisk.SchemaVersion != schemaVersion)
            return false;

        var found = onDisk.Documents();
        return found.Count == documents.Count
            && found.TrueForAll(document => documents.TryGetValue(document.Id, out var body) && body.AsSpan().SequenceEqual(document.Body));
    }

    /// <summary>
    /// Why nothing may be written into the file at the path, which is no longer this store's own: whatever went there would be
    /// lost, or would spoil another's. Null while it is this store's own.
    /// </summary>
    public StorageException? WhyNotOwnFile() => WhatBecameOfFile switch
    {
        StorageFault.Removed => new("The database has been removed since it was opened.", fault: StorageFault.Removed),
        StorageFault.Replaced => new(
            "Another file has taken the place of the database, or another program has written over it, since it was last"
            + " written here.", fault: StorageFault.Replaced),
        StorageFault.DamagedWhileOpen => new(
            "The database was damaged by another program while it was open.", fault: StorageFault.DamagedWhileOpen),
        _ => null,
    };

    /// <exception cref="StorageException">Of the fault that <see cref="WhatBecameOfFile"/> tells.</exception>
    public void ThrowUnlessOwnFileInPlace()
    {
        if (WhyNotOwnFile() is { } error)
            throw error;
    }

    /// <summary>
    /// SQLite keeps a file that it opened for reading only so for as long as it is open, so once the folder and the file can
    /// be written again, the file is opened afresh to let the write through. The file as it was opened holds it until the
    /// new opening has the lock, and the store goes on with it otherwise.
    /// </summary>
    /// <exception cref="StorageException">The file could not be opened for writing, as when another program began to write
    /// it while it could only be read here.</exception>
    private void ReopenIfWritable()
    {
        if (!file.IsReadOnly || !DocumentFile.CanBeWritten(path))
            return;

        var writable = new DocumentFile(path, holder: file);
        file.Dispose();
        file = writable;
    }

    private static void Upgrade(DocumentFile file, int schemaVersion, Action<RecordMigration> migrate)
    {
        if (file.IsEmpty)
            file.CreateTable();
        else
        {
            var migration = new RecordMigration(file);
            migrate(migration);
            migration.Store();
        }

        file.SchemaVersion = schemaVersion;
    }

    private void Commit(Changes done)
    {
        List<(RecordId Id, IKeyedRecord Record, byte[] Body)> written = [];
        List<RecordId> removed = [];
        foreach (var (id, record) in done.Records)
        {
            record?.Validate();
            if (record is null)
                removed.Add(id);
            else
                written.Add((id, record, RecordFormat.Write(record)));
        }

        file.Transact(() =>
        {
            foreach (var (id, newKey) in done.Renames)
                file.Rename(id, newKey);

            removed.ForEach(file.Delete);

            foreach (var (id, _, body) in written)
                if (done.Renames.Count > 0 || !documents.TryGetValue(id, out var stored) || !body.SequenceEqual(stored))
                    file.Put(id, body);
        });

        // The same steps in the same order as in the file, so that a renamed document keeps its place and a new one comes last.
        foreach (var (id, newKey) in done.Renames)
            if (documents.IndexOf(id) is var index and >= 0)
                documents.SetAt(index, id with { Key = newKey }, documents.GetAt(index).Value);

        foreach (var id in removed)
        {
            held.Remove(id);
            documents.Remove(id);
        }

        foreach (var (id, record, body) in written)
            (held[id], documents[id]) = (record, body);
    }

    private void Undo(Changes abandoned)
    {
        foreach (var id in abandoned.Records.Keys)
            if (held.TryGetValue(id, out var record) && documents.TryGetValue(id, out var body))
                RecordFormat.Restore(record, body);
    }

    /// <summary>What the open write will do to the file. Nothing reaches it before the commit.</summary>
    private sealed class Changes
    {
        /// <summary>Null stands for a removal.</summary>
        public Dictionary<RecordId, IKeyedRecord?> Records { get; } = [];

        public List<(RecordId Id, string NewKey)> Renames { get; } = [];
    }
}
