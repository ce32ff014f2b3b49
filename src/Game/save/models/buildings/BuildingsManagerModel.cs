/*
 * Turns the live buildings manager's objects into lists of plain models and back again. Save
 * replaces the contents of each list, and Load replays them in a fixed order: base level, rubble,
 * forest, buildings and sites, walls with their turrets, then burnt plots. Load expects a freshly
 * opened outpost, and SaveFileModel calls OnFinishLoading once the other managers are loaded too.
 */
namespace Verdigan.Save;

/// <summary>Everything built, being built, burning or still to be cleared, and the forest's game.</summary>
public sealed class BuildingsManagerModel : IManagerModel
{
    [CamelCase] public int BaseLevel { get; set; }
    /// <summary>
    /// The lists can be set only at creation, so Save refills them in place and nothing from an
    /// earlier save remains.
    /// </summary>
    [CamelCase] public List<BuildingModel> Buildings { get; init; } = [];
    [CamelCase] public List<RubbleModel> Rubbles { get; init; } = [];
    public List<ForestSectionModel> ForestSections { get; init; } = [];
    [CamelCase] public List<WallModel> Walls { get; init; } = [];
    [CamelCase] public List<TurretModel> Turrets { get; init; } = [];
    [CamelCase] public List<BuildingInConstructionModel> BuildingsInConstruction { get; init; } = [];
    [CamelCase] public List<BuildingModel> BuildingsCompromisedButNotDestroyed { get; init; } = [];
    [CamelCase] public List<PlotLocationModel> BurntPlots { get; init; } = [];

    public void Save()
    {
        var manager = BuildingsManager.Instance;
        BaseLevel = manager.BaseLevel;
        // The main base is left out because its level is kept in BaseLevel, and Load sets that on
        // the base the manager already has.
        Buildings.Refill(manager.BuildingsExcludingBase.Select(building => building.Save()));
        BuildingsCompromisedButNotDestroyed.Refill(
            manager.BuildingsCompromisedButNotDestroyed.Select(building => building.Save()));
        Rubbles.Refill(manager.Rubbles.Select(pile => new RubbleModel(pile)));
        ForestSections.Refill(manager.ForestSections.Select(section => section.Save()));
        Walls.Refill(manager.BuiltWalls.Select(wall => new WallModel(wall)));
        Turrets.Refill(manager.WallTurrets.Select(turret => new TurretModel(turret)));
        BuildingsInConstruction.Refill(manager.BuildingsInConstruction.Select(site => new BuildingInConstructionModel(site)));
        BurntPlots.Refill(manager.GetBurntPlots().Select(plot => new PlotLocationModel(plot)));
    }

    public void Load()
    {
        var manager = BuildingsManager.Instance;
        manager.MainBase.SetLevel(BaseLevel);
        LoadRubble(manager);
        LoadForestSections(manager);
        LoadBuildings(manager);
        LoadWalls(manager);
        LoadBurntPlots(manager);
    }

    private void LoadRubble(BuildingsManager manager)
    {
        foreach (var pile in Rubbles)
            manager.LoadRubble(pile.Id, pile.AmountOfClearingDone, pile.ClearingStarted, pile.CanClear);
    }

    private void LoadForestSections(BuildingsManager manager)
    {
        manager.LoadForestSections(ForestSections);
        manager.LoadScavengerSections();
    }

    private void LoadBuildings(BuildingsManager manager)
    {
        foreach (var building in Buildings)
            manager.LoadBuilding(building, isCompromised: false);

        // BuildingModel has no mark for being compromised, so the list that a building was saved
        // in is what decides this flag. Moving an entry between the two lists changes how it
        // loads.
        foreach (var building in BuildingsCompromisedButNotDestroyed)
            manager.LoadBuilding(building, isCompromised: true);

        foreach (var site in BuildingsInConstruction)
            manager.LoadBuildingInConstruction(
                site.BuildingType, site.PlotID, site.ConstructionTime, site.TimeThroughConstruction);
    }

    private void LoadWalls(BuildingsManager manager)
    {
        foreach (var wall in Walls)
            manager.LoadWall(wall.Id, wall.CurrentHealth, wall.Level);

        // Turrets are handed over as one list, and only after the last wall has been loaded.
        manager.LoadTurrets(Turrets);
    }

    private void LoadBurntPlots(BuildingsManager manager)
    {
        foreach (var burnt in BurntPlots)
        {
            // A plot ID that is not found is logged and passed over, so one bad entry does not
            // stop the load. With three entries of which the second is unknown, the first and
            // third are still set burnt.
            if (manager.FindPlotFromID(burnt.PlotID, out var plot))
                plot.SetBurnt();
            else
                Log.Error("Could not find plot with the given ID");
        }
    }
}
