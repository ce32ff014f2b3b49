using System.Diagnostics;
using Verdigan.Desktop;

namespace Verdigan.Playtest;

public static class StartUpTimer
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Starts the real executable on an empty data folder, and watches its log for word of the first frame.</summary>
    public static double? FirstFrameMilliseconds()
    {
        var folder = Directory.CreateTempSubdirectory("verdigan-");
        var log = Path.Combine(folder.FullName, Host.LogFileName);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Verdigan"),
            ["--data-dir", folder.FullName]) { RedirectStandardError = true };
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new PlaytestException("The game could not be started.");
        try
        {
            while (!game.HasExited && clock.Elapsed < Patience)
            {
                if (File.Exists(log) && File.ReadAllText(log).Contains(Application.FirstFrameMessage))
                    return clock.Elapsed.TotalMilliseconds;
                Thread.Sleep(5);
            }

            return null;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }
}
