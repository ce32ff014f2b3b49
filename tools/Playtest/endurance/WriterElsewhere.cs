using Microsoft.Data.Sqlite;

namespace Verdigan.Playtest;

/// <summary>
/// Begins a change to a database and holds it unfinished, as another program part of the way through a write would, until
/// its input ends; then gives the change up. It prints a line once the file is held.
/// </summary>
public static class WriterElsewhere
{
    public const string Holding = "holding";

    public static void Run(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        using var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        using var change = new SqliteCommand("BEGIN IMMEDIATE; CREATE TABLE elsewhere (id INTEGER)", connection);
        change.ExecuteNonQuery();

        Console.WriteLine(Holding);
        Console.In.ReadToEnd();
    }
}
