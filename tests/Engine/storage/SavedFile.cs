using Microsoft.Data.Sqlite;

namespace Verdigan.Tests;

/// <summary>Reads and tampers with a closed database from outside, as a disk fault or an older build would.</summary>
public sealed class SavedFile(string path)
{
    public string Path => path;

    public byte[] Bytes => File.ReadAllBytes(path);

    /// <summary>Every document's text by its key.</summary>
    public Dictionary<string, string> Documents() => Use("SELECT key, body FROM records", command =>
    {
        using var rows = command.ExecuteReader();
        Dictionary<string, string> documents = [];
        while (rows.Read())
            documents[rows.GetString(0)] = rows.GetString(1);

        return documents;
    });

    public void Run(string sql, params object[] values) => Use(sql, command =>
    {
        foreach (var value in values)
            command.Parameters.AddWithValue($"${command.Parameters.Count + 1}", value);

        return command.ExecuteNonQuery();
    });

    public void Edit(string key, Func<string, string> edit) =>
        Run("UPDATE records SET body = $1 WHERE key = $2", edit(Documents()[key]), key);

    /// <summary>Makes the database itself refuse to store one key, part of the way through a commit.</summary>
    public void FailWritesOf(string key) =>
        Run($"CREATE TRIGGER fault BEFORE INSERT ON records WHEN NEW.key = '{key}' BEGIN SELECT RAISE(FAIL, 'No room'); END");

    public void Create(int schemaVersion, params (string Class, string Key, string Body)[] documents)
    {
        RecordStore.Open(path, schemaVersion, _ => { }).Dispose();
        foreach (var (className, key, body) in documents)
            Run("INSERT INTO records VALUES ($1, $2, $3)", className, key, body);
    }

    private T Use<T>(string sql, Func<SqliteCommand, T> use)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return use(command);
    }
}
