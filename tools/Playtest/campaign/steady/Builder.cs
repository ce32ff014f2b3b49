using static Verdigan.Playtest.Project;

namespace Verdigan.Playtest;

/// <summary>Chooses what to save for: whatever is pressing, or else the next step of a plan for the whole outpost.</summary>
public static class Builder
{
    /// <summary>From this hour, the night's supplies are left alone.</summary>
    private const int LastShoppingHour = 17;

    private const int WheatPerFarmerDay = 60;

    /// <summary>How far down the list of wishes the player looks.</summary>
    private const int ProjectsInMind = 4;

    private static readonly Dictionary<Resource, string> StoreOf = new()
    {
        [Resource.WOOD] = BuildingIds.WoodStore,
        [Resource.STONE] = BuildingIds.StoneStore,
        [Resource.SCRAP] = BuildingIds.ScrapPile,
    };

    public static Project? NextProject => Wishes().FirstOrDefault();

    private static TimeController Clock => TimeController.Instance;
    private static CitizenManager Roster => CitizenManager.Instance;
    private static InventoryManager Inventory => InventoryManager.Instance;

    /// <summary>A farmer's share of one harvest.</summary>
    private static int WheatPerFarmer =>
        WheatPerFarmerDay * Clock.PreviousHarvest.GetHoursUntil(Clock.NextHarvest) / DayHour.HoursPerDay;

    /// <summary>Starts the first project that can be paid for without touching what a more pressing one is waiting for.</summary>
    public static void Build()
    {
        if (Marshal.IsFocusedHordeTonight)
            return;

        var spare = Inventory.GetResourceStock();
        if (Clock.CurrentHour is >= LastShoppingHour or < GlobalVariables.DAY_HOUR)
            spare.SubtractResources(Marshal.NightSupplies);

        foreach (var project in Wishes().Take(ProjectsInMind))
        {
            if (spare.EnoughResources(project.Cost) && project.TryStart())
                return;
            spare.SubtractResources(project.Cost);
        }
    }

    private static IEnumerable<Project> Wishes() =>
        Needs().Concat(Plan()).Select(WithinMeans).OfType<Project>().DistinctBy(project => project.Name);

    private static IEnumerable<Project?> Needs()
    {
        yield return Towards(BuildingIds.Workshop);
        if (Roster.CapacityOf(JobRole.FARMER) < Foreman.FarmersWanted)
            yield return More(BuildingIds.Farm);
        if (Inventory.GetResourceCapacity(Resource.WHEAT) < WheatPerFarmer * Roster.FarmerCount)
            yield return More(BuildingIds.Granary);
        foreach (var project in Marshal.Needs())
            yield return project;
        if (Roster.GetRemainingCitizenCapacity <= 2 && Foreman.FarmersWanted <= Roster.CapacityOf(JobRole.FARMER) + 1)
            yield return More(BuildingIds.House);
    }

    private static IEnumerable<Project?> Plan() =>
    [
        Towards(BuildingIds.MeatStore),
        Clearing(0),
        Towards(BuildingIds.Base, level: 2),
        Towards(BuildingIds.Workshop, level: 2),
        Towards(BuildingIds.Mine),
        Clearing(1),
        Towards(BuildingIds.Base, level: 3),
        Towards(BuildingIds.Forge),
        Towards(BuildingIds.RadioTower),
        Clearing(2),
        Towards(BuildingIds.Mine, level: 2),
        Towards(BuildingIds.Forge, level: 2),
        Towards(BuildingIds.ScrapPile, level: 2),
        Clearing(3),
        Towards(BuildingIds.Base, level: 4),
        Towards(BuildingIds.RadioTower, level: 2),
        Towards(BuildingIds.AmmoStore),
        Towards(BuildingIds.Workshop, level: 3),
        Towards(BuildingIds.Tower),
        Clearing(4),
        .. CaravanPrestigeManager.Instance.HasAllParts() ? Luxuries() : [],
    ];

    /// <summary>For a player who stays on: everything to its last level.</summary>
    private static IEnumerable<Project?> Luxuries() =>
    [
        Towards(BuildingIds.Forge, level: 3, count: 2),
        Towards(BuildingIds.Mine, level: 2, count: 2),
        Towards(BuildingIds.Base, level: 5),
        Upgrade(BuildingsManager.Instance.BuildingsExcludingBase),
    ];

    /// <summary>A price that nobody works towards is passed over; one too big for the stores calls for a bigger one.</summary>
    private static Project? WithinMeans(Project? project)
    {
        if (project is null || Lacks(Resource.STONE, JobRole.MINER) || Lacks(Resource.METAL_SHEETS, JobRole.BLACKSMITH))
            return null;

        var tooSmall = StoreOf.Where(store => project.Cost.OfResource(store.Key) > Inventory.GetResourceCapacity(store.Key));
        return tooSmall.Select(store => More(store.Value)).DefaultIfEmpty(project).First();

        bool Lacks(Resource material, JobRole maker) =>
            Roster.CountOf(maker) == 0 && !Inventory.EnoughStock(material, project.Cost.OfResource(material));
    }
}
