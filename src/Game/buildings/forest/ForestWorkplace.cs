namespace Verdigan.Buildings;

/// <summary>
/// A stretch of forest that gatherers work in, one trip to a job. Those in the east wait for the outpost to reach them.
/// </summary>
public abstract class ForestWorkplace : Component, IJobLocation
{
    protected const string WrongCitizen = "Citizen type not applicable for forest job";

    public new event Action? OnActivated;

    public required ForestConfig ForestConfig { get; init; }
    public required ForestPlacement Placement { get; init; }
    public required RandomPointRect Areas { get; init; }
    public bool IsActive { get; private set; }
    public int ID => Placement.ID;
    public IEnumerable<Citizen> AssignedCitizens => CitizensAssigned;

    protected HashSet<Citizen> CitizensAssigned { get; } = [];

    public virtual bool HasJobVacancy(Citizen? citizen) => IsActive;

    public Job? CreateJob(Citizen citizen) => IsActive ? Employ(citizen, null) : null;

    public Job? LoadJob(Citizen citizen, JobModel saved) => Employ(citizen, saved);

    public bool CitizenHasFinishedJob(Citizen citizen) => true;

    public abstract void OnKillJob(Citizen citizen);

    public abstract void OnStartStep(Citizen citizen, int step, int stepCount, int loop);

    public abstract void OnFinishStep(Citizen citizen, int step, int stepCount, int loop);

    /// <summary>The builder of a trip for this kind of citizen; none for a kind that does not work here.</summary>
    protected abstract Func<JobStep[]>? TripOf(Citizen citizen);

    protected abstract void OnAssigned(Citizen citizen);

    protected void ActivateWhenReachable()
    {
        if (Placement.RequireRightSideOfOutpostUnlocked && !BuildingsManager.Instance.RightSideOfOutpostUnlocked)
            BuildingsManager.Instance.OnRightSideOfOutpostUnlocked += ActivateSection;
        else
            ActivateSection();
    }

    private void ActivateSection()
    {
        BuildingsManager.Instance.OnRightSideOfOutpostUnlocked -= ActivateSection;
        IsActive = true;
        OnActivated?.Invoke();
    }

    private Job? Employ(Citizen citizen, JobModel? saved)
    {
        if (TripOf(citizen) is not { } trip)
        {
            Log.Warning(WrongCitizen);
            return null;
        }

        var job = Work.StartOrResume(this, saved, trip, trip, Job.ProgressBarConfig.None);
        CitizensAssigned.Add(citizen);
        OnAssigned(citizen);
        return job;
    }
}
