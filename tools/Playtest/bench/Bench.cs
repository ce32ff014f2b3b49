using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;
using Verdigan.Desktop;

namespace Verdigan.Playtest;

/// <summary>Measures the game under its heaviest load, and prints the figures as one JSON object.</summary>
public static class Bench
{
    private const int Citizens = 500;
    private const int Zombies = 1000;
    private const int WarmUpNights = 8;
    private const int Nights = 3;
    private const int DrawnFrames = 240;
    private const int Saves = 9;

    public static void Run(HeadlessOptions options)
    {
        using var window = TryOpenWindow();
        var firstFrame = window is null ? null : StartUpTimer.FirstFrameMilliseconds();

        Updates full;
        double autosave;
        double? frame;
        using (var siege = new Siege(options, Citizens, Zombies))
        {
            full = MeasureUpdates(siege);
            autosave = Median(Saves, () => GameSaveInterface.Instance.SaveToOrOverwriteSingleFile());
            frame = window is null ? null : MeasureFrames(siege, window);
        }

        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20);
        using var small = new Siege(options, Citizens / 4, Zombies / 4);
        var quarter = MeasureUpdates(small);
        var figures = new Dictionary<string, double?>
        {
            ["update_ms_mean"] = full.Mean,
            ["update_ms_p99"] = full.P99,
            ["scaling_4x"] = full.Mean / quarter.Mean,
            ["frame_ms"] = frame,
            ["bare_frame_ms"] = window is null ? null : MeasureTrial(window),
            ["alloc_kb_per_frame"] = full.KilobytesPerFrame,
            ["autosave_ms"] = autosave,
            ["peak_mb"] = peak,
            ["first_frame_ms"] = firstFrame,
        };
        Console.WriteLine(JsonSerializer.Serialize(
            figures.ToDictionary(each => each.Key, each => each.Value is { } value ? Math.Round(value, 2) : each.Value)));
    }

    private static Window? TryOpenWindow()
    {
        try
        {
            return new Window("Verdigan benchmark", Sprite.Load("app-icon"),
                (int)TrialScene.Size.X, (int)TrialScene.Size.Y, waitsForMonitor: false);
        }
        catch (DisplayException)
        {
            return null;
        }
    }

    /// <summary>
    /// Times every update of several nights, after enough for the runtime to finish recompiling the hot code that was
    /// compiled ahead of time: a full siege keeps getting faster for about six nights.
    /// </summary>
    private static Updates MeasureUpdates(Siege siege)
    {
        var times = new List<double>(Nights * Siege.FramesPerNight);
        long allocated = 0;
        for (var night = -WarmUpNights; night < Nights; night++)
        {
            siege.BeginNight();
            for (var i = 0; i < Siege.FramesPerNight; i++)
            {
                siege.Replenish();
                var before = GC.GetAllocatedBytesForCurrentThread();
                var time = Milliseconds(GameLoop.Update);
                if (night < 0)
                    continue;

                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                times.Add(time);
            }
        }

        times.Sort();
        return new Updates(times.Average(), times[(int)(0.99 * times.Count)], allocated / 1024.0 / times.Count);
    }

    private static double MeasureFrames(Siege siege, Window window)
    {
        var renderer = new FrameRenderer();
        Action<SKCanvas> draw = renderer.Draw;
        siege.BeginNight();
        var mean = MeanFrame(siege.Replenish, () =>
        {
            GameLoop.Update();
            renderer.Prepare();
            window.Draw(Host.ScreenSize, draw);
        });
        window.Release(renderer);
        return mean;
    }

    private static double MeasureTrial(Window window)
    {
        var trial = new TrialScene();
        Action<SKCanvas> draw = trial.Draw;
        var mean = MeanFrame(() => { }, () => window.Draw(TrialScene.Size, draw));
        window.Release(trial);
        return mean;
    }

    /// <summary>The first frames, which fill the atlas and compile the shaders, are left out.</summary>
    private static double MeanFrame(Action untimed, Action frame) => Enumerable.Range(0, 2 * DrawnFrames).Select(_ =>
    {
        untimed();
        return Milliseconds(frame);
    }).ToList()[DrawnFrames..].Average();

    private static double Median(int runs, Action action) =>
        Enumerable.Range(0, runs).Select(_ => Milliseconds(action)).Order().ElementAt(runs / 2);

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private readonly record struct Updates(double Mean, double P99, double KilobytesPerFrame);
}
