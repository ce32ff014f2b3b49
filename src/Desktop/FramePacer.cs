using System.Diagnostics;

namespace Verdigan.Desktop;

/// <summary>Keeps the updates at their fixed rate, however fast or slow the monitor and the machine are.</summary>
internal sealed class FramePacer
{
    /// <summary>Beyond this the game slows down instead of spending ever longer catching up.</summary>
    private const int MostUpdatesPerFrame = 5;

    /// <summary>
    /// An update may come this share of a frame early, so that a 60 Hz monitor's jitter never doubles or drops one.
    /// </summary>
    private const double Earliness = 0.25;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double updatesDone;

    private double Owed => clock.Elapsed.TotalSeconds * Time.FramesPerSecond - updatesDone;

    /// <summary>Sleeps until the next frame is due.</summary>
    /// <returns>How many updates to run before drawing it.</returns>
    public int WaitForFrame()
    {
        var perFrame = Host.TargetFrameRate > 0
            ? Math.Clamp(Time.FramesPerSecond / Host.TargetFrameRate, 1, MostUpdatesPerFrame)
            : 1;
        while (Owed < perFrame - Earliness)
            Thread.Sleep(1);

        var due = (int)(Owed + Earliness);
        updatesDone += due;
        return Math.Min(due, MostUpdatesPerFrame);
    }
}
