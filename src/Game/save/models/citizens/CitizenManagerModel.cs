namespace Verdigan.Save;

/// <summary>The roster, with the counters of births, hunger and deaths.</summary>
public sealed class CitizenManagerModel : IManagerModel
{
    /// <summary>Births and starvation are worked off one citizen at a time, so a value past this would stall the hour's tick.</summary>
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
        BirthProgress = manager.BirthProgressSummaryOnLastHour.BirthProgress;
        DiedByStarvation = manager.DiedByStarvation;
        CitizenStarvationBuildup = manager.CitizenStarvationBuildup;
        HoursNotAllFed = manager.HoursNotAllFed;
        TotalDeaths = manager.TotalDeaths;
        OnlySnipersUsedThisNight = manager.OnlySnipersSoFarThisNight;
        Citizens.Refill(manager.Citizens.Select(citizen => citizen.CreateDatabaseModel()));
        UnassignedCitizens.Refill(manager.UnassignedCitizens.Select(citizen => citizen.CreateDatabaseModel()));
        JobRolesAssigned.Refill(manager.JobRolesAssigned);
    }

    public void Load() => CitizenManager.Instance.Load(this);

    public void Validate()
    {
        SavedValue.Require(MathF.Abs(BirthProgress) <= LargestBacklog);
        SavedValue.Require(MathF.Abs(CitizenStarvationBuildup) <= LargestBacklog);

        foreach (var citizen in Citizens)
            citizen.CurrentJob?.Validate();
    }
}
