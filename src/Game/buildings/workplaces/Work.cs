namespace Verdigan.Buildings;

/// <summary>What all the workplaces share in laying out jobs.</summary>
public static class Work
{
    /// <summary>A step of so many seconds at the outpost's pace of work, to the nearest whole second.</summary>
    public static JobStep Step(Vector2 position, float seconds) =>
        new(position, (int)MathF.Round(seconds * Citizen.JobWorkDurationMultiplier) * 1000);

    /// <summary>Resumes the saved job if there is one, and otherwise starts on <paramref name="firstPass"/>.</summary>
    public static Job StartOrResume(
        IJobLocation location, JobModel? saved, Func<JobStep[]> firstPass, Func<JobStep[]>? nextPass,
        Job.ProgressBarConfig bar) =>
        saved is null ? new Job(location, firstPass(), nextPass, bar) : new Job(location, saved, nextPass, bar);
}
