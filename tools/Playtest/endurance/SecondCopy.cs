using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Verdigan.Playtest;

/// <summary>
/// Keeps trying to take a database for its own, as a second copy of the game, a database browser or a backup tool does,
/// as fast as it can until its input ends; each time it takes it, it holds it for a moment, as such a program would. It
/// prints a line once its first try is made, so that the tries after it come at full speed, and at the end how often it
/// took the file. A line of input <see cref="Pause"/> stops the tries, and tells how often it has taken the file so far;
/// <see cref="Go"/> begins them again, told as at the start.
/// </summary>
public static class SecondCopy
{
    public const string Trying = "trying";
    public const string TookPrefix = "took ";
    public const string Pause = "pause";
    public const string Go = "go";

    public static void Run(string path)
    {
        // SQLite itself, without the waits and retries of a connection that is refused as busy.
        using (new SqliteConnection())
            Batteries_V2.Init();

        var input = Channel.CreateUnbounded<string>();
        _ = Task.Run(() =>
        {
            while (Console.ReadLine() is { } line)
                input.Writer.TryWrite(line);
            input.Writer.Complete();
        });

        var took = 0;
        var triesSinceGo = 0;
        var isPaused = false;
        while (!input.Reader.Completion.IsCompleted)
        {
            if (input.Reader.TryRead(out var said))
            {
                isPaused = said == Pause;
                triesSinceGo = 0;
                if (isPaused)
                    Console.WriteLine($"{TookPrefix}{took}");
            }
            else if (isPaused)
                input.Reader.WaitToReadAsync().AsTask().Wait();
            else
            {
                if (TryToTake(path))
                    took++;
                if (triesSinceGo++ == 0)
                    Console.WriteLine(Trying);
            }
        }

        Console.WriteLine($"{TookPrefix}{took}");
    }

    private static bool TryToTake(string path)
    {
        if (raw.sqlite3_open_v2(path, out var database, raw.SQLITE_OPEN_READWRITE, null) != raw.SQLITE_OK)
            return false;

        using (database)
        {
            if (raw.sqlite3_exec(database, "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM sqlite_schema")
                != raw.SQLITE_OK)
                return false;

            Thread.Sleep(20);
            return true;
        }
    }
}
