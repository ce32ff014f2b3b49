using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Verdigan.Playtest;

/// <summary>
/// Times the judgement that the game makes of its saves as they are on the disk after each write, and once more as it
/// closes, on a save database that another run left, such as a long campaign's. Each run opens a copy of it afresh, as the
/// game opens its saves, changes its mode, which moves the time that it was last touched but none of its bytes, so that the
/// next look judges it whole, as every write does, and then closes it through the check. The copy has just been written,
/// so the judgement reads it from the system's cache, as it reads the saves that the game itself has just written.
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

            List<double> judgements = [], times = [];
            for (var run = 0; run < Runs; run++)
            {
                var store = RecordStore.Open(copy, Config.DATABASE_SCHEMA_VERSION, _ =>
                    throw new PlaytestException($"{saves} was saved by an older version, which this build would migrate first."));

                // Past a tick of the clock that stamps the file, so that the change of mode is seen: only Linux tells it.
                if (OperatingSystem.IsLinux())
                {
                    Thread.Sleep(20);
                    File.SetUnixFileMode(copy, File.GetUnixFileMode(copy));
                    judgements.Add(Timed(store.CheckFileOnDisk, saves, "judgement"));
                }

                times.Add(Timed(store.CloseAndCheck, saves, "closing check"));
            }

            return new ClosingChecks(judgements, times, new FileInfo(copy).Length, CountDocuments(copy));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double Timed(Func<StorageFault?> check, string saves, string what)
    {
        var start = Stopwatch.GetTimestamp();
        var fault = check();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return fault is null ? milliseconds
            : throw new PlaytestException($"The {what} found the copy of {saves} {fault}, so its time tells nothing.");
    }

    private static long CountDocuments(string path)
    {
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ConnectionString);
        connection.Open();
        using var count = new SqliteCommand("SELECT count(*) FROM records", connection);
        return (long)count.ExecuteScalar()!;
    }

    /// <param name="Judgements">Each run's judgement of the file as a write makes it, in milliseconds.</param>
    /// <param name="Times">Each run's check as the file closes, in milliseconds.</param>
    public sealed record ClosingChecks(List<double> Judgements, List<double> Times, long Bytes, long Documents);
}
