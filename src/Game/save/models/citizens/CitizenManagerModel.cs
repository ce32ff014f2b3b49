/*
 * Carries the citizen roster and its counters between CitizenManager.Instance and plain
 * properties. Save reads the live manager, turning each citizen into its own model, and Load
 * pushes the values back, ending with FinishedLoading. Validate checks only the values held here
 * and touches no manager, so it can run before Load.
 */
namespace Verdigan.Save;

/// <summary>The roster, with the counters of births, hunger and deaths.</summary>
public sealed class CitizenManagerModel : IManagerModel
{
    /// <summary>
    /// Births and starvation are worked off one citizen at a time, so a value past this would stall the hour's tick.
    /// </summary>
    private const float LargestBacklog = 10_000;

    [CamelCase] public List<CitizenModel> Citizens { get; init; } = [];
    [CamelCase] public List<UnassignedCitizenModel> UnassignedCitizens { get; init; } = [];
    public List<string> JobRolesAssigned { get; init; } = [];
    [CamelCase] public float BirthProgress { get; set; }
    public bool DiedByStarvation { get; set; }
    public float CitizenStarvationBuildup { get; set; }
    public int HoursNotAllFed { get; set; }
    public int TotalDeaths { get; set; }

    /// <summary>Null while no defender has attacked this night.</summary>
    public bool? OnlySnipersUsedThisNight { get; set; }

    public int PopulationCount => Citizens.Count + UnassignedCitizens.Count;

    public void Save()
    {
        var manager = CitizenManager.Instance;
        // The progress comes from the summary of the last hour, not from a counter on the manager
        // itself.
        BirthProgress = manager.BirthProgressSummaryOnLastHour.BirthProgress;
        DiedByStarvation = manager.DiedByStarvation;
        CitizenStarvationBuildup = manager.CitizenStarvationBuildup;
        HoursNotAllFed = manager.HoursNotAllFed;
        TotalDeaths = manager.TotalDeaths;
        OnlySnipersUsedThisNight = manager.OnlySnipersSoFarThisNight;
        Citizens.Refill(manager.GetCitizens().Select(citizen => citizen.CreateDatabaseModel()));
        UnassignedCitizens.Refill(manager.GetUnassignedCitizens().Select(citizen => citizen.CreateDatabaseModel()));
        JobRolesAssigned.Refill(manager.JobRolesAssigned);
    }

    public void Load()
    {
        var manager = CitizenManager.Instance;
        manager.LoadBirthProgress(BirthProgress);
        manager.DiedByStarvation = DiedByStarvation;
        manager.OnlySnipersSoFarThisNight = OnlySnipersUsedThisNight;

        manager.LoadCitizens(Citizens);
        // Each entry adds one citizen. If CitizenKind.Named finds no kind for the saved name, the
        // citizen is still added, with a null type, so the head count is kept.
        foreach (var citizen in UnassignedCitizens)
            manager.AddUnassigned(1, CitizenKind.Named(citizen.PrevCitizenType)?.Type, refreshUI: false);

        // The spread builds a new collection, so roles the manager adds later do not reach this
        // model's list.
        manager.JobRolesAssigned = [.. JobRolesAssigned];
        manager.CitizenStarvationBuildup = CitizenStarvationBuildup;
        manager.HoursNotAllFed = HoursNotAllFed;
        manager.TotalDeaths = TotalDeaths;
        manager.CheckJobRolesAchievement(null);
        manager.FinishedLoading();
    }

    public void Validate()
    {
        // The bound holds on both sides: -10,000 passes and 10,001 fails. NaN fails too, because a
        // comparison with NaN is false.
        SavedValue.Require(MathF.Abs(BirthProgress) <= LargestBacklog);
        SavedValue.Require(MathF.Abs(CitizenStarvationBuildup) <= LargestBacklog);

        // A citizen whose CurrentJob is null has nothing to check and is passed over.
        foreach (var citizen in Citizens)
            citizen.CurrentJob?.Validate();
    }
}
