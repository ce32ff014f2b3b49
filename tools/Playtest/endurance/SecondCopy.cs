using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Verdigan.Playtest;

/// <summary>
/// Keeps trying to take a database for its own, as a second copy of the game, a database browser or a backup tool does,
/// as fast as it can until its input ends; each time it takes it, it holds it for a moment, as such a program would. It
/// prints a line once it has begun, and at the end how often it took the file.
/// </summary>
public static class SecondCopy
{
    public const string Trying = "trying";
    public const string TookPrefix = "took ";

    public static void Run(string path)
    {
        // SQLite itself, without the waits and retries of a connection that is refused as busy.
        using (new SqliteConnection())
            Batteries_V2.Init();

        var ended = Task.Run(Console.In.ReadToEnd);
        Console.WriteLine(Trying);
        var took = 0;
        while (!ended.IsCompleted)
        {
            if (raw.sqlite3_open_v2(path, out var database, raw.SQLITE_OPEN_READWRITE, null) != raw.SQLITE_OK)
                continue;

            using (database)
            {
                if (raw.sqlite3_exec(database, "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM sqlite_schema")
                    == raw.SQLITE_OK)
                {
                    took++;
                    Thread.Sleep(20);
                }
            }
        }

        Console.WriteLine($"{TookPrefix}{took}");
    }
}
