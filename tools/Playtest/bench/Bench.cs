using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;
using Verdigan.Desktop;

namespace Verdigan.Playtest;

/// <summary>
/// Measures the game under its heaviest load, and prints the figures as one JSON object. Each ratio comes from trials
/// that take turns with their yardstick, so that a machine busy with other work slows both sides of it alike, and its
/// lowest and highest trial come beside it.
/// </summary>
public static class Bench
{
    private const int Citizens = 500;
    private const int Zombies = 1000;
    private const int Trials = 7;
    private const int StartUpRounds = 9;
    private const int Nights = 2;
    private const int DrawnFrames = 120;
    private const int Saves = 9;
    private const int ChecksBeforeWrite = 99;
    private const int ChecksOfTouchedFile = 9;

    /// <summary>How many stretches each size's timed nights are cut into, of about a tenth of a second each.</summary>
    private const int Stretches = 16;

    /// <summary>
    /// Before the first trial, enough nights for the runtime to finish recompiling the hot code that was compiled ahead
    /// of time: a full siege keeps getting faster for about six nights. Every later outpost has a night to settle in, and
    /// the small one, whose nights pass about four times as fast, four, and four times as many timed, so that both are
    /// timed for about as long and a passing stall weighs as much on either.
    /// </summary>
    private const int FirstWarmUpNights = 8;

    /// <param name="closingSaves">A save database, such as a long campaign leaves, whose closing check is timed too.</param>
    public static void Run(HeadlessOptions options, string? closingSaves = null)
    {
        // First, while nothing else of the benchmark's own is running beside the starts.
        var startUps = StartUpTimer.Measure(StartUpRounds);

        using var window = TryOpenWindow();
        using var trialScene = new TrialScene();
        List<Trial> trials = [];
        double autosave = 0, checkBeforeWrite = 0, savesKilobytes = 0, peak = 0;
        List<double>? checksOfTouchedFile = null;
        for (var i = 0; i < Trials; i++)
        {
            Updates full;
            (double Frame, double Bare)? frames;
            using (var siege = new Siege(options, Citizens, Zombies))
            {
                // The first outpost is timed before it is drawn, so that the peak holds both; every later one is timed
                // last, just before the small one, so that the two of a trial see the machine as alike as can be.
                var first = i == 0 ? MeasureUpdates(siege, FirstWarmUpNights, Nights) : (Updates?)null;
                if (i == 0)
                    autosave = Median(Saves, () => GameSaveInterface.Instance.SaveToOrOverwriteSingleFile());

                var frame = window is null ? (double?)null : MeasureFrames(siege, window);

                // The peak is the game's own: its heaviest outpost drawn once, before the yardstick or a later outpost
                // adds to what the drawing libraries hold, or the checks below read the saves back.
                if (i == 0)
                {
                    peak = Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20);
                    (checkBeforeWrite, checksOfTouchedFile) = MeasureChecksBeforeWrite();
                    savesKilobytes = new FileInfo(SaveDatabaseManager.DatabasePath).Length / 1024.0;
                }

                frames = window is not null && frame is { } drawn ? (drawn, MeasureTrial(trialScene, window)) : null;
                full = first ?? MeasureUpdates(siege, warmUpNights: 1, Nights);
            }

            using var small = new Siege(options, Citizens / 4, Zombies / 4);
            trials.Add(new Trial(full, MeasureUpdates(small, warmUpNights: 4, 4 * Nights), frames));
        }

        var framed = trials.Where(trial => trial.Frames is not null).Select(trial => trial.Frames!.Value).ToList();
        var figures = new Dictionary<string, object?>
        {
            ["update_ms_mean"] = Figure(trials.Select(trial => trial.Full.Mean)),
            ["update_ms_p99"] = Figure(trials.Select(trial => trial.Full.P99)),
            ["scaling_4x"] = Scaling(trials),
            ["frame_ms"] = framed is [] ? null : Figure(framed.Select(each => each.Frame)),
            ["bare_frame_ms"] = framed is [] ? null : Figure(framed.Select(each => each.Bare)),
            ["frame_over_bare"] = framed is [] ? null : Spread(framed.Select(each => each.Frame / each.Bare)),
            ["alloc_kb_per_frame"] = Figure(trials.Select(trial => trial.Full.KilobytesPerFrame)),
            ["autosave_ms"] = Math.Round(autosave, 2),
            ["check_before_write_ms"] = Math.Round(checkBeforeWrite, 4),
            ["check_of_a_touched_file_ms"] = checksOfTouchedFile is null ? null : Spread(checksOfTouchedFile),
            ["saves_kb"] = Math.Round(savesKilobytes, 1),
            ["peak_mb"] = Math.Round(peak, 2),
        };
        if (startUps is not null)
        {
            figures["first_frame_ms"] = Figure(startUps.Played);
            figures["first_frame_unchecked_ms"] = Figure(startUps.Unchecked);
            figures["first_frame_first_start_ms"] = Figure(startUps.FirstOfAll);
            figures["bare_first_frame_ms"] = Figure(startUps.Bare);
            figures["start_over_bare"] = Spread(startUps.Played.Zip(startUps.Bare, (game, bare) => game / bare));
            figures["checked_over_unchecked"] =
                Spread(startUps.Played.Zip(startUps.Unchecked, (game, without) => game / without));
            figures["first_start_over_unchecked"] =
                Spread(startUps.FirstOfAll.Zip(startUps.Unchecked, (game, without) => game / without));
        }

        if (closingSaves is not null)
        {
            var closing = ClosingCheck.Measure(closingSaves);
            figures["judgement_of_a_write_ms"] = Spread(closing.Judgements);
            figures["closing_check_ms"] = Spread(closing.Times);
            figures["closing_saves_kb"] = Math.Round(closing.Bytes / 1024.0, 1);
            figures["closing_saves_documents"] = closing.Documents;
        }

        Console.WriteLine(JsonSerializer.Serialize(figures));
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
    /// The check that the saves are put to before each write: the median of a file that nothing else has touched, and each
    /// check of one whose mode was changed, which moves the time that the file was last touched but none of its bytes, so
    /// that the check reads the whole file back and compares it. Null for the second where the system tells no such time.
    /// </summary>
    private static (double Untouched, List<double>? Touched) MeasureChecksBeforeWrite()
    {
        var saves = SaveDatabaseManager.Database;
        var untouched = Median(ChecksBeforeWrite, () => Check(saves));
        if (!OperatingSystem.IsLinux())
            return (untouched, null);

        var path = SaveDatabaseManager.DatabasePath;
        List<double> touched = [];
        for (var i = 0; i < ChecksOfTouchedFile; i++)
        {
            // Past a tick of the clock that stamps the file, which may be as coarse as ten milliseconds, so that the touch
            // is stamped later than what the last check noted.
            Thread.Sleep(20);
            File.SetUnixFileMode(path, File.GetUnixFileMode(path));
            touched.Add(Milliseconds(() => Check(saves)));
        }

        return (untouched, touched);
    }

    private static void Check(RecordStore saves)
    {
        if (saves.CheckFileOnDisk() is { } fault)
            throw new PlaytestException($"The saves were found {fault} before a write, so nothing more can be measured of them.");
    }

    /// <summary>Times every update of some nights, after some that are not timed.</summary>
    private static Updates MeasureUpdates(Siege siege, int warmUpNights, int nights)
    {
        // The outpost before is collected now, not in the middle of this one's nights.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var times = new List<double>(nights * Siege.FramesPerNight);
        long allocated = 0;
        for (var night = -warmUpNights; night < nights; night++)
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

        var stretches = times.Chunk(times.Count / Stretches).Select(stretch => stretch.Average()).ToArray();
        times.Sort();
        return new Updates(times.Average(), times[(int)(0.99 * times.Count)], allocated / 1024.0 / times.Count, stretches);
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

    private static double MeasureTrial(TrialScene trial, Window window)
    {
        Action<SKCanvas> draw = trial.Draw;
        return MeanFrame(() => { }, () => window.Draw(TrialScene.Size, draw));
    }

    /// <summary>The first frames, which fill the atlas and compile the shaders, are left out.</summary>
    private static double MeanFrame(Action untimed, Action frame) => Enumerable.Range(0, 2 * DrawnFrames).Select(_ =>
    {
        untimed();
        return Milliseconds(frame);
    }).ToList()[DrawnFrames..].Average();

    /// <summary>
    /// The full outpost's update over the quarter's, each the mean of its fastest stretches in all trials, beside the
    /// lowest and highest trial read alone. Other work on the machine slows the full outpost more than the small one, so
    /// that a ratio of whole means rises and falls with the load, from trial to trial and from run to run; the fastest
    /// stretches are those that other work disturbed least.
    /// </summary>
    private static object Scaling(List<Trial> trials)
    {
        var each = trials.Select(trial => Ratio([trial])).ToList();
        return new
        {
            all_trials = Math.Round(Ratio(trials), 3),
            lowest = Math.Round(each.Min(), 3),
            highest = Math.Round(each.Max(), 3),
        };
    }

    private static double Ratio(IEnumerable<Trial> trials) =>
        Fastest(trials.SelectMany(trial => trial.Full.Stretches)) / Fastest(trials.SelectMany(trial => trial.Quarter.Stretches));

    /// <summary>The mean of the fastest tenth of the stretches, or of the fastest one.</summary>
    private static double Fastest(IEnumerable<double> stretches)
    {
        var sorted = stretches.Order().ToList();
        return sorted.Take(Math.Max(sorted.Count / 10, 1)).Average();
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static double Median(int runs, Action action) => Median(Enumerable.Range(0, runs).Select(_ => Milliseconds(action)));

    /// <summary>A measure that the README gives as it is: the median of the trials.</summary>
    private static double Figure(IEnumerable<double> trials) => Math.Round(Median(trials), 2);

    /// <summary>A ratio or a time with the spread of its trials, for the README to give both.</summary>
    private static object Spread(IEnumerable<double> trials)
    {
        var all = trials.ToList();
        return new { median = Math.Round(Median(all), 3), lowest = Math.Round(all.Min(), 3), highest = Math.Round(all.Max(), 3) };
    }

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <param name="Stretches">The mean update of each stretch of the timed nights, in their order.</param>
    private readonly record struct Updates(double Mean, double P99, double KilobytesPerFrame, double[] Stretches);

    private readonly record struct Trial(Updates Full, Updates Quarter, (double Frame, double Bare)? Frames);
}
