using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

/// <summary>
/// Told to end by the system, as at a logout, by Ctrl+C or by the closing of its terminal, the real game closes as its
/// window does: saves and achievements removed from under it are written anew. Every signal that comes while it closes is
/// the same request, so a session's end that sends more than one cannot cut the closing writes short; only a close that is
/// stuck, as on a stalled disk, is ended by a later signal.
/// </summary>
public sealed class SystemSignalTests : IDisposable
{
    /// <summary>Their numbers on Linux, which the exit code of a process that one ended is counted from.</summary>
    private static readonly Dictionary<string, int> Numbers = new() { ["SIGHUP"] = 1, ["SIGINT"] = 2, ["SIGTERM"] = 15 };

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>How long a stuck close is sent its signal again, well beyond the moment after which one ends the game.</summary>
    private const int StuckCloseSeconds = 30;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("verdigan-data-");

    private string Database => Path.Combine(data.FullName, SaveDatabaseManager.FileName);

    private string Achievements => Path.Combine(data.FullName, "achievements.json");

    private string LogFile => Path.Combine(data.FullName, Host.LogFileName);

    private string LogText => File.ReadAllText(LogFile);

    public void Dispose() => data.Delete(recursive: true);

    /// <param name="apart">Milliseconds between one signal and the next.</param>
    [WindowTheory]
    [InlineData(0, "SIGTERM")]
    [InlineData(0, "SIGINT")]
    [InlineData(0, "SIGHUP")]
    [InlineData(0, "SIGTERM", "SIGINT")]
    [InlineData(0, "SIGTERM", "SIGHUP")]
    [InlineData(30, "SIGTERM", "SIGTERM")]
    [InlineData(0, "SIGHUP", "SIGHUP")]
    public void Signals_close_the_game_as_one_request_with_the_saves_written_anew(int apart, params string[] signals)
    {
        var (held, earned) = Played();

        var exitCode = ExitCodeOfTheGame(game =>
        {
            foreach (var signal in signals)
            {
                Thread.Sleep(apart);
                Send(game, signal);
            }
        });

        // Signals sent together are taken in no set order: the request is the first of them that the game hears.
        Assert.Equal(0, exitCode);
        Assert.Contains(signals, signal => LogText.Contains($"{signal} asks the game to close."));
        Assert.Equal(earned, File.ReadAllText(Achievements));
        using (HeadlessGame.Launch(new HeadlessOptions { DataFolder = data.FullName }))
            Assert.Equal(held, FilesInSlot());
    }

    /// <summary>Sent once the game has begun its log, while its window still opens, a signal closes it as soon as it runs.</summary>
    [WindowTheory]
    [InlineData("SIGTERM")]
    public void A_signal_before_the_game_runs_closes_it_once_it_does(string signal)
    {
        var (held, _) = Played();

        var exitCode = ExitCodeOfTheGame(game => Send(game, signal), whileTheWindowOpens: true);

        Assert.Equal(0, exitCode);
        Assert.Contains($"{signal} asks the game to close.", LogText);
        using (HeadlessGame.Launch(new HeadlessOptions { DataFolder = data.FullName }))
            Assert.Equal(held, FilesInSlot());
    }

    /// <summary>
    /// The preferences' closing check is held on a file that never finishes being read, as a write on a stalled disk never
    /// finishes: the signals that follow are taken as the same request for a while, and then one ends the game at once.
    /// </summary>
    [WindowTheory]
    [InlineData("SIGTERM")]
    [InlineData("SIGHUP")]
    public void A_close_that_is_stuck_is_ended_by_a_later_signal(string signal)
    {
        Played();
        var preferences = Path.Combine(data.FullName, "preferences.json");

        var exitCode = ExitCodeOfTheGame(game =>
        {
            File.Delete(preferences);
            MakePipe(preferences);
            Send(game, signal);

            // Held open and never written to, once the game has begun to read it.
            var stuck = -1;
            WaitFor(() => (stuck = OpenForWritingWithoutWaiting(preferences)) >= 0 ? preferences : null);
            try
            {
                // The last of them may find the game already gone.
                var sending = Stopwatch.StartNew();
                while (!game.WaitForExit(TimeSpan.FromMilliseconds(200)) && sending.Elapsed.TotalSeconds < StuckCloseSeconds)
                    _ = kill(game.Id, Numbers[signal]);

                Assert.True(game.HasExited,
                    $"The game did not end, though its close was stuck and it was sent {signal} for {StuckCloseSeconds} seconds.");
            }
            finally
            {
                _ = close(stuck);
            }
        });

        Assert.Equal(128 + Numbers[signal], exitCode);
        Assert.Contains($"{signal} asks the game to close.", LogText);
    }

    /// <summary>A game with a save of its own and an achievement, closed; what its slot and achievements file then hold.</summary>
    private (string[] Held, string Earned) Played()
    {
        using (HeadlessGame.InNewOutpost(Outpost("CLASSIC"), new HeadlessOptions { DataFolder = data.FullName }))
        {
            SaveOnDay(2, User1);
            AchievementsManager.UnlockAchievement(AchievementIds.FirstItem);
            return (FilesInSlot(), File.ReadAllText(Achievements));
        }
    }

    /// <summary>
    /// Starts the real game in a window, with each signal handled as the system does by default, even where this test run
    /// was started with some of them ignored, as under nohup or as a script's background job. Once the game holds its saves
    /// open and has drawn its first frame, by which it has read its achievements, it removes them both, and then does what it
    /// was given to the game before it can have closed.
    /// </summary>
    /// <param name="whileTheWindowOpens">Does it as soon as the game has begun its log, and removes nothing.</param>
    private int ExitCodeOfTheGame(Action<Process> whileItRuns, bool whileTheWindowOpens = false)
    {
        var start = new ProcessStartInfo(WindowTheoryAttribute.ScreenMaker,
            ["-a", "-s", "-screen 0 1280x720x24", "env", $"--default-signal={string.Join(',', Numbers.Keys)}", "dotnet",
                Path.Combine(AppContext.BaseDirectory, "Verdigan.dll"), "--data-dir", data.FullName])
        {
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        using var screenMaker = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        try
        {
            using var game = WaitFor(() => Children(screenMaker.Id).FirstOrDefault(child => NameOf(child) == "dotnet"));
            if (whileTheWindowOpens)
                WaitFor(() => File.Exists(LogFile) ? game : null);
            else
            {
                WaitFor(() => HoldsOpen(game.Id, Database) && LogText.Contains(Desktop.Application.FirstFrameMessage) ? game : null);
                File.Delete(Database);
                File.Delete(Database + "-journal");
                File.Delete(Achievements);
            }

            whileItRuns(game);

            Assert.True(screenMaker.WaitForExit(Patience), "The game did not close.");
            return screenMaker.ExitCode;
        }
        finally
        {
            if (!screenMaker.HasExited)
                screenMaker.Kill(entireProcessTree: true);
        }
    }

    private static void Send(Process game, string signal) => Assert.Equal(0, kill(game.Id, Numbers[signal]));

    private static T WaitFor<T>(Func<T?> found) where T : class
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience)
        {
            if (found() is { } it)
                return it;
            Thread.Sleep(50);
        }

        throw new TimeoutException("The game did not come as far as it was awaited.");
    }

    /// <summary>The children still running: the screen maker's own helpers come and go while it starts.</summary>
    private static IEnumerable<Process> Children(int parent) =>
        File.ReadAllText($"/proc/{parent}/task/{parent}/children")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Select(Running).OfType<Process>();

    private static Process? Running(int id)
    {
        try
        {
            return Process.GetProcessById(id);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>None for a process that ended since it was found.</summary>
    private static string? NameOf(Process process)
    {
        try
        {
            return process.ProcessName;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Whether the process has the file open, as the game holds its saves open while it runs.</summary>
    private static bool HoldsOpen(int process, string file) =>
        Directory.GetFiles($"/proc/{process}/fd").Any(descriptor => new FileInfo(descriptor).LinkTarget == file);

    private const int WriteOnly = 1;
    private const int WithoutWaiting = 0x800;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int process, int signal);

    /// <summary>A file that is read only as fast as another process writes into it.</summary>
    private static void MakePipe(string path) => Assert.Equal(0, mkfifo(Encoding.UTF8.GetBytes($"{path}\0"), 0b110_000_000));

    /// <summary>The end of a pipe that is written to, or -1 while nothing reads it yet.</summary>
    private static int OpenForWritingWithoutWaiting(string path) =>
        open(Encoding.UTF8.GetBytes($"{path}\0"), WriteOnly | WithoutWaiting);

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(byte[] path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
