/*
 * Takes a building from purchase to demolition. ConstructBuilding pays, then either finishes at
 * once or places a site, which calls OnConstructedBuilding itself when its time is up.
 * PlaceBuilding and PlaceSite are shared with loading. A plot stays in plotDictionary while a site
 * stands on it and leaves only when the building is placed.
 */
namespace Verdigan.Buildings;

public sealed partial class BuildingsManager
{
    private readonly List<BuildingInConstruction> buildingsInConstruction = [];

    public IReadOnlyList<BuildingInConstruction> BuildingsInConstruction => buildingsInConstruction;

    public bool CanBuildBuilding(Building? template)
    {
        // A null template is reported here and also fails the pattern below, so it never counts as
        // buildable.
        if (template is null)
            Log.Exception(new ArgumentNullException(nameof(template), "Build template was null"));
        return template is { EnoughLevelToBuild: true, EnoughStockToBuild: true };
    }

    /// <summary>Pays and starts building. The menu has checked <see cref="CanBuildBuilding"/>.</summary>
    public void ConstructBuilding(Building template, Plot plot, bool buildInstantly, bool useResources)
    {
        var cost = template.GetCostToBuild();
        // God mode makes building free as well as instant.
        var isPaid = useResources && !GlobalVariables.GOD_MODE;
        if (isPaid)
            InventoryManager.Instance.UseResources(cost);

        if (buildInstantly || GlobalVariables.GOD_MODE)
            OnConstructedBuilding(template, plot, out _, null);
        else
        {
            // A new site starts at zero; loading passes the saved progress instead.
            PlaceSite(template, plot, template.BuildTime, 0);
            AlertBuildingChange();
        }

        // The popup shows only the wood part of the cost, as a negative number; other resources
        // are taken without one.
        if (isPaid)
            EffectsAndPopupsManager.Instance.DrawResourcePopup(
                plot.Position, -(int)cost.OfResource(Resource.WOOD), false, Resource.WOOD, false);
    }

    /// <summary>
    /// The site is null when the building was finished instantly. Otherwise it leaves the list
    /// before the change event, so listeners don't find the same building both standing and under
    /// construction.
    /// </summary>
    public void OnConstructedBuilding(Building template, Plot plot, out Building newBuilding, BuildingInConstruction? site)
    {
        newBuilding = PlaceBuilding(template.BuildingConfig, plot);
        StartRoutine(AnimationTools.ScaleAnimation(
            newBuilding.Object, Curve.Linear((0, 0), (BuildingInConstruction.SwapSeconds, 1)),
            delay: BuildingInConstruction.SwapSeconds, ignoreTimeScale: true));

        AddToMainList(newBuilding, isCompromised: false);
        newBuilding.LevelUp(useResources: false, isUpgrade: false);
        if (site is not null)
            buildingsInConstruction.Remove(site);
        AddToLists(newBuilding);
        newBuilding.InitialiseNotLoading();
        AlertBuildingChange();
        OutpostStats.IncrementCurrentValue(StatIds.BuildingsConstructed);
        CheckForAllPlotsBuiltOnAchievement();
    }

    /// <summary>Pays and upgrades at once. The menu has checked <see cref="Building.CanUpgrade"/>.</summary>
    public void UpgradeBuilding(Building building)
    {
        building.LevelUp(useResources: true, isUpgrade: true);
        OutpostStats.IncrementCurrentValue(StatIds.BuildingsUpgraded);
    }

    /// <summary>Gives the plot back, but nothing of what the building cost.</summary>
    public void DestroyBuilding(Building? building, bool demolishedByPlayer)
    {
        if (building is null || !building.Exists())
            return;

        // RemoveBuilding expects to find the building among the compromised ones and logs an error
        // if it doesn't, so this has to come first.
        building.CompromiseBuilding(null, executeCallbacks: true);
        RemoveBuilding(building, didBurnDown: false);
        CacheHighestLevelOfBuilding(building, removing: true);
        AlertBuildingChange();
        if (demolishedByPlayer)
            OutpostStats.IncrementCurrentValue(StatIds.BuildingsDemolished);
    }

    private void CheckForAllPlotsBuiltOnAchievement()
    {
        // Plots under a construction site are still in the dictionary, so only finished buildings
        // bring the count to zero.
        if (plotDictionary.Count == 0)
            AchievementsManager.UnlockAchievement(AchievementIds.AllPlots);
    }

    /// <summary>
    /// Everything needed from the plot is read before it is destroyed. The building inherits the
    /// plot's ID, which lets RemoveBuilding put a plot with the same ID back later.
    /// </summary>
    private Building PlaceBuilding(BuildingConfig kind, Plot plot)
    {
        var building = Stage.Instantiate(kind.Create(), plot.Object.Parent, plot.Position);
        building.PlotID = plot.PlotID;
        plotDictionary.Remove(plot.PlotID);
        plot.Object.Destroy();
        return building;
    }

    private void PlaceSite(Building template, Plot plot, float constructionTime, float timeThroughConstruction)
    {
        var site = Stage.Instantiate(
            BuildingInConstruction.Create(Config.Plot, template, plot), plot.Object.Parent, plot.Position);
        buildingsInConstruction.Add(site);
        site.Initialise(constructionTime, timeThroughConstruction);
        // Set as soon as work begins, not on completion, and for loaded sites too.
        if (template is Workshop)
            WorkshopBeingOrIsConstructed.Value = true;
    }
}
