/*
 * Holds the lists that the rest of the registry works on and moves buildings between them. A
 * building enters the main list, then the list for its type and the sleeping places;
 * CompromiseBuilding takes it out of all of these into a waiting list, and RemoveBuilding then
 * swaps it for a free plot. Totals such as citizen and resource capacity are computed from the
 * lists on request. OnCreated registers the base and the scene's plots, which has to happen before
 * anything is built or loaded.
 */
namespace Verdigan.Buildings;

/// <summary>
/// The registry of everything built, being built or still in the way, and of the places where citizens work and sleep.
/// </summary>
public sealed partial class BuildingsManager : Singleton<BuildingsManager>
{
    /// <summary>
    /// Buildings in service, the base included. Capacities are summed over this list, so a
    /// compromised building stops counting at once.
    /// </summary>
    private readonly List<Building> buildings = [];
    /// <summary>
    /// Out of service but still in the world, waiting for RemoveBuilding.
    /// </summary>
    private readonly List<Building> buildingsCompromisedButNotDestroyed = [];
    /// <summary>
    /// By building ID. Filled and emptied only through CacheHighestLevelOfBuilding, independently
    /// of the main list.
    /// </summary>
    private readonly Dictionary<string, List<Building>> buildingsOfType = [];
    /// <summary>
    /// Plots without a finished building, by plot ID. One with a construction site on it is still
    /// here, but inactive.
    /// </summary>
    private readonly Dictionary<int, Plot> plotDictionary = [];
    private readonly List<Farm> farms = [];
    private readonly List<Granary> granaries = [];
    private readonly List<Forge> forges = [];
    private readonly List<Mine> mines = [];
    private readonly List<Tower> towers = [];
    private readonly List<SleepBuilding> sleepLocations = [];
    private Workshop? workshop;

    /// <summary>The set of buildings or one of their levels has changed.</summary>
    public event Action? OnBuildingChangeEvent;

    public event Action? OnRightSideOfOutpostUnlocked;

    public required BuildingsSceneConfig Config { get; init; }
    public required Base MainBase { get; init; }

    /// <summary>Where gatherers hand over their loads; the first is the default.</summary>
    public required IReadOnlyList<SceneObject> Depots { get; init; }

    /// <summary>The objects whose direct children are the plots.</summary>
    public required IReadOnlyList<SceneObject> PlotGroups { get; init; }

    /// <summary>Every pile the outpost began with, the cleared ones included.</summary>
    public required IReadOnlyList<Rubble> Rubbles { get; init; }

    public required IReadOnlyList<ForestSection> ForestSections { get; init; }
    public required IReadOnlyList<MiddleForestSection> MiddleForestSections { get; init; }

    /// <summary>
    /// True from the start of a workshop's construction until a workshop is compromised;
    /// WorkshopLevel, by contrast, needs a finished one.
    /// </summary>
    public SubscribableVar<bool> WorkshopBeingOrIsConstructed { get; } = new(false);
    public bool RightSideOfOutpostUnlocked { get; private set; }

    /// <summary>The points at which citizens cross the walls; the first is the main gate.</summary>
    public IReadOnlyList<Vector2> GatePositions => Config.GatePositions;

    public IReadOnlyList<Farm> Farms => farms;
    public IReadOnlyList<Granary> Granaries => granaries;
    public IReadOnlyList<Building> BuildingsCompromisedButNotDestroyed => buildingsCompromisedButNotDestroyed;
    /// <summary>
    /// A new list on each read, so callers may change it or remove buildings while going through
    /// it.
    /// </summary>
    public List<Building> BuildingsExcludingBase => buildings.FindAll(building => building != MainBase);
    public int BaseLevel => MainBase.Level;
    /// <summary>
    /// Zero stands for no working workshop, so a requirement of level 0 is met without one.
    /// </summary>
    public int WorkshopLevel => workshop is { IsCompromised: false } ? workshop.Level : 0;
    public bool AllRubbleCleared => Rubbles.All(pile => pile.FinishedClearing);

    /// <summary>The plots that the player can build on now.</summary>
    public IEnumerable<Plot> OpenPlots => plotDictionary.Values.Where(plot => plot.Object.IsActive).OrderBy(plot => plot.PlotID);

    /// <summary>
    /// Includes sites still being worked on, but not compromised buildings.
    /// </summary>
    public HashSet<string> BuildingTypesConstructedOrInConstruction =>
    [
        .. buildings.Select(building => building.BuildingID),
        .. buildingsInConstruction.Select(site => site.BuildingTemplate.BuildingID),
    ];

    /// <summary>
    /// On equal levels the first one listed wins: levels 2, 3 and 3 give the second building. A
    /// type whose list has been emptied fails like one never built.
    /// </summary>
    public bool TryGetHighestLevelBuildingOfType(string buildingID, [NotNullWhen(true)] out Building? highest)
    {
        highest = null;
        if (!buildingsOfType.TryGetValue(buildingID, out var ofType))
            return false;

        foreach (var building in ofType)
            if (highest is null || building.Level > highest.Level)
                highest = building;
        return highest is not null;
    }

    public bool HasRequiredLevelOfBuilding(string buildingID, int levelRequired) =>
        TryGetHighestLevelBuildingOfType(buildingID, out var highest) && highest.Level >= levelRequired;

    public bool EnoughWorkshopLevel(int levelRequired) => WorkshopLevel >= levelRequired;

    public bool FindPlotFromID(int plotID, [NotNullWhen(true)] out Plot? plot) => plotDictionary.TryGetValue(plotID, out plot);

    /// <summary>A burnt plot that has been built on lingers in its group until the frame ends, and does not count.</summary>
    public List<Plot> GetBurntPlots() => [.. PlotsInGroups().Where(plot => plot.IsBurnt && plotDictionary.ContainsValue(plot))];

    public int CalculateCitizenCapacity() => buildings.Sum(building => building.CitizenCapacity);

    /// <summary>
    /// Starts from an empty total and adds the capacities up per resource, the base's among them.
    /// </summary>
    public ResourceStruct GetResourceCapacities() =>
        buildings.Aggregate(default(ResourceStruct), (total, building) => total + building.ResourceCapacity);

    public int CalculateGlobalFarmerJobsCapacity() => farms.Sum(farm => farm.GetJobCapacity());

    public int CalculateGlobalBlacksmithCapacity() => forges.Sum(forge => forge.GetJobCapacity());

    public int CalculateGlobalMinerCapacity() => mines.Sum(mine => mine.GetJobCapacity());

    public int CalculateGlobalSniperCapacity() => towers.Sum(tower => tower.SnipingLocation.SniperCapacity);

    public int CalculateGlobalGuardCapacity() => WallTurrets.Sum(turret => turret.GetGuardCapacity());

    public void AlertBuildingChange() => OnBuildingChangeEvent?.Invoke();

    /// <summary>
    /// The flag is set before the event, so handlers that read it see the new value. Calling this
    /// again raises the event again.
    /// </summary>
    public void UnlockRightSideOfOutpost()
    {
        RightSideOfOutpostUnlocked = true;
        OnRightSideOfOutpostUnlocked?.Invoke();
    }

    public void CheckForAllRubbleClearedAchievement()
    {
        if (AllRubbleCleared)
            AchievementsManager.UnlockAchievement(AchievementIds.ClearRubble);
    }

    /// <summary>
    /// Despite the name, this keeps all cached buildings of the type and not just the highest; the
    /// maximum is worked out on lookup. That way the next best takes over when the highest is
    /// removed. Adding one twice has no effect.
    /// </summary>
    public void CacheHighestLevelOfBuilding(Building building, bool removing)
    {
        if (!buildingsOfType.TryGetValue(building.BuildingID, out var ofType))
            buildingsOfType[building.BuildingID] = ofType = [];

        if (removing)
            ofType.Remove(building);
        else if (!ofType.Contains(building))
            ofType.Add(building);
    }

    /// <summary>Takes a building out of service; it stays in the world until <see cref="RemoveBuilding"/>.</summary>
    public void CompromiseBuilding(Building building)
    {
        // The building leaves the working lists here, so no new workers or sleepers are sent to it
        // while it waits to be removed.
        buildings.Remove(building);
        buildingsCompromisedButNotDestroyed.Add(building);
        TypedListOf(building)?.Remove(building);
        if (building.Object.Find<SleepBuilding>() is { } beds)
            sleepLocations.Remove(beds);

        if (building is not Workshop)
            return;

        workshop = null;
        WorkshopBeingOrIsConstructed.Value = false;
    }

    /// <summary>Replaces a compromised building by a free plot.</summary>
    public void RemoveBuilding(Building building, bool didBurnDown)
    {
        // A miss is logged but doesn't stop the removal, so a building that skipped
        // CompromiseBuilding would stay in the working lists after its object is destroyed.
        if (!buildingsCompromisedButNotDestroyed.Remove(building))
            Log.Error($"{building.Object.Name} was not compromised before removal, this will cause many issues!");

        // The new plot takes over the ID, parent and position, so saves and later building find it
        // under the same number.
        var plot = Stage.Instantiate(Plot.Create(Config.Plot, building.PlotID), building.Object.Parent, building.Position);
        plot.Initialise(building.PlotID, didBurnDown);
        plotDictionary[building.PlotID] = plot;
        building.Object.Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base stands on no plot and is never built, so it is registered by hand, with its
        // beds if it has any.
        AddToMainList(MainBase, isCompromised: false);
        AddToLists(MainBase);
        foreach (var pile in Rubbles.Where(pile => Config.FirstRubbles.Contains(pile.ID)))
            pile.EnableClearing();
        // Add throws on a repeated key, so plot IDs must be unique across all groups.
        foreach (var plot in PlotsInGroups())
            plotDictionary.Add(plot.PlotID, plot);
    }

    /// <summary>
    /// Looks only at the groups' direct children; OfType drops those that have no Plot.
    /// </summary>
    private IEnumerable<Plot> PlotsInGroups() =>
        PlotGroups.SelectMany(group => group.Children).Select(child => child.Find<Plot>()).OfType<Plot>();

    /// <summary>
    /// The caller states which list applies, since this runs before a loaded building has its state
    /// back.
    /// </summary>
    private void AddToMainList(Building building, bool isCompromised) =>
        (isCompromised ? buildingsCompromisedButNotDestroyed : buildings).Add(building);

    /// <summary>
    /// A compromised building gets no entry, which keeps the typed lists free of places that can't
    /// be used. It has to run once per building, as nothing here checks for duplicates.
    /// </summary>
    private void AddToLists(Building building)
    {
        if (building.IsCompromised)
            return;

        // Any other building leaves the known workshop as it is.
        workshop = building as Workshop ?? workshop;
        TypedListOf(building)?.Add(building);
        if (building.Object.Find<SleepBuilding>() is { } beds)
            sleepLocations.Add(beds);
    }

    /// <summary>
    /// The non-generic interface lets one Add or Remove call serve lists of different element
    /// types. A new kind of workplace needs an arm here, or it will not be listed; types without a
    /// list give null, which callers skip.
    /// </summary>
    private System.Collections.IList? TypedListOf(Building building) => building switch
    {
        Forge => forges,
        Farm => farms,
        Granary => granaries,
        Mine => mines,
        Tower => towers,
        _ => null,
    };
}
