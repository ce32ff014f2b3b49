/*
 * Names the modifiers that rules ask for, so that code and configuration share one spelling.
 * ModifiersInOutpost looks an id up in a dictionary keyed by ModifierSO.ID, which is the asset's
 * name. A value that matches no asset simply counts as not in force, with no error from the
 * lookup. Chosen ids are also read back from save files, so changing a value affects existing
 * saves as well as the configuration.
 */
namespace Verdigan.WorldMap;

/// <summary>The ids of the difficulty modifiers, which are also the names of their configuration files.</summary>
public static class ModifierIds
{
    /// <summary>
    /// The match is exact, capitals included: HasModifier with "Tougher_Citizens" would return
    /// false.
    /// </summary>
    public const string TougherCitizens = "TOUGHER_CITIZENS";
    /// <summary>
    /// Opposites are unrelated strings here; what can keep two modifiers out of one generated set
    /// is an entry in ModifierIncompatibilitySO.
    /// </summary>
    public const string WeakerCitizens = "WEAKER_CITIZENS";
    public const string RepopulationDoctrine = "REPOPULATION_DOCTRINE";
    public const string StartBaseUpgrade = "START_BASE_UPGRADE";
    public const string ImpatientSurvivors = "IMPATIENT_SURVIVORS";
    public const string LongerFarmCycle = "LONGER_FARM_CYCLE";
    public const string BiggerFarms = "BIGGER_FARMS";
    public const string BigAmmoBoxes = "BIG_AMMO_BOXES";
    public const string BiggerWoodStores = "BIGGER_WOOD_STORES";
    public const string ExpensiveTools = "EXPENSIVE_TOOLS";
    public const string CheaperTools = "CHEAPER_TOOLS";
    public const string NoUnassigning = "NO_UNASSIGNING";
    public const string OneShotOneKill = "ONE_SHOT_ONE_KILL";
    public const string ExpensiveTrading = "EXPENSIVE_TRADING";
    public const string CheaperTrading = "CHEAPER_TRADING";
    public const string SmarterZombies = "SMARTER_ZOMBIES";
    public const string DumberZombies = "DUMBER_ZOMBIES";
    public const string WeakerZombies = "WEAKER_ZOMBIES";
    public const string TougherZombies = "TOUGHER_ZOMBIES";
    public const string MoreDeer = "MORE_DEER";
    public const string LessDeer = "LESS_DEER";
    public const string FewerOutsiders = "FEWER_OUTSIDERS";
    public const string MoreOutsiders = "MORE_OUTSIDERS";
    public const string DroppingLikeFlies = "DROPPING_LIKE_FLIES";
    /// <summary>
    /// Each winter id is looked up separately, so having this one in force does not make
    /// HasModifier true for LongWinters.
    /// </summary>
    public const string ForeverWinter = "FOREVER_WINTER";
    public const string LongWinters = "LONG_WINTERS";
    public const string NoWinter = "NO_WINTER";
    public const string HeavySnow = "HEAVY_SNOW";
    public const string StormWorld = "STORM_WORLD";
    public const string RainWorld = "RAIN_WORLD";
    public const string DroughtWorld = "DROUGHT_WORLD";
    public const string HeatStroke = "HEAT_STROKE";
    public const string FastTurrets = "FAST_TURRETS";
    public const string FasterCitizens = "FASTER_CITIZENS";
    public const string SlowerCitizens = "SLOWER_CITIZENS";
    public const string HardworkingCitizens = "HARDWORKING_CITIZENS";
    public const string LazyCitizens = "LAZY_CITIZENS";
    public const string ImprovedRepair = "IMPROVED_REPAIR";
    public const string OnlyBuildAtNighttime = "ONLY_BUILD_AT_NIGHTTIME";
    public const string FocusedHorde = "FOCUSED_HORDE";
    public const string BarbedWire = "BARBED_WIRE";
}
