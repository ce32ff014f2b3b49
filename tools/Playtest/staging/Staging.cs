namespace Verdigan.Playtest;

/// <summary>Puts the running outpost into a later state at once and for free, through the game's own operations.</summary>
public static class Staging
{
    /// <summary>What stands on each plot of a grown outpost, by plot id: every kind of building, and beds for 500.</summary>
    private static readonly string[] TownPlan =
    [
        BuildingIds.Workshop, BuildingIds.Tower, BuildingIds.House, BuildingIds.WoodStore, BuildingIds.Farm, BuildingIds.Farm,
        BuildingIds.House, BuildingIds.Tower, BuildingIds.MeatStore, BuildingIds.House, BuildingIds.Granary, BuildingIds.House,
        BuildingIds.Farm, BuildingIds.House, BuildingIds.House, BuildingIds.RadioTower, BuildingIds.House, BuildingIds.House,
        BuildingIds.House, BuildingIds.Forge, BuildingIds.ScrapPile, BuildingIds.AmmoStore, BuildingIds.Farm, BuildingIds.Granary,
        BuildingIds.StoneStore, BuildingIds.Tower, BuildingIds.Mine, BuildingIds.WoodStore,
    ];

    /// <summary>The share of the people in each job; the workplaces may take fewer.</summary>
    private static readonly (JobRole Role, float Share)[] Workforce =
    [
        (JobRole.FARMER, 0.2f), (JobRole.LUMBERJACK, 0.2f), (JobRole.SCAVENGER, 0.14f), (JobRole.KNIFE_FIGHTER, 0.2f),
        (JobRole.GUARD, 0.08f), (JobRole.SNIPER, 0.04f), (JobRole.WORKER, 0.04f), (JobRole.MINER, 0.04f),
        (JobRole.HUNTER, 0.02f), (JobRole.BLACKSMITH, 0.02f),
    ];

    private static BuildingsManager Registry => BuildingsManager.Instance;

    /// <summary>
    /// Clears all rubble, builds on every plot, raises everything to its last level, and fills the stores and the jobs.
    /// </summary>
    public static void GrowOutpost(int population = 120)
    {
        ClearRubble();
        Registry.MainBase.SetLevel(Registry.MainBase.MaxLevel);
        foreach (var plot in Registry.OpenPlots.ToList())
            Build(TownPlan[plot.PlotID], int.MaxValue, plot.PlotID);
        foreach (var wall in Registry.BuiltWalls)
            wall.SetLevel(wall.MaxLevel);
        foreach (var turret in Registry.WallTurrets)
            turret.SetLevel(turret.MaxLevel);

        FillStores();
        CitizenManager.Instance.RecruitNewCitizen(
            Math.Max(population - CitizenManager.Instance.CitizenCount, 0), dontPlaySound: true);
        foreach (var (role, share) in Workforce)
            Hire(role, (int)(share * population) - CitizenManager.Instance.CountOf(role));
    }

    public static BuildingConfig KindOf(string buildingID) =>
        ResourceAccess.BUILDING_TEMPLATES_ASSET.Asset.Buildings.Single(config => config.BuildingID == buildingID);

    /// <summary>Builds on the given plot, or on the first open one; a level past the table means the last.</summary>
    public static Building Build(string buildingID, int level = 1, int? plotID = null)
    {
        var plot = Registry.OpenPlots.First(open => plotID is null || open.PlotID == plotID);
        Registry.OnConstructedBuilding(KindOf(buildingID).BuildingTemplate, plot, out var building, null);
        if (level > 1)
            building.SetLevel(Math.Min(level, building.MaxLevel));
        return building;
    }

    /// <summary>Clears the first piles of the chain, or all of them, and dismisses the news of the map.</summary>
    public static void ClearRubble(int piles = int.MaxValue)
    {
        foreach (var pile in Registry.Rubbles.Take(piles))
            pile.ForceClear();
        MenuLink.CloseCurrentHeadMenu();
    }

    /// <summary>Pays for a pile's clearing and puts diggers on it.</summary>
    public static void Dig(Rubble pile, int diggers)
    {
        pile.BeginClearing();
        for (var i = 0; i < diggers; i++)
            pile.IncreaseJobCapacity();
        Hire(JobRole.DIGGER, diggers);
    }

    public static void FillStores() => InventoryManager.Instance.GainResources(
        InventoryManager.Instance.GetRemainingCapacity() with { MetalSheets = 200, ElectronicScrap = 200 });

    /// <summary>Hires up to so many, bringing in the tools, and the people too while there are beds.</summary>
    public static void Hire(JobRole role, int count = 1)
    {
        var roster = CitizenManager.Instance;
        var tool = CraftingManager.Instance.CraftingPatterns.FirstOrDefault(pattern => pattern.ForJobRole == role);
        for (var hired = 0; hired < count && !(roster.CountOf(role) >= roster.CapacityOf(role)); hired++)
        {
            if (roster.GetUnassignedCitizenCount() == 0)
                roster.RecruitNewCitizen(dontPlaySound: true);
            if (roster.GetUnassignedCitizenCount() == 0)
                return;

            if (tool is not null)
                InventoryManager.Instance.GainTools(new ToolStruct(tool.ProducedTool, 1));
            roster.Add(role, dontPlaySound: true);
        }
    }
}
