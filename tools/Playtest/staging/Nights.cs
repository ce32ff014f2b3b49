namespace Verdigan.Playtest;

/// <summary>Stages nights and zombies in the running outpost.</summary>
public static class Nights
{
    /// <summary>A blood moon that holds every kind of zombie, so that any staged zombie can be saved and found again.</summary>
    private static readonly ZombieSystemConfigSO.SpawnInfo NightOfEveryKind =
        new(Cycle: 4, CycleNight: 0, NightConfigSelected: 0);

    private static ZombieManager Horde => ZombieManager.Instance;

    /// <summary>Jumps to 20:00 of a day, with the zombies that belong to that night.</summary>
    public static void Begin(int day)
    {
        Horde.CurrentCycle = (day - 1) / ZombieSystemConfigSO.ZOMBIE_CYCLE_LENGTH;
        TimeController.Instance.SetDateTime(day, GlobalVariables.NIGHT_HOUR, 0, executeListeners: true);
    }

    /// <summary>Jumps to 20:00 of the present day, on a night when no zombie comes by itself.</summary>
    public static void BeginQuiet()
    {
        Horde.CurrentNightInstructions =
            new(new(new Dictionary<string, int[]>()), new Dictionary<string, ZombieTypeSO>(), default);
        Begin(TimeController.Instance.CurrentDay);
    }

    public static Zombie Spawn(string kind, Vector2 position, Wall.WallLocation side = Wall.WallLocation.LEFT) =>
        Horde.GetZombieGroup(side).SpawnZombieAt(position, AssetCatalogue.Load<ZombieTypeSO>($"Zombies/{kind}"),
            NightOfEveryKind);

    /// <summary>Puts zombies a few steps from a wall, where they take it for their target at once.</summary>
    public static List<Zombie> Besiege(string kind, int count = 1, Wall.WallLocation side = Wall.WallLocation.LEFT)
    {
        var wall = BuildingsManager.Instance.AllWalls.Single(each => each.Location == side);
        var line = wall.GetWallOutsideLine(0.1f, maxWidth: 1);
        return [.. Enumerable.Range(0, count).Select(_ => Spawn(kind, Rng.In(line), side))];
    }
}
