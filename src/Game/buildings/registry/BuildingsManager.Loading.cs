/*
 * Restores the registry from a save, one kind of object at a time. Entries are matched by ID to
 * plots, walls, turrets, rubble and forest sections that already exist, and one without a match is
 * logged and skipped. Buildings go through the same placing and listing helpers as new ones.
 * OnFinishLoading comes last, because it writes to statistics that must already be restored.
 */
namespace Verdigan.Buildings;

public sealed partial class BuildingsManager
{
    /// <summary>Buildings whose fire ended as the save was made, to be counted once the statistics are restored.</summary>
    private int burntOutInSave;

    /// <summary>Sets up what a new outpost has no saved state for.</summary>
    public void InitialiseNotLoading()
    {
        foreach (var pile in Rubbles)
            pile.InitialiseWithoutLoading();
    }

    /// <summary>
    /// AddToLists asks the building whether it is compromised, so level and state are restored
    /// before that call. The two LoadAndInitialise steps enclose them, as their names require.
    /// </summary>
    public void LoadBuilding(BuildingModel model, bool isCompromised)
    {
        if (!TryFindPlotAndKind(model.PlotID, model.BuildingType, out var plot, out var kind))
            return;

        var state = (Building.BuildingState)model.State;
        // Written as a negation so that NaN counts as burnt out too. No building is placed: the
        // plot stays free, but burnt.
        if (state == Building.BuildingState.ON_FIRE && !(model.MetaFloat > 0))
        {
            plot.SetBurnt();
            burntOutInSave++;
            return;
        }

        var building = PlaceBuilding(kind, plot);
        AddToMainList(building, isCompromised);
        building.LoadAndInitialise_BeforeLevelSet(model);
        building.SetLevel(model.Level);
        building.SetState(state, model.MetaFloat);
        AddToLists(building);
        building.LoadAndInitialise_AfterLevelSet(model);
        AlertBuildingChange();
    }

    /// <summary>Once the whole file is in, and the statistics with it.</summary>
    public void OnFinishLoading()
    {
        if (burntOutInSave > 0)
            OutpostStats.AddToCurrentValue(StatIds.BuildingsDestroyed, burntOutInSave);
        // Reset so that a second call adds nothing.
        burntOutInSave = 0;
    }

    public void LoadBuildingInConstruction(
        string? buildingType, int plotID, float constructionTime, float timeThroughConstruction)
    {
        if (TryFindPlotAndKind(plotID, buildingType, out var plot, out var kind))
            PlaceSite(kind.BuildingTemplate, plot, constructionTime, timeThroughConstruction);
    }

    /// <param name="models">The saved sections, or none for a new outpost.</param>
    public void LoadForestSections(IEnumerable<ForestSectionModel>? models)
    {
        // Each section is struck off as its model is read. With sections 1, 2 and 3 and models 1
        // and 1, the first model loads section 1, the second logs an error, and 2 and 3 get
        // defaults.
        var waiting = ForestSections.ToList();
        foreach (var model in models ?? [])
        {
            if (waiting.Find(section => section.ID == model.ID) is { } section)
            {
                waiting.Remove(section);
                section.Load(model);
            }
            else
                Log.Error("Could not find forest section with the given ID.");
        }

        foreach (var section in waiting)
        {
            // A new outpost has no sections to read; only a save that lacks one is worth a warning.
            if (models is not null)
                Log.Warning("No save information was found for the forest section, initialising with default values.");
            section.Load(null);
        }
    }

    public void LoadScavengerSections()
    {
        foreach (var section in MiddleForestSections)
            section.Load();
    }

    public void LoadRubble(int id, int amountOfClearingDone, bool clearingStarted, bool canClear)
    {
        if (TryGetRubbleFromID(id, out var pile))
            pile.LoadRubble(amountOfClearingDone, clearingStarted, canClear);
        else
            Log.Error("Could not find rubble from the given ID.");
    }

    /// <summary>
    /// Searches all walls of the scene, not just the built ones. Health is assigned after the
    /// level, so the saved figure is the one that remains.
    /// </summary>
    public void LoadWall(int id, int health, int level)
    {
        if (Walls.FirstOrDefault(wall => wall.ID == id) is not { } wall)
        {
            Log.Error("Could not find wall from the given ID.");
            return;
        }

        wall.SetLevel(level);
        wall.CurrentHealth = health;
    }

    /// <summary>
    /// The lookup sees only turrets on built walls, so the walls must have been registered through
    /// AddBuiltWall before this runs.
    /// </summary>
    public void LoadTurrets(IEnumerable<TurretModel> models)
    {
        foreach (var model in models)
        {
            if (TryGetTurretFromID(model.ID, out var turret))
                turret.Load(model);
            else
                Log.Error($"Could not find turret with the ID {model.ID}");
        }
    }

    /// <summary>
    /// Fails if the plot is missing or the type is unknown; only the missing plot is logged here.
    /// Placing a building takes its plot out of the dictionary, so a second building saved for the
    /// same plot fails as well.
    /// </summary>
    private bool TryFindPlotAndKind(
        int plotID, string? buildingType, [NotNullWhen(true)] out Plot? plot, [NotNullWhen(true)] out BuildingConfig? kind)
    {
        if (FindPlotFromID(plotID, out plot))
            return ResourceAccess.BUILDING_TEMPLATES_ASSET.Asset.TryGetBuildingConfig(buildingType ?? "", out kind);

        Log.Error($"Could not find a plot with the given ID {plotID}");
        kind = null;
        return false;
    }
}
