using System.Diagnostics;
using System.Runtime.InteropServices;
using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

/// <summary>
/// Told to end by the system, as at a logout, by Ctrl+C or by the closing of its terminal, the real game closes as its
/// window does: saves removed from under it are written anew. A second signal while it closes ends it at once.
/// </summary>
public sealed class SystemSignalTests : IDisposable
{
    /// <summary>Their numbers on Linux, which the exit code of a process that one ended is counted from.</summary>
    private static readonly Dictionary<string, int> Numbers = new() { ["SIGHUP"] = 1, ["SIGINT"] = 2, ["SIGTERM"] = 15 };

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("verdigan-data-");

    private string Database => Path.Combine(data.FullName, SaveDatabaseManager.FileName);

    public void Dispose() => data.Delete(recursive: true);

    [WindowTheory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    [InlineData("SIGHUP")]
    [InlineData("SIGTERM", "SIGINT")]
    public void A_signal_closes_the_game_with_the_saves_written_anew_and_a_second_ends_it_at_once(params string[] signals)
    {
        string[] held;
        using (var game = HeadlessGame.InNewOutpost(options: new HeadlessOptions { DataFolder = data.FullName }))
        {
            SaveOnDay(2, User1);
            held = FilesInSlot();
        }

        var exitCode = ExitCodeOfTheGameSent(signals);

        if (signals.Length > 1)
        {
            // Ended by whichever signal came second, as the system ends a program that has no handler for it.
            Assert.Contains(exitCode - 128, signals.Select(signal => Numbers[signal]));
            return;
        }

        Assert.Equal(0, exitCode);
        Assert.Contains($"{signals[0]} asks the game to close.", File.ReadAllText(Path.Combine(data.FullName, Host.LogFileName)));
        using (HeadlessGame.Launch(new HeadlessOptions { DataFolder = data.FullName }))
            Assert.Equal(held, FilesInSlot());
    }

    /// <summary>
    /// Starts the real game in a window, removes its saves once it holds them open, and sends it the signals one right after
    /// the other, before it can have closed.
    /// </summary>
    private int ExitCodeOfTheGameSent(string[] signals)
    {
        var start = new ProcessStartInfo(WindowTheoryAttribute.ScreenMaker,
            ["-a", "-s", "-screen 0 1280x720x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "Verdigan.dll"),
                "--data-dir", data.FullName])
        {
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        using var screenMaker = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        try
        {
            var game = WaitFor(() => Children(screenMaker.Id).FirstOrDefault(child => NameOf(child) == "dotnet"));
            WaitFor(() => HoldsOpen(game.Id, Database) ? game : null);
            File.Delete(Database);
            File.Delete(Database + "-journal");
            foreach (var signal in signals)
                Assert.Equal(0, kill(game.Id, Numbers[signal]));

            Assert.True(screenMaker.WaitForExit(Patience), "The game did not close.");
            return screenMaker.ExitCode;
        }
        finally
        {
            if (!screenMaker.HasExited)
                screenMaker.Kill(entireProcessTree: true);
        }
    }

    private static T WaitFor<T>(Func<T?> found) where T : class
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience)
        {
            if (found() is { } it)
                return it;
            Thread.Sleep(50);
        }

        throw new TimeoutException("The game did not come as far as its saves.");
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

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int process, int signal);
}
