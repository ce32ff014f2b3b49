/*
 * Runs timed steps for one citizen and tells workplace and citizen as each begins and ends.
 * GetNextStepPosition says where to stand; NextStep then waits out the time and hands over to
 * FinishStep, which ends the job, sends the citizen to the following step or begins a new pass.
 * The progress is kept in the job itself, so one rebuilt from a JobModel can carry on in mid-step.
 * Once JobKilled is set, no further step starts.
 */
namespace Verdigan.Citizens;

/// <summary>One citizen's piece of work at one workplace: timed steps, done in order and perhaps over and over.</summary>
/// <param name="refreshSteps">Gives the steps of each further pass; without it the same steps are repeated.</param>
public sealed class Job(IJobLocation location, JobStep[] steps, Func<JobStep[]>? refreshSteps, Job.ProgressBarConfig progressBar)
{
    public enum ProgressBarConfig
    {
        AcrossAllSteps,
        PerStep,
        None,
    }

    private const int MillisecondsPerSecond = 1000;

    public Job(IJobLocation location, JobModel saved, Func<JobStep[]>? refreshSteps, ProgressBarConfig progressBar)
        : this(location, saved.LoadSteps(), refreshSteps, progressBar)
    {
        CurrentStep = saved.CurrentStep;
        StepsCompleted = saved.StepsCompleted;
        LoopNum = saved.LoopNum;
        TimeThroughStep = saved.TimeLeftForStep;
    }

    public IJobLocation Location => location;
    public IReadOnlyList<JobStep> JobSteps => steps;

    public int CurrentStep { get; private set; }
    public int LoopNum { get; private set; }
    public int StepsCompleted { get; private set; }

    /// <summary>Whole seconds spent in the current step.</summary>
    public int TimeThroughStep { get; private set; }

    public bool HasArrivedAtJobLocation { get; private set; }
    public bool JobKilled { get; private set; }

    public float TotalJobSeconds => (float)MillisecondsBefore(steps.Length) / MillisecondsPerSecond;
    public float TotalSecondsThroughJob => (float)MillisecondsBefore(CurrentStep) / MillisecondsPerSecond;

    private int MillisecondsThroughStep => TimeThroughStep * MillisecondsPerSecond;

    public int GetCurrentStepTime() => steps[CurrentStep].Milliseconds;

    public Vector2? GetNextStepPosition()
    {
        if (JobKilled)
            Log.Warning("Attempted to get next step in job that has been killed.");
        else if (CurrentStep < 0 || CurrentStep >= steps.Length)
            Log.Error($"Step {CurrentStep} is not among the job's {steps.Length} steps.");
        else
            return steps[CurrentStep].Position;

        return null;
    }

    /// <summary>Works the current step, for a citizen who stands at its position.</summary>
    public Routine NextStep(Citizen citizen)
    {
        if (JobKilled)
        {
            Log.Warning("Attempted to start next step in a killed job");
            yield break;
        }

        var milliseconds = GetCurrentStepTime();
        DrawProgressBar(citizen.Position);
        HasArrivedAtJobLocation = true;
        location.OnStartStep(citizen, CurrentStep, steps.Length, LoopNum);
        citizen.StartStep(new StepProgress(CurrentStep, LoopNum, milliseconds, MillisecondsThroughStep, steps.Length));

        // Counts from the seconds already spent: a step of 10000 ms resumed at 3 waits seven more.
        // The division drops fractions, so 2500 ms waits two seconds.
        for (; TimeThroughStep < milliseconds / MillisecondsPerSecond; TimeThroughStep++)
            yield return Wait.Seconds(1);

        TimeThroughStep = 0;
        FinishStep(citizen);
    }

    public void KillJob(Citizen citizen)
    {
        if (JobKilled)
            return;

        location.OnKillJob(citizen);
        JobKilled = true;
    }

    private void FinishStep(Citizen citizen)
    {
        location.OnFinishStep(citizen, CurrentStep, steps.Length, LoopNum);
        citizen.FinishStep(CurrentStep, LoopNum);
        CurrentStep++;
        StepsCompleted++;

        var wasLastStep = CurrentStep >= steps.Length;
        // The workplace is asked only after the last step, when its yield has been paid and
        // CurrentStep already equals the step count. The job is killed before FinishJob, so the
        // workplace has been told of the end before the citizen acts on it.
        if (wasLastStep && location.CitizenHasFinishedJob(citizen))
        {
            KillJob(citizen);
            citizen.FinishJob();
            return;
        }

        // A step's yield can be the end of the workplace, as the last spadeful is of a pile of rubble.
        if (JobKilled)
            return;

        if (wasLastStep)
        {
            // Two steps run as 0, 1, then 0 again with LoopNum 1, while StepsCompleted goes on to
            // 2. New steps also change the totals, which are summed from this array.
            steps = refreshSteps?.Invoke() ?? steps;
            CurrentStep = 0;
            LoopNum++;
        }

        citizen.GoToNextStep();
    }

    private void DrawProgressBar(Vector2 position)
    {
        if (progressBar == ProgressBarConfig.None)
            return;

        // With steps of 2000 and 3000 ms, and the second resumed after one second, PerStep gives
        // 3000 and 1000, AcrossAllSteps 5000 and 3000.
        var (total, done) = progressBar == ProgressBarConfig.PerStep
            ? (GetCurrentStepTime(), MillisecondsThroughStep)
            : (MillisecondsBefore(steps.Length), MillisecondsBefore(CurrentStep) + MillisecondsThroughStep);
        EffectsAndPopupsManager.Instance.DrawJobProgressBar(position, total, total / MillisecondsPerSecond, this, done);

        // One bar covers the whole pass, so later steps must not draw another over it.
        if (progressBar == ProgressBarConfig.AcrossAllSteps)
            progressBar = ProgressBarConfig.None;
    }

    /// <summary>
    /// Sums the steps before the given one; an index past the end counts as the end, where AsSpan
    /// would otherwise throw.
    /// </summary>
    private int MillisecondsBefore(int step)
    {
        var total = 0;
        foreach (var earlier in steps.AsSpan(0, Math.Min(step, steps.Length)))
            total += earlier.Milliseconds;

        return total;
    }
}
