using System.Data;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Verdigan.Engine.Storage;

/// <summary>An SQLite file of JSON documents by class and key, locked against every other process while it is open.</summary>
internal sealed class DocumentFile : IDisposable
{
    static DocumentFile() => GameLoop.OnShutdown += () => hasToldMovedUnchecked = false;

    private readonly string path;
    private readonly SqliteConnection connection;

    /// <summary>What the system told of the file at the path as this connection last left it, by opening or writing it.</summary>
    private FileFacts? ownWrite;

    /// <summary>Once another program has written the file, or SQLite found it damaged, it is never taken for this connection's
    /// own again.</summary>
    private StorageFault? lostTo;

    /// <summary>
    /// Opens a file that nothing holds open only to read it, which neither writes to it nor rolls back a journal into it, and
    /// neither locks nor checks it.
    /// </summary>
    /// <exception cref="StorageException">The file cannot be read, as when its journal is hot.</exception>
    public static DocumentFile ToRead(string path) => new(path, new SqliteConnectionStringBuilder
    {
        DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1,
    });

    private DocumentFile(string path, SqliteConnectionStringBuilder settings)
    {
        (this.path, connection) = (path, new SqliteConnection(settings.ConnectionString));
        try
        {
            connection.Open();
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw Explain(error);
        }
    }

    /// <summary>Locks and checks the file without changing a byte of it. A missing file is created empty.</summary>
    /// <param name="holder">Another opening of the file in this process, which holds it now: the two hold it together until
    /// this one has the lock, so that no other program can write it in between. Refused, the holder holds it again.</param>
    public DocumentFile(string path, DocumentFile? holder = null)
    {
        this.path = path;
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? "");
            connection.Open();
            Run("PRAGMA synchronous = FULL; PRAGMA fullfsync = ON");
            if (holder is null)
                Lock();
            else
                TakeOverFrom(holder);

            if (Run("PRAGMA quick_check(1)") is string verdict and not "ok")
                throw new StorageException($"The database is damaged: {verdict}", fault: StorageFault.Damaged);

            ownWrite = FileFacts.Of(path);
        }
        catch (Exception error)
        {
            connection.Dispose();
            throw error switch
            {
                StorageException known => known,
                SqliteException refused => Explain(refused),
                UnauthorizedAccessException or IOException => CannotBeWritten(path, error),
                _ => new StorageException(error.Message, error),
            };
        }
    }

    /// <summary>SQLite opens a file that it may not write for reading only, and refuses only the writes.</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    /// <summary>
    /// Whether SQLite could now open the file for writing: the file allows it, and a journal can be made beside it.
    /// </summary>
    public static bool CanBeWritten(string path)
    {
        try
        {
            return !File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly) && FolderCanBeWritten(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>What keeps SQLite from writing a file: the file itself when its folder can be written, or the folder.</summary>
    public static StorageFault ReadOnlyFault(string path) =>
        FolderCanBeWritten(path) ? StorageFault.FileReadOnly : StorageFault.ReadOnly;

    /// <summary>
    /// Lets go of the lock while keeping the file open, so that another connection can take it; <see cref="Lock"/> takes
    /// it back.
    /// </summary>
    private void Unlock() => Run("PRAGMA locking_mode = NORMAL; SELECT count(*) FROM sqlite_schema");

    /// <summary>A reading holds the file against every writer while the holder lets go, and then this takes the lock.</summary>
    private void TakeOverFrom(DocumentFile holder)
    {
        Run("PRAGMA locking_mode = EXCLUSIVE; SELECT count(*) FROM sqlite_schema");
        holder.Unlock();
        try
        {
            Lock();
        }
        catch
        {
            holder.Lock();
            throw;
        }
    }

    /// <summary>
    /// Takes the lock for as long as the file stays open. A file that may only be read is held against writers alone.
    /// </summary>
    /// <exception cref="StorageException">Another program holds the file, or is writing to it.</exception>
    private void Lock() => Run("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; COMMIT");

    /// <summary>
    /// Whether SQLite holds the journal open, as it does from the first change written until the lock is let go: the writes
    /// then make no new file beside the database, and go through a folder that cannot be written.
    /// </summary>
    public bool HoldsJournalOpen =>
        PointerOfFileControl(connection.Handle!, MainSchema, FileControlJournalPointer, out var journal) == raw.SQLITE_OK
        && journal != 0 && Marshal.ReadIntPtr(journal) != 0;

    /// <summary>Whether the file at the path is no longer the one opened: it was removed, renamed or replaced.</summary>
    public bool HasLeftPath
    {
        get
        {
            var answer = sqlite3_file_control(connection.Handle!, MainSchema, FileControlHasMoved, out var moved);
            if (answer != raw.SQLITE_OK && !hasToldMovedUnchecked)
            {
                hasToldMovedUnchecked = true;
                Log.Warning($"SQLite cannot tell here whether {Path.GetFileName(path)} has been moved or removed since it was"
                    + $" opened (error {answer}), so what is saved after that would be lost without a word.");
            }

            return answer == raw.SQLITE_OK && moved != 0;
        }
    }

    /// <summary>
    /// What became of the file at the path since this connection opened it or last wrote it: null while it holds what this
    /// connection left there. SQLite goes on reading and even writing the file that it holds open, where nothing that is
    /// written would ever be found again once that file has left its path, and where a write of only what changed would leave
    /// a file that another program has written over a mixture of both, or damaged.
    /// </summary>
    /// <remarks>
    /// The system's facts of the file tell cheaply that nothing else has touched it, since no program can set back the time
    /// that it was last touched. Once they differ, as a backup copied over it makes them, or a mere change of its mode, the
    /// file itself is read past SQLite's cache, and <paramref name="holdsWhatWasLeft"/> tells whether it is as this
    /// connection left it. Nothing is read through a descriptor of this process's own: closing one beside SQLite's would let
    /// go of every lock that SQLite holds on the file.
    /// </remarks>
    public StorageFault? WhatBecameOfFile(Func<DocumentFile, bool> holdsWhatWasLeft)
    {
        if (HasLeftPath)
            return File.Exists(path) ? StorageFault.Replaced : StorageFault.Removed;
        if (lostTo is not null || FileFacts.Of(path) is var facts && facts == ownWrite)
            return lostTo;

        lostTo = ReadBack(holdsWhatWasLeft);
        if (lostTo is null)
            ownWrite = facts;

        return lostTo;
    }

    /// <summary>Every page is read from the disk again: what is wrong with the file then is another program's doing.</summary>
    /// <returns>Null when it holds what this connection left there; otherwise whether it holds other saves, or is damaged.</returns>
    private StorageFault? ReadBack(Func<DocumentFile, bool> holdsWhatWasLeft)
    {
        try
        {
            Run("PRAGMA shrink_memory");
            return holdsWhatWasLeft(this) ? null : StorageFault.Replaced;
        }
        catch (StorageException error)
        {
            Log.Warning($"{Path.GetFileName(path)} has been touched by another program, and can no longer be read: {error.Message}");
            return error.Fault is StorageFault.Damaged ? StorageFault.DamagedWhileOpen : StorageFault.Replaced;
        }
    }

    /// <summary>
    /// SQLite keeps its journal open between writes, and would go on writing it once it is gone from beside the file, where a
    /// change cut short by a crash could never be rolled back. Closing it, which keeps the lock, lets the next write make it
    /// again at its path; in a folder that cannot be written that write then fails, as it must.
    /// </summary>
    public void KeepJournalBesideFile()
    {
        if (HoldsJournalOpen && !File.Exists(path + DatabaseFiles.Journal))
            Run("PRAGMA journal_mode = OFF; PRAGMA journal_mode = DELETE");
    }

    /// <summary>Makes a new empty file at the path, and opens it. Whatever is already there is left as it is.</summary>
    /// <exception cref="StorageException">The path is taken, or the file cannot be made.</exception>
    public static DocumentFile CreateNew(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? "");
            new FileStream(path, FileMode.CreateNew, FileAccess.Write).Dispose();
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new StorageException("Another file is already where the database is to be made.", error, StorageFault.Replaced);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(error.Message, error, StorageFault.ReadOnly);
        }

        try
        {
            return new DocumentFile(path);
        }
        catch
        {
            // Only the file made here: whatever else was at the path is not this opening's.
            TryDelete(path);
            throw;
        }
    }

    /// <summary>
    /// Deletes what a database that failed to be made left behind, with its journal. What keeps it from being deleted is only
    /// logged: the failure of the making is what the caller must hear of.
    /// </summary>
    public static void DeleteLeftOver(string path)
    {
        foreach (var suffix in DatabaseFiles.InOrderOfDeleting)
            TryDelete(path + suffix);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} was left behind by a database that could not be made, and could not be deleted: {error.Message}");
        }
    }

    /// <summary>Every document with its address, in the order in which they were first stored.</summary>
    public List<(RecordId Id, byte[] Body)> Documents() => Rows(
        "SELECT class, key, CAST(body AS BLOB) FROM records ORDER BY rowid",
        row => (new RecordId(row.GetString(0), row.GetString(1)), (byte[])row.GetValue(2)));

    public bool IsEmpty => Run("SELECT count(*) FROM sqlite_schema") is 0L;

    public int SchemaVersion
    {
        get => Run("PRAGMA user_version") is long version ? (int)version : 0;
        set => Run(FormattableString.Invariant($"PRAGMA user_version = {value}"));
    }

    public void CreateTable() =>
        Run("CREATE TABLE records (class TEXT NOT NULL, key TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (class, key))");

    public byte[]? Read(RecordId id) =>
        Run("SELECT CAST(body AS BLOB) FROM records WHERE class = $1 AND key = $2", id.Class, id.Key) as byte[];

    /// <summary>The keys of one class, in the order in which they were first stored.</summary>
    public List<string> Keys(string className) =>
        Rows("SELECT key FROM records WHERE class = $1 ORDER BY rowid", row => row.GetString(0), className);

    public void Put(RecordId id, byte[] body) => Run(
        "INSERT INTO records VALUES ($1, $2, CAST($3 AS TEXT)) ON CONFLICT DO UPDATE SET body = excluded.body",
        id.Class, id.Key, body);

    public void Delete(RecordId id) => Run("DELETE FROM records WHERE class = $1 AND key = $2", id.Class, id.Key);

    /// <summary>Fails on a key that is taken, whose document would otherwise be lost without a word.</summary>
    public void Rename(RecordId id, string newKey) =>
        Run("UPDATE records SET key = $3 WHERE class = $1 AND key = $2", id.Class, id.Key, newKey);

    /// <summary>When this returns the changes are on the disk; when it throws, none of them is.</summary>
    public void Transact(Action changes)
    {
        Run("BEGIN");
        try
        {
            changes();
            Run("COMMIT");
        }
        catch (Exception error)
        {
            // After some errors, a full disk among them, SQLite has already rolled back by itself.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Run("ROLLBACK");

            // A write rolled back may still have touched the file: reading it tells the next write that it is as it was.
            if (error is not StorageException { Fault: StorageFault.Damaged })
                throw;

            // What this connection wrote was whole, so something else damaged the file under it.
            lostTo = StorageFault.DamagedWhileOpen;
            throw new StorageException(
                "The database was damaged by another program while it was open, so nothing more is written into it.",
                error, StorageFault.DamagedWhileOpen);
        }

        ownWrite = FileFacts.Of(path);
    }

    /// <summary>
    /// Closes the file. One that has left its path, or that another program has written over, is closed without its journal
    /// being deleted by name, as SQLite would delete it: by now that name is the journal of whatever file is at the path,
    /// which SQLite may need to make that file whole.
    /// </summary>
    public void Dispose()
    {
        if (connection.State == ConnectionState.Open && (HasLeftPath || lostTo is not null || FileFacts.Of(path) != ownWrite))
            KeepJournalName();

        connection.Dispose();
    }

    /// <summary>A journal that is kept at the end of each write is left where it is when the file closes, too.</summary>
    private void KeepJournalName()
    {
        try
        {
            Run("PRAGMA journal_mode = PERSIST");
        }
        catch (StorageException error)
        {
            Log.Warning($"A database gone from its path could not keep its journal from being deleted by name: {error.Message}");
        }
    }

    private const int FileControlHasMoved = 20;

    /// <summary>Gives the journal's file, which SQLite has open when its first field, its methods, is set.</summary>
    private const int FileControlJournalPointer = 28;

    /// <summary>The name of the file's own schema, as SQLite reads it: ended by a zero byte.</summary>
    private static readonly byte[] MainSchema = "main\0"u8.ToArray();

    /// <summary>Told once, since without the answer no write is kept from a file that has left its path.</summary>
    private static bool hasToldMovedUnchecked;

    [DllImport("e_sqlite3", CallingConvention = CallingConvention.Cdecl, ExactSpelling = true)]
    private static extern int sqlite3_file_control(sqlite3 db, byte[] name, int operation, out int value);

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control", CallingConvention = CallingConvention.Cdecl,
        ExactSpelling = true)]
    private static extern int PointerOfFileControl(sqlite3 db, byte[] name, int operation, out nint value);

    /// <summary>
    /// Whether a journal could be made beside the file. Only a try tells, since a folder may be read-only for everyone, the
    /// superuser too. The probe of a try cut short by a kill is simply taken over.
    /// </summary>
    public static bool FolderCanBeWritten(string path)
    {
        try
        {
            using var probe = new FileStream(
                path + "-probe", FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static StorageException CannotBeWritten(string path, Exception error) =>
        ReadOnlyFault(path) is StorageFault.FileReadOnly
            ? new("The database cannot be written, though its folder can.", error, StorageFault.FileReadOnly)
            : new("The folder of the database cannot be written.", error, StorageFault.ReadOnly);

    private StorageException Explain(SqliteException error) => error.SqliteErrorCode switch
    {
        _ when error.SqliteExtendedErrorCode == raw.SQLITE_READONLY_DBMOVED =>
            new("The database has been moved or removed since it was opened.", error, StorageFault.Removed),
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED =>
            new("The database is in use by another running copy of the program.", error, StorageFault.Locked),
        raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => new("The database is damaged.", error, StorageFault.Damaged),
        raw.SQLITE_FULL => new("The disk is full.", error, StorageFault.DiskFull),
        raw.SQLITE_READONLY or raw.SQLITE_CANTOPEN or raw.SQLITE_PERM => CannotBeWritten(path, error),

        // A folder made read-only under a file already open for writing, as a disk remounted after an error, fails the
        // write itself.
        raw.SQLITE_IOERR when !CanBeWritten(path) => CannotBeWritten(path, error),
        _ => new(error.Message, error),
    };

    private object? Run(string sql, params ReadOnlySpan<object> values)
    {
        try
        {
            // Each statement's error surfaces only once its result is stepped to, so every one of them is.
            using var command = Command(sql, values);
            using var results = command.ExecuteReader();
            var value = results.Read() ? results.GetValue(0) : null;
            while (results.NextResult())
            {
            }

            return value;
        }
        catch (SqliteException error)
        {
            throw Explain(error);
        }
    }

    private List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        try
        {
            using var command = Command(sql, values);
            using var rows = command.ExecuteReader();

            List<T> found = [];
            while (rows.Read())
                found.Add(read(rows));

            return found;
        }
        catch (SqliteException error)
        {
            throw Explain(error);
        }
    }

    private SqliteCommand Command(string sql, params ReadOnlySpan<object> values)
    {
        var command = new SqliteCommand(sql, connection);
        foreach (var value in values)
            command.Parameters.AddWithValue($"${command.Parameters.Count + 1}", value);

        return command;
    }
}

/// <summary>A document's address: the name of its record's class, and its key.</summary>
internal readonly record struct RecordId(string Class, string Key)
{
    public static RecordId Of<T>(string key) => new(typeof(T).Name, key);

    public static RecordId Of(IKeyedRecord record) => new(record.GetType().Name, record.Key);
}
