/*
 * Sorts jobs into bins by how far along they are and passes the counts to a histogram material.
 * AddJobIfDoesntExist takes a job's times once, and from then on Recount advances its tracker by a
 * fixed step and drops killed jobs. Recount runs about three times a second; OnFrame smooths its
 * whole counts into lerpBins on every frame, and EaseHeightTowards picks the scale sent along with
 * them.
 */
namespace Verdigan.OutpostUI;

/// <summary>The progress of all the jobs at one place: a column for each sixteenth, as tall as its share of them.</summary>
public sealed class MassProgressBar : Component
{
    private const int BIN_COUNT = 16;
    private const float UPDATE_INTERVAL = 0.3333f;
    private const float BIN_LERP_SPEED = 12;
    private const float DELAY_SECONDS_BEFORE_REDUCE_HEIGHT = 3;

    private static readonly Curve HEIGHT_INCREASE_ANIMATION_CURVE = Curve.Smooth((0, 0), (0.5f, 1));
    private static readonly Curve HEIGHT_DECREASE_ANIMATION_CURVE = Curve.Smooth((0, 0), (2, 1));

    private readonly Dictionary<Job, JobTracker> jobTrackers = [];
    private readonly int[] bins = new int[BIN_COUNT];
    private readonly float[] lerpBins = new float[BIN_COUNT];
    private float lastUpdateTime;
    private int targetHeight;
    private float previousCurrentHeight;
    private float currentHeight;
    private float lastMaxHeightIncreaseTime;
    private float lastLerpStartedTime;

    public required Box Bar { private get; init; }
    public required Material Material { private get; init; }

    public static MassProgressBar Create(Colour colour)
    {
        // The material carries this bar's bins and height, so each bar needs one of its own.
        var material = new Material("histogram");
        return new Box { Colour = colour, Material = material, BlocksPointer = false }.Sized(32, 9).Bind(out var bar)
            .Add(new MassProgressBar { Bar = bar, Material = material });
    }

    public void AddJobIfDoesntExist(Job job)
    {
        if (!jobTrackers.ContainsKey(job))
            jobTrackers.Add(job, new JobTracker(job.TotalJobSeconds) { TimePassed = job.TotalSecondsThroughJob });
    }

    public void SetOpacity(float opacity) => Bar.Opacity = opacity;

    protected override void OnFrame()
    {
        if (Time.Now > lastUpdateTime + UPDATE_INTERVAL)
            Recount();

        // Starting from 1 keeps the goal of the scale above zero when no job is counted.
        var fullest = 1;
        for (var i = 0; i < BIN_COUNT; i++)
        {
            lerpBins[i] = Scalar.Lerp(lerpBins[i], bins[i], BIN_LERP_SPEED * Time.Delta);
            fullest = Math.Max(fullest, bins[i]);
        }

        EaseHeightTowards(fullest);
        Material.Set("_Ckpt", lerpBins).Set("_BarCountHeight", currentHeight);
    }

    private void Recount()
    {
        Array.Clear(bins);
        foreach (var (job, tracker) in jobTrackers)
        {
            // Removing inside the loop works because Dictionary.Remove does not invalidate an
            // enumerator in modern .NET.
            if (job.JobKilled)
                jobTrackers.Remove(job);
            else if (tracker.CurrentSection is >= 0 and < BIN_COUNT)
                bins[tracker.CurrentSection]++;
            tracker.TimePassed += UPDATE_INTERVAL;
        }

        lastUpdateTime = Time.Now;
    }

    /// <summary>The scale rises at once but is slow to fall, so that the columns do not pump.</summary>
    private void EaseHeightTowards(int fullest)
    {
        if (fullest > targetHeight)
            lastMaxHeightIncreaseTime = Time.Now;

        var mayFall = Time.Now >= lastMaxHeightIncreaseTime + DELAY_SECONDS_BEFORE_REDUCE_HEIGHT;
        // Each new goal starts from the height now shown, so an ease cut short does not jump. If
        // the fullest bin drops from 6 to 4, the goal stays 6 until 3 seconds after the last rise.
        if (fullest > targetHeight || (fullest < targetHeight && mayFall))
            (previousCurrentHeight, targetHeight, lastLerpStartedTime) = (currentHeight, fullest, Time.Now);

        var curve = previousCurrentHeight < targetHeight ? HEIGHT_INCREASE_ANIMATION_CURVE : HEIGHT_DECREASE_ANIMATION_CURVE;
        currentHeight = Scalar.Lerp(previousCurrentHeight, targetHeight, curve.Evaluate(Time.Now - lastLerpStartedTime));
    }

    private sealed class JobTracker(float totalTime)
    {
        public float TimePassed { get; set; }

        /// <summary>
        /// A job of 32 seconds has sections of 2, so 5 seconds in gives section 2. At its full time
        /// it gives 16, which Recount leaves out of the bins, though the tracker stays until the
        /// job is killed.
        /// </summary>
        public int CurrentSection => Scalar.Floor(TimePassed / (totalTime / BIN_COUNT));
    }
}
