using System.Data;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Verdigan.Engine.Storage;

/// <summary>
/// An SQLite file of JSON documents by class and key. One that is held is locked against every other process for as long as it
/// is open, and is looked at as it is on the disk (<see cref="JudgeFile"/>); one opened only to be read is neither.
/// </summary>
internal sealed partial class DocumentFile : IDisposable
{
    private readonly string path;
    private readonly SqliteConnection connection;

    /// <summary>Whether this opening holds the file, locked, to write it.</summary>
    private readonly bool isHeld;

    /// <summary>
    /// Opens a file that nothing holds open only to read it, which neither writes to it nor rolls back a journal into it, and
    /// neither locks nor checks it.
    /// </summary>
    /// <exception cref="StorageException">The file cannot be opened; what its journal or its state keeps from being read is
    /// found only by the first statement.</exception>
    public static DocumentFile ToRead(string path) => new(path, new SqliteConnection(new SqliteConnectionStringBuilder
    {
        DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1,
    }.ConnectionString));

    private DocumentFile(string path, SqliteConnection connection)
    {
        (this.path, this.connection) = (path, connection);
        try
        {
            if (connection.State != ConnectionState.Open)
                connection.Open();
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw SqliteFaults.Explain(error, path);
        }
    }

    /// <summary>Locks and checks the file without changing a byte of it. A missing file is created empty.</summary>
    /// <param name="holder">Another opening of the file in this process, which holds it now: the two hold it together until
    /// this one has the lock, so that no other program can write it in between. Refused, the holder holds it again.</param>
    public DocumentFile(string path, DocumentFile? holder = null)
    {
        (this.path, isHeld) = (path, true);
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

            if (QuickCheck() is var verdict and not "ok")
                throw new StorageException($"The database is damaged: {verdict}", fault: StorageFault.Damaged);

            lastLook = (FileFacts.Of(path), false, null);
        }
        catch (Exception error)
        {
            connection.Dispose();
            throw error switch
            {
                StorageException known => known,
                SqliteException refused => SqliteFaults.Explain(refused, path),
                UnauthorizedAccessException or IOException => new StorageException(Writable.FaultOf(path), error),
                _ => new StorageException(error.Message, error),
            };
        }
    }

    /// <summary>SQLite opens a file that it may not write for reading only, and refuses only the writes.</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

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
            throw new StorageException(StorageFault.PathTaken, error);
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

    /// <summary>SQLite's own reading of every page: "ok" when the file is whole.</summary>
    public string QuickCheck() => Run("PRAGMA quick_check(1)") as string ?? "";

    /// <summary>Every document with its address, in the order in which they were first stored; none without the table.</summary>
    public List<(RecordId Id, byte[] Body)> Documents() => HasTable ? Rows(
        "SELECT class, key, CAST(body AS BLOB) FROM records ORDER BY rowid",
        row => (new RecordId(row.GetString(0), row.GetString(1)), (byte[])row.GetValue(2))) : [];

    /// <summary>
    /// Whether the file holds just these documents, each compared where SQLite holds it rather than copied out: the judgement
    /// after every write reads them all, and copies of a long campaign's would weigh on each save.
    /// </summary>
    public bool HoldsJust(OrderedDictionary<RecordId, byte[]> expected)
    {
        if (!HasTable)
            return expected.Count == 0;

        var handle = connection.Handle!;
        if (raw.sqlite3_prepare_v2(handle, "SELECT class, key, body FROM records", out var statement) is var prepared
            and not raw.SQLITE_OK)
            throw Failure(prepared);

        using (statement)
        {
            var (count, stepped) = (0, 0);
            while ((stepped = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
            {
                var id = new RecordId(raw.sqlite3_column_text(statement, 0).utf8_to_string(),
                    raw.sqlite3_column_text(statement, 1).utf8_to_string());
                if (!expected.TryGetValue(id, out var body) || !raw.sqlite3_column_blob(statement, 2).SequenceEqual(body))
                    return false;

                count++;
            }

            return stepped == raw.SQLITE_DONE ? count == expected.Count : throw Failure(stepped);
        }

        StorageException Failure(int answer) => SqliteFaults.Explain(
            new SqliteException(raw.sqlite3_errmsg(handle).utf8_to_string(), answer, raw.sqlite3_extended_errcode(handle)), path);
    }

    public bool IsEmpty => Run("SELECT count(*) FROM sqlite_schema") is 0L;

    /// <summary>Whether the file has the table of documents.</summary>
    public bool HasTable => Run("SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'records'") is > 0L;

    /// <summary>The size of the file's pages, and of the file in pages, as this connection takes them to be.</summary>
    public (long PageSize, long PageCount) Layout =>
        (Run("PRAGMA page_size") as long? ?? 0, Run("PRAGMA page_count") as long? ?? 0);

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

    /// <summary>
    /// When this returns the changes are on the disk; when it throws, none of them is, unless another program wrote the file
    /// meanwhile, which only <see cref="JudgeFile"/> can tell.
    /// </summary>
    public void Transact(Action changes)
    {
        Run("BEGIN");
        try
        {
            changes();
            Run("COMMIT");
        }
        catch
        {
            // After some errors, a full disk among them, SQLite has already rolled back by itself.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Run("ROLLBACK");
            throw;
        }

        NoteOwnWrite();
    }

    /// <summary>
    /// Closes the file. One that has left its path, or that another program has written over, is closed without its journal
    /// being deleted by name, as SQLite would delete it: by now that name is the journal of whatever file is at the path,
    /// which SQLite may need to make that file whole.
    /// </summary>
    public void Dispose()
    {
        if (isHeld && connection.State == ConnectionState.Open && !IsOwnAsLastLeft())
            LeaveJournalAtClose();

        connection.Dispose();
    }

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
            throw SqliteFaults.Explain(error, path);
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
            throw SqliteFaults.Explain(error, path);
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
