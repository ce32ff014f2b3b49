using System.Diagnostics;
using Verdigan.Desktop;

namespace Verdigan.Playtest;

/// <summary>
/// Starts the real executable over and over, and times it to its first frame: as a player who has played before, the
/// same without the data check, on the first start of all, and a bare window that draws one empty frame. The kinds
/// take turns, so that whatever else the machine does weighs on each of them alike.
/// </summary>
public static class StartUpTimer
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static string Game => Path.Combine(AppContext.BaseDirectory, "Verdigan");

    /// <returns>Null when no start reached its first frame, as without a display.</returns>
    public static StartUps? Measure(int rounds)
    {
        using var played = new DataFolder();
        using var withoutCheck = new DataFolder();
        (string Program, string[] Words, Func<DataFolder> Folder)[] kinds =
        [
            (Game, [], () => played),
            (Game, [CommandLine.SkipDataCheck], () => withoutCheck),
            (Game, [], () => new DataFolder(isKept: false)),
            (Path.Combine(AppContext.BaseDirectory, "Verdigan.Playtest"), [BareWindow.Command], () => new DataFolder(isKept: false)),
        ];

        // The first round only fills the disk cache and leaves each folder as a player's after the first start.
        var times = kinds.Select(_ => new List<double>()).ToArray();
        for (var round = -1; round < rounds; round++)
        {
            for (var turn = 0; turn < kinds.Length; turn++)
            {
                var kind = (turn + Math.Max(round, 0)) % kinds.Length;
                var (program, words, folder) = kinds[kind];
                var time = FirstFrameMilliseconds(program, words, folder());
                if (time is null)
                    return null;
                if (round >= 0)
                    times[kind].Add(time.Value);
            }
        }

        return new StartUps(times[0], times[1], times[2], times[3]);
    }

    private static double? FirstFrameMilliseconds(string program, string[] words, DataFolder folder)
    {
        var log = Path.Combine(folder.Path, Host.LogFileName);

        // A folder that was played before holds the word of its earlier starts.
        File.Delete(log);
        var start = new ProcessStartInfo(program, [.. words, "--data-dir", folder.Path])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new PlaytestException($"{program} could not be started.");
        try
        {
            while (!process.HasExited && clock.Elapsed < Patience)
            {
                if (File.Exists(log) && File.ReadAllText(log).Contains(Application.FirstFrameMessage))
                    return clock.Elapsed.TotalMilliseconds;
                Thread.Sleep(2);
            }

            return null;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
            if (!folder.IsKept)
                folder.Dispose();
        }
    }

    /// <summary>Each list holds one time for each round, in milliseconds.</summary>
    public sealed record StartUps(List<double> Played, List<double> Unchecked, List<double> FirstOfAll, List<double> Bare);

    private sealed class DataFolder(bool isKept = true) : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("verdigan-").FullName;

        public bool IsKept { get; } = isKept;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
