namespace Verdigan.Core;

/// <summary>The constants that the rules of several areas share.</summary>
public static class GlobalVariables
{
    public const int DAY_HOUR = 7;
    public const int NIGHT_HOUR = 20;
    public const int SAVE_HOUR = 20;
    public const int ZOMBIE_RETREAT_HOUR = 6;
    public const float HOUR_DURATION_MILLISECONDS = 15000;

    /// <summary>Milliseconds between a carrier's arrival at a depot and his load reaching the stock.</summary>
    public const int DROP_RESOURCES_DELAY = 1000;

    public const int OUTSIDER_SPAWN_COUNT_MAX = 3;
    public const int OUTSIDER_HOUR = 8;
    public const int OUTSIDER_MAX_HOUR = 16;
    public const int OUTSIDER_WAIT_HOURS = 4;

    public const int MINIMUM_DEFICIT_PER_HOUR = 5;
    public const float CITIZEN_MEAT_CONSUMPTION = 0.1f;
    public const float CITIZEN_WHEAT_CONSUMPTION = 0.5f;

    /// <summary>Seconds for which a building burns before it is lost.</summary>
    public const int BUILDING_BURN_TIME = 75;

    private const int OutsiderSpawnCountMin = 2;
    private const float BaseStarvationKillThreshold = 50;

    static GlobalVariables() => GameLoop.OnShutdown += () => GOD_MODE = false;

    /// <summary>Days between groups of outsiders, by the day from which the range applies.</summary>
    public static IReadOnlyDictionary<int, IntRange> OUTSIDER_INTERVAL_RANGES { get; } = new SortedList<int, IntRange>
    {
        [3] = new(0, 0),
        [4] = new(2, 3),
        [12] = new(3, 4),
        [25] = new(4, 8),
        [40] = new(8, 10),
        [70] = new(15, 25),
        [150] = new(40, 75),
    };

    public static IntRange OUTSIDER_SPAWN_COUNT_RANGE
    {
        get
        {
            var change = 0;
            ModifiersInOutpost.ApplySumChangeIfHasModifier(ModifierIds.FewerOutsiders, ref change);
            ModifiersInOutpost.ApplySumChangeIfHasModifier(ModifierIds.MoreOutsiders, ref change);
            return new IntRange(OutsiderSpawnCountMin + change, OUTSIDER_SPAWN_COUNT_MAX + change);
        }
    }

    /// <summary>The accumulated starvation that costs one citizen's life.</summary>
    public static float STARVATION_DEFICIT_KILL_THRESHOLD
    {
        get
        {
            var threshold = BaseStarvationKillThreshold;
            ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(ModifierIds.DroppingLikeFlies, ref threshold);
            return threshold;
        }
    }

    /// <summary>The developer's switch: everything is free and is built at once.</summary>
    public static bool GOD_MODE { get; set; }
}
