namespace Verdigan.Playtest;

/// <summary>Asks for the walls and guns that the date calls for, and posts the knife fighters.</summary>
public static class Marshal
{
    private const int DaysPerWallLevel = 8;
    private const int DaysPerTurret = 3;
    private const int DaysPerMachineGun = 7;
    private const int BoltsPerGuard = 12;
    private const int MaterialPerWorker = 15;

    /// <summary>Wood for the crossbows, and what the best wall is mended with.</summary>
    public static ResourceStruct NightSupplies =>
        new ResourceStruct(Resource.WOOD, BoltsPerGuard * CitizenManager.Instance.GuardCount)
        + new ResourceStruct(
            BuildingsManager.Instance.BuiltWalls.OrderBy(wall => wall.Level).Last().RepairMaterial,
            MaterialPerWorker * CitizenManager.Instance.WorkerCount);

    public static bool IsFocusedHordeTonight =>
        ModifiersInOutpost.HasModifier(ModifierIds.FocusedHorde)
        && TimeController.Instance.CurrentDay % TimeController.DaysPerHorde == 0;

    /// <summary>An even watch will do, except against a horde that is known to come for the long walls alone.</summary>
    public static void PostFighters()
    {
        var (buildings, clock) = (BuildingsManager.Instance, TimeController.Instance);
        if (!ModifiersInOutpost.HasModifier(ModifierIds.FocusedHorde) || !clock.IsDayAndSafe)
            return;

        CitizenManager.Instance.RedistributeAllKnifeFightersBetweenAllWalls();
        if (!IsFocusedHordeTonight)
            return;

        var longWalls = buildings.BuiltWalls.FindAll(wall => !wall.Location.IsSmall);
        foreach (var wall in buildings.BuiltWalls.Except(longWalls))
        {
            while (wall.AttachedKnifeFighterCount > 0)
            {
                buildings.DecrementKnifeFighterTarget(wall);
                buildings.IncrementKnifeFighterTarget(longWalls.OrderBy(other => other.KnifeFighterTarget).First());
            }
        }
    }

    public static IEnumerable<Project?> Needs()
    {
        var (buildings, day) = (BuildingsManager.Instance, TimeController.Instance.CurrentDay);
        var platforms = buildings.WallTurrets
            .Where(turret => turret.TurretInstanceInfo.IsAvailable)
            .OrderBy(turret => turret.TurretInstanceInfo.Wall.Turrets.Sum(neighbour => neighbour.Level))
            .ToList();

        if (ModifiersInOutpost.HasModifier(ModifierIds.FocusedHorde) && day > TimeController.DaysPerHorde)
        {
            var longWalls = buildings.BuiltWalls.FindAll(wall => !wall.Location.IsSmall);
            yield return Project.Upgrade(longWalls);
            yield return Project.Upgrade(platforms.Where(turret => turret.Level == 0)
                .Intersect(longWalls.SelectMany(wall => wall.Turrets)));
        }

        // A wall without a gun is the first to fall, so a newly opened one is armed before any other gets more.
        yield return Project.Upgrade(platforms.Where(turret => turret.TurretInstanceInfo.Wall.NumTurretsBuilt == 0));

        if (platforms.Count(turret => turret.Level > 0) < day / DaysPerTurret)
            yield return Project.Upgrade(platforms.Where(turret => turret.Level == 0));

        yield return Project.Upgrade(buildings.BuiltWalls.Where(wall => wall.Level < 1 + (day + 3) / DaysPerWallLevel));

        var hasAmmunition = InventoryManager.Instance.GetResourceStock(Resource.MG_BULLETS) > 0;
        if (hasAmmunition && platforms.Count(turret => turret.IsMaxLevel) < day / DaysPerMachineGun)
            yield return Project.Upgrade(platforms.Where(turret => turret.Level == 1));
    }
}
