using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Verdigan.Playtest;

/// <summary>
/// Times the check that the game makes of its saves as it closes, on a save database that another run left, such as a long
/// campaign's. Each run opens a copy of it afresh, as the game opens its saves, and closes it through the check. The copy
/// has just been written, so the check reads it from the system's cache, as it reads the saves that the game itself has
/// just written.
/// </summary>
public static class ClosingCheck
{
    private const int Runs = 9;
    private const string Journal = "-journal";

    public static ClosingChecks Measure(string saves)
    {
        if (!File.Exists(saves))
            throw new PlaytestException($"There is no save database at {saves}.");

        var folder = Directory.CreateTempSubdirectory("verdigan-");
        try
        {
            // A journal left beside the saves is copied with them, for the first opening to roll back as the game's would.
            var copy = Path.Combine(folder.FullName, SaveDatabaseManager.FileName);
            if (File.Exists(saves + Journal))
                File.Copy(saves + Journal, copy + Journal);
            File.Copy(saves, copy);

            List<double> times = [];
            for (var run = 0; run < Runs; run++)
            {
                var store = RecordStore.Open(copy, Config.DATABASE_SCHEMA_VERSION, _ =>
                    throw new PlaytestException($"{saves} was saved by an older version, which this build would migrate first."));
                var start = Stopwatch.GetTimestamp();
                var fault = store.CloseAndCheck();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (fault is not null)
                    throw new PlaytestException($"The closing check found the copy of {saves} {fault}, so its time tells nothing.");
            }

            return new ClosingChecks(times, new FileInfo(copy).Length, CountDocuments(copy));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static long CountDocuments(string path)
    {
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ConnectionString);
        connection.Open();
        using var count = new SqliteCommand("SELECT count(*) FROM records", connection);
        return (long)count.ExecuteScalar()!;
    }

    /// <param name="Times">Each run's check, in milliseconds.</param>
    public sealed record ClosingChecks(List<double> Times, long Bytes, long Documents);
}
