using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Verdigan.Tests;

/// <summary>Reads and tampers with a closed database from outside, as a disk fault or an older build would.</summary>
public sealed class SavedFile(string path)
{
    public string Path => path;

    /// <summary>Read by another program, so that reading lets go of no lock on the file, even while it is open here.</summary>
    public byte[] Bytes => OtherProgram.Read(path);

    /// <summary>Every document's text by its key.</summary>
    public Dictionary<string, string> Documents() => Use("SELECT key, body FROM records", command =>
    {
        using var rows = command.ExecuteReader();
        Dictionary<string, string> documents = [];
        while (rows.Read())
            documents[rows.GetString(0)] = rows.GetString(1);

        return documents;
    });

    /// <summary>SQLite's own reading of every page of the file: "ok" when it is whole.</summary>
    public string IntegrityCheck() => Use("PRAGMA integrity_check", command => command.ExecuteScalar() as string ?? "");

    public void Run(string sql, params object[] values) => Use(sql, command =>
    {
        foreach (var value in values)
            command.Parameters.AddWithValue($"${command.Parameters.Count + 1}", value);

        return command.ExecuteNonQuery();
    });

    public void Edit(string key, Func<string, string> edit) =>
        Run("UPDATE records SET body = $1 WHERE key = $2", edit(Documents()[key]), key);

    /// <summary>
    /// Makes the database itself refuse to store one key, part of the way through a commit; only a document that holds
    /// some text, if that is given.
    /// </summary>
    public void FailWritesOf(string key, string containing = "") => Run(
        $"CREATE TRIGGER fault BEFORE INSERT ON records WHEN NEW.key = '{key}' AND instr(NEW.body, '{containing}') > 0"
        + " BEGIN SELECT RAISE(FAIL, 'No room'); END");

    /// <summary>
    /// Leaves the database as a process killed in the middle of a large change would: some of its pages written already,
    /// and beside it the journal that rolls them back. One page in the journal is damaged, where its checksum cannot tell,
    /// so that rolling back damages the database.
    /// </summary>
    /// <returns>The database and its journal, as they are left.</returns>
    public (byte[] Database, byte[] Journal) LeaveAHalfMadeChangeWithADamagedJournal() =>
        LeaveAHalfMadeChange("UPDATE records SET body = body || ' '", DamageATablePage);

    /// <summary>
    /// Leaves the database as a process killed in the middle of a change would: some of its pages written already, and
    /// beside it the journal that rolls them back. Without the journal, what the change wrote would stand.
    /// </summary>
    /// <param name="change">SQL that changes many pages.</param>
    /// <returns>The database and its journal, as they are left.</returns>
    public (byte[] Database, byte[] Journal) LeaveAHalfMadeChange(string change, Action<byte[]>? damageJournal = null)
    {
        var journalPath = path + "-journal";
        byte[] database, journal;
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            connection.Open();

            // A cache of two pages must spill the change to the database long before the commit.
            using var changing = new SqliteCommand($"PRAGMA cache_size = 2; BEGIN; {change}", connection);
            changing.ExecuteNonQuery();
            (database, journal) = (Bytes, File.ReadAllBytes(journalPath));
            using var rollback = new SqliteCommand("ROLLBACK", connection);
            rollback.ExecuteNonQuery();
        }

        damageJournal?.Invoke(journal);
        File.WriteAllBytes(path, database);
        File.WriteAllBytes(journalPath, journal);
        return (database, journal);
    }

    public void Create(int schemaVersion, params (string Class, string Key, string Body)[] documents)
    {
        RecordStore.Open(path, schemaVersion, _ => { }).Dispose();
        foreach (var (className, key, body) in documents)
            Run("INSERT INTO records VALUES ($1, $2, $3)", className, key, body);
    }

    /// <summary>
    /// Overwrites the start of the first table page that the journal holds. The checksum of a page in a journal samples
    /// only every 200th byte from its end, which this leaves alone.
    /// </summary>
    private static void DamageATablePage(byte[] journal)
    {
        var sectorSize = (int)BinaryPrimitives.ReadUInt32BigEndian(journal.AsSpan(20));
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(journal.AsSpan(24));
        for (var record = sectorSize; record + pageSize + 8 <= journal.Length; record += pageSize + 8)
        {
            var page = journal.AsSpan(record + 4, pageSize);
            byte[] tablePages = [0x05, 0x0D];
            if (BinaryPrimitives.ReadUInt32BigEndian(journal.AsSpan(record)) > 1 && tablePages.Contains(page[0]))
            {
                page[..(pageSize % 200)].Fill(0x5A);
                return;
            }
        }

        throw new InvalidOperationException("The journal holds no table page.");
    }

    private T Use<T>(string sql, Func<SqliteCommand, T> use)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return use(command);
    }
}
