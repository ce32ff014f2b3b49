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
public sealed partial class RecordStore : IDisposable
{
    private string path;
    private readonly Dictionary<RecordId, IKeyedRecord> held = [];

    /// <summary>Every document's body as this store last read or wrote it, in the order in which they were first stored.</summary>
    private OrderedDictionary<RecordId, byte[]> documents;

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
    public bool IsReadOnly => file.IsReadOnly || ((file.HasLeftPath || !file.HoldsJournalOpen) && !Writable.Folder(path));

    /// <summary>Why the file is read-only: the file itself, or its folder.</summary>
    public StorageFault ReadOnlyFault => Writable.FaultOf(path);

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
    /// Runs the action as one durable transaction; a write started inside it joins it. It is made only once the file, read
    /// back from the disk, holds just what it wrote; if the action or the commit throws, or the file then holds anything
    /// else, every record passed to <see cref="Put"/> shows its earlier values again.
    /// </summary>
    /// <exception cref="StorageException">The write was not made. Of the fault <see cref="StorageFault.AnotherFile"/> or
    /// <see cref="StorageFault.DamagedWhileOpen"/> when the file is not this store's own any more, before or after the
    /// commit: nothing more is written into it.</exception>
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
    /// Looks at the file at the path as it is on the disk, reading it back whole when anything has touched it since this store
    /// last wrote or looked at it, and remembers what it found: null while it is this store's own, as it left it;
    /// <see cref="StorageFault.Removed"/>; <see cref="StorageFault.AnotherFile"/> when another whole file is at the path or
    /// other saves are in this one; <see cref="StorageFault.DamagedWhileOpen"/> when what is there is not whole. A file once
    /// found not to be this store's own is never taken for it again, until the store goes on in another file.
    /// </summary>
    /// <exception cref="StorageException">The file could not be read back.</exception>
    public StorageFault? CheckFileOnDisk() => file.CheckFile(Holds(documents));

    /// <summary>
    /// Why nothing may be written into the file at the path, which is no longer this store's own: whatever went there would be
    /// lost, or would spoil another's. Null while it is this store's own.
    /// </summary>
    public StorageException? WhyNotOwnFile() => CheckFileOnDisk() is { } fault ? new StorageException(fault) : null;

    /// <exception cref="StorageException">Of the fault that <see cref="CheckFileOnDisk"/> finds.</exception>
    public void ThrowUnlessOwnFileInPlace()
    {
        if (WhyNotOwnFile() is { } error)
            throw error;
    }

    public void Dispose()
    {
        isClosed = true;
        file.Dispose();
    }

    /// <summary>Whether a file read as it is on the disk holds just these documents, of this store's schema.</summary>
    private Func<DocumentFile, bool> Holds(OrderedDictionary<RecordId, byte[]> expected) =>
        onDisk => onDisk.SchemaVersion == schemaVersion && onDisk.HoldsJust(expected);

    /// <summary>
    /// SQLite keeps a file that it opened for reading only so for as long as it is open, so once the folder and the file can
    /// be written again, the file is opened afresh to let the write through. The file as it was opened holds it until the
    /// new opening has the lock, and the store goes on with it otherwise.
    /// </summary>
    /// <exception cref="StorageException">The file could not be opened for writing, as when another program began to write
    /// it while it could only be read here.</exception>
    private void ReopenIfWritable()
    {
        if (!file.IsReadOnly || !Writable.File(path))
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

    /// <summary>
    /// Writes what changed, then reads the file back from the disk: a copy that landed in the moment of the commit, or pages
    /// written over meanwhile, leave a file that does not hold what was written, and the write is then not made.
    /// </summary>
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

        try
        {
            file.Transact(() =>
            {
                foreach (var (id, newKey) in done.Renames)
                    file.Rename(id, newKey);

                removed.ForEach(file.Delete);

                foreach (var (id, _, body) in written)
                    if (done.Renames.Count > 0 || !documents.TryGetValue(id, out var stored) || !body.SequenceEqual(stored))
                        file.Put(id, body);
            });
        }
        catch (StorageException error)
        {
            // A commit refused may have met another file or damage under it, which SQLite may take for any fault of its own.
            if (file.JudgeFile(Holds(documents)) is { } lost)
                throw new StorageException(lost, error);
            throw;
        }

        var after = WithChanges(done, removed, written);
        StorageFault? found;
        try
        {
            found = file.JudgeFile(Holds(after));
        }
        catch (StorageException error)
        {
            // SQLite has the write on the disk, and the next look reads the file back again.
            Log.Warning($"{Path.GetFileName(path)} could not be read back after a write, which stands: {error.Message}");
            found = null;
        }

        if (found is { } notOwn)
            throw new StorageException(notOwn);

        documents = after;
        foreach (var id in removed)
            held.Remove(id);
        foreach (var (id, record, _) in written)
            held[id] = record;
    }

    /// <summary>The documents as a write leaves them, with the same steps in the same order as in the file, so that a renamed
    /// document keeps its place and a new one comes last.</summary>
    private OrderedDictionary<RecordId, byte[]> WithChanges(
        Changes done, List<RecordId> removed, List<(RecordId Id, IKeyedRecord Record, byte[] Body)> written)
    {
        var after = new OrderedDictionary<RecordId, byte[]>(documents);
        foreach (var (id, newKey) in done.Renames)
            if (after.IndexOf(id) is var index and >= 0)
                after.SetAt(index, id with { Key = newKey }, after.GetAt(index).Value);

        foreach (var id in removed)
            after.Remove(id);
        foreach (var (id, _, body) in written)
            after[id] = body;

        return after;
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
