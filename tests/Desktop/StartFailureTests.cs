/*
 * Starts a damaged copy of the real game on a virtual screen and checks what it reports on
 * standard error and in its log. Each case copies the game to a temporary folder, removes one file
 * or folder, and reads the output up to the line that names the log. The game is then ended from
 * outside, since its window would wait for a player.
 */
using System.Diagnostics;

namespace Verdigan.Tests;

/// <summary>Whatever stops the real game before its first scene is told in the start-up window, with where the log is.</summary>
public sealed class StartFailureTests : IDisposable
{
    /// <summary>
    /// Bounds two waits, for the message and for the screen maker's exit, so a case may take about
    /// twice this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Kept apart from the data folder, so that breaking the game does not touch the log the test
    /// reads.
    /// </summary>
    private readonly DirectoryInfo game = Directory.CreateTempSubdirectory("verdigan-game-");
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("verdigan-data-");

    private string LogFile => Path.Combine(data.FullName, Host.LogFileName);

    public void Dispose()
    {
        game.Delete(recursive: true);
        data.Delete(recursive: true);
    }

    [WindowTheory]
    [InlineData("assets/sounds/instruments", "Could not find a part of the path", nameof(DirectoryNotFoundException))]
    [InlineData("libSkiaSharp.so", "The type initializer for 'SkiaSharp.", nameof(DllNotFoundException))]
    public void A_fault_that_is_no_mistake_in_the_data_is_told_with_the_log_that_holds_it(string missing, string said, string fault)
    {
        CopyTheGame();
        var gone = Path.Combine(game.FullName, missing);
        // The case may name a folder or a single file, which are deleted by different calls.
        if (Directory.Exists(gone))
            Directory.Delete(gone, recursive: true);
        else
            File.Delete(gone);

        var told = MessageOnStarting();

        Assert.Contains($"Verdigan cannot start: {said}", told);
        Assert.Contains($"The details are in {LogFile}.", told);
        Assert.Contains(fault, File.ReadAllText(LogFile));
    }

    private void CopyTheGame()
    {
        // The game is taken from the test's own output folder, which must therefore hold all that
        // the game needs to run.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(game.FullName, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>What the game says on its terminal before its window waits for the player, who is not there to close it.</summary>
    private string MessageOnStarting()
    {
        // The screen maker starts the game as its child, so the process held here is not the game
        // itself. The dummy driver lets SDL run without a sound device.
        var start = new ProcessStartInfo(WindowTheoryAttribute.ScreenMaker,
            ["-a", "-s", "-screen 0 1280x720x24", "dotnet", Path.Combine(game.FullName, "Verdigan.dll"), "--data-dir", data.FullName])
        {
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        var told = new StringWriter();
        // ReadLine blocks without a time limit, so it runs in a task that can be waited for with
        // one. It stops at the line about the details, because the game stays open after it.
        var reading = Task.Run(() =>
        {
            while (process.StandardError.ReadLine() is { } line)
            {
                told.WriteLine(line);
                if (line.StartsWith("The details are in", StringComparison.Ordinal))
                    return;
            }
        });

        try
        {
            // Running out of time does not throw. The game is ended all the same, and the test
            // then fails on the text it lacks.
            reading.Wait(Patience);
        }
        finally
        {
            EndTheGame(process);
        }

        // Ending the game closes its error stream, which lets a reader that is still waiting
        // finish. Only then can the text be read without the task writing to it.
        reading.Wait();
        return told.ToString();
    }

    /// <summary>Ends the game alone, so that the screen's maker then takes its screen away cleanly, lock file and all.</summary>
    private static void EndTheGame(Process screenMaker)
    {
        // Linux lists the direct children here as numbers with a space after each, so "41 42 "
        // gives 41 and 42 once the empty last piece is dropped.
        var children = File.ReadAllText($"/proc/{screenMaker.Id}/task/{screenMaker.Id}/children")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);
        // The screen itself may be among the children, so the game is picked out by its process
        // name.
        foreach (var child in children.Select(Process.GetProcessById).Where(child => child.ProcessName == "dotnet"))
            child.Kill();

        if (!screenMaker.WaitForExit(Patience))
            screenMaker.Kill(entireProcessTree: true);
        // Waits after a forced kill too, so that the process is gone before Dispose deletes the
        // folders.
        screenMaker.WaitForExit();
    }
}
