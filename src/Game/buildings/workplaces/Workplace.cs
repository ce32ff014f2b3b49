using DescriptionRow = Verdigan.OutpostUI.ConstructionMenuCell.IconDescriptionElement;

namespace Verdigan.Buildings;

/// <summary>A building that employs citizens of one job, up to the number of places at its level.</summary>
public abstract class Workplace<TWorker>(JobRole role, Resource product) : Building, IJobLocation, IDisplayJobRole
    where TWorker : Citizen
{
    private readonly List<TWorker> workers = [];
    private int jobCapacity;

    public IEnumerable<Citizen> AssignedCitizens => workers;
    public JobRole JobRole => role;
    public int CurrentAssignedCount => workers.Count;
    public int? MaxAssignedCount => jobCapacity;

    protected List<TWorker> Workers => workers;

    /// <summary>The errors logged when a citizen of another job asks to start, resume or leave work here.</summary>
    protected abstract (string Create, string Load, string Kill) WrongCitizenErrors { get; }

    public int GetJobCapacity() => IsCompromised ? 0 : jobCapacity;

    public virtual bool HasJobVacancy(Citizen? citizen) => workers.Count < GetJobCapacity();

    public Job? CreateJob(Citizen citizen) => Employ(citizen, null, WrongCitizenErrors.Create);

    public Job? LoadJob(Citizen citizen, JobModel saved) => Employ(citizen, saved, WrongCitizenErrors.Load);

    public virtual void OnKillJob(Citizen citizen)
    {
        if (citizen is not TWorker worker)
        {
            Log.Error(WrongCitizenErrors.Kill);
            return;
        }

        workers.Remove(worker);
        SetEmployed(worker, false);
    }

    public virtual void OnStartStep(Citizen citizen, int step, int stepCount, int loop) { }

    public abstract void OnFinishStep(Citizen citizen, int step, int stepCount, int loop);

    public bool CitizenHasFinishedJob(Citizen citizen) => false;

    public override DescriptionRow[] GetBuildDescription() =>
        PlacesAt(1) is { } places ? [DescriptionRow.Capacity(role, places), DescriptionRow.Production(product)] : [];

    public override UpgradeMenu.UpgradeMenuContextData GenerateUpgradeMenuContext() => new()
    {
        Building = this,
        AttributeGetter = level => PlacesAt(level) is { } places
            ? new() { [UpgradeIds.Workers] = [(role.ToString(), FormattableString.Invariant($"{places}"))] }
            : null,
        AttributeGetter_NoValue = IconAttributesAt,
    };

    protected virtual Dictionary<string, List<string>>? IconAttributesAt(int level) => [];

    protected abstract int? PlacesAt(int level);

    /// <summary>A fresh job, or the saved one, for a worker who is not yet counted among <see cref="Workers"/>.</summary>
    protected abstract Job MakeJob(JobModel? saved);

    /// <summary>Sets or clears the worker's own note of where it works.</summary>
    protected abstract void SetEmployed(TWorker worker, bool worksHere);

    protected override void OnNewLevel() => jobCapacity = PlacesAt(Level) ?? 0;

    /// <summary>Shows a yield over the world, merged with this building's other recent yields.</summary>
    protected void ShowYield(Vector2 position, int amount, bool fellShort, Resource resource) =>
        EffectsAndPopupsManager.DrawCombinableResourcePopup(
            FormattableString.Invariant($"{Object.Id}"), position, amount, fellShort, resource, true);

    private Job? Employ(Citizen citizen, JobModel? saved, string wrongCitizenError)
    {
        if (citizen is not TWorker worker)
        {
            Log.Error(wrongCitizenError);
            return null;
        }

        if (!HasJobVacancy(worker))
        {
            Log.Error(
                $"Citizen tried to {(saved is null ? "get" : "load")} job on building with no vacancy. This shouldn't occur!");
            return null;
        }

        var job = MakeJob(saved);
        if (!workers.Contains(worker))
            workers.Add(worker);
        SetEmployed(worker, true);
        return job;
    }
}
