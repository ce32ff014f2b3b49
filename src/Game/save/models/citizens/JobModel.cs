namespace Verdigan.Save;

/// <summary>A job in progress.</summary>
public sealed class JobModel()
{
    public JobModel(Job job) : this()
    {
        foreach (var (position, milliseconds) in job.JobSteps)
            JobSteps.Add(new JobStepModel { Position = position, Time = milliseconds });

        CurrentStep = job.CurrentStep;
        JobKilled = job.JobKilled;
        StepsCompleted = job.StepsCompleted;
        LoopNum = job.LoopNum;
        TimeLeftForStep = job.TimeThroughStep;
    }

    public List<JobStepModel> JobSteps { get; init; } = [];
    public int CurrentStep { get; set; }
    public bool JobKilled { get; set; }
    public int StepsCompleted { get; set; }
    public int LoopNum { get; set; }

    /// <summary>Despite its name, the whole seconds already spent in the current step.</summary>
    public int TimeLeftForStep { get; set; }

    public JobStep[] LoadSteps() => [.. JobSteps.Select(step => new JobStep(step.Position, step.Time))];

    /// <summary>A job that loops over steps which take no time would never let its frame end.</summary>
    public void Validate()
    {
        SavedValue.Require(JobSteps.Count == 0 || JobSteps.Exists(step => step.Time > 0));
        SavedValue.Require(CurrentStep >= 0 && CurrentStep <= JobSteps.Count);
    }
}
