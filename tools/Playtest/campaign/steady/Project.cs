namespace Verdigan.Playtest;

/// <summary>Something to save for, and the press that pays for it.</summary>
public sealed record Project(string Name, ResourceStruct Cost, Func<bool> TryStart)
{
    private static BuildingsManager Buildings => BuildingsManager.Instance;

    /// <summary>The next step towards so many buildings of a kind at a level; none if they stand or cannot be had yet.</summary>
    public static Project? Towards(string buildingID, int level = 1, int count = 1)
    {
        var standing = Standing(buildingID).OrderByDescending(building => building.Level).ToList();
        var sites = Buildings.BuildingsInConstruction.Count(site => site.BuildingTemplate.BuildingID == buildingID);
        return (standing.Count + sites < count ? Construction(buildingID) : null)
            ?? Upgrade(standing.Take(count).Where(building => building.Level < level));
    }

    /// <summary>More of what a kind of building gives: an upgrade if one is open, as plots are scarce, or another.</summary>
    public static Project? More(string buildingID) =>
        Buildings.BuildingsInConstruction.Any(site => site.BuildingTemplate.BuildingID == buildingID)
            ? null
            : Upgrade(Standing(buildingID)) ?? Construction(buildingID);

    /// <summary>The next level of the lowest of some buildings.</summary>
    public static Project? Upgrade(IEnumerable<Building> candidates) =>
        Buildings.WorkshopLevel > 0
        && candidates.Where(building => building.EnoughLevelToUpgrade && !LeftOut.Building(building.BuildingID))
            .MinBy(building => building.Level) is { } lowest
        && lowest.TryGetNextLevelProperties(out var next)
            ? new Project($"{lowest.BuildingID} {lowest.Level + 1}", next.ResourceCost, () => Controls.TryUpgrade(lowest))
            : null;

    public static Project? Clearing(int pileID) =>
        !LeftOut.Job(JobRole.DIGGER)
        && Buildings.TryGetRubbleFromID(pileID, out var pile)
        && pile is { CanBeginClearing: true, ClearingStarted: false }
            ? new Project(
                $"Rubble {pileID}", new ResourceStruct(Resource.WOOD, pile.WoodCost), () => Controls.TryBeginClearing(pile))
            : null;

    public static IEnumerable<Building> Standing(string buildingID) =>
        Buildings.BuildingsExcludingBase.Append(Buildings.MainBase).Where(building => building.BuildingID == buildingID);

    private static Project? Construction(string buildingID) =>
        !LeftOut.Building(buildingID)
        && Staging.KindOf(buildingID).BuildingTemplate is { EnoughLevelToBuild: true } template
        && Buildings.OpenPlots.Any()
            ? new Project(buildingID, template.GetCostToBuild(), () => Controls.TryConstruct(template))
            : null;
}
