/*
 * Names the achievement ids as string constants, with no logic of its own. Callers that use a
 * constant instead of the text get a compile error for a misspelt name. The text is what
 * identifies an achievement, so changing it makes a different id even if the constant keeps its
 * name. As constants, the values are copied into any assembly that uses them, which must be
 * rebuilt after a change.
 */
namespace Verdigan.Shell;

public static class AchievementIds
{
    public const string FirstUpgrade = "FIRST_UPGRADE";
    public const string MaxBase = "MAX_BASE";
    public const string MachineGun = "MACHINE_GUN";
    public const string AllPlots = "ALL_PLOTS";
    public const string MaxWalls = "MAX_WALLS";
    public const string ClearRubble = "CLEAR_RUBBLE";
    public const string OnlySnipers = "ONLY_SNIPERS";
    public const string AllJobs = "ALL_JOBS";
    public const string FirstItem = "FIRST_ITEM";
    public const string AllTools = "ALL_TOOLS";
    public const string SniperRifle = "SNIPER_RIFLE";
    public const string RepairMotorhome = "REPAIR_MOTORHOME";
    public const string SurviveWinter = "SURVIVE_WINTER";
    public const string FirstSkill = "FIRST_SKILL";
    public const string AllSkills = "ALL_SKILLS";
    public const string HordeNight = "HORDE_NIGHT";
    /// <summary>
    /// A separate id from DAYS_100 below, so unlocking one says nothing about the other.
    /// </summary>
    public const string NoDeathsDay100 = "NO_DEATHS_DAY_100";
    public const string Lightning = "LIGHTNING";
    public const string LightningTwice = "LIGHTNING_TWICE";
    public const string SurviveDrought = "SURVIVE_DROUGHT";
    public const string FirstZombie = "FIRST_ZOMBIE";
    public const string Credits = "CREDITS";
    public const string Socials = "SOCIALS";
    public const string AllSaveSlots = "ALL_SAVE_SLOTS";
    public const string AllStamps = "ALL_STAMPS";
    public const string AllStampsHardcore = "ALL_STAMPS_HARDCORE";
    public const string Region1 = "REGION_1";
    /// <summary>
    /// The numbers in these ids are only text. Nothing here sets a threshold, so a count tested
    /// elsewhere has to be kept in step with the name by hand.
    /// </summary>
    public const string Zombies100 = "ZOMBIES_100";
    public const string Zombies1000 = "ZOMBIES_1000";
    public const string Zombies10000 = "ZOMBIES_10000";
    public const string Tools25 = "TOOLS_25";
    public const string Tools100 = "TOOLS_100";
    public const string Tools1000 = "TOOLS_1000";
    public const string Upgrades10 = "UPGRADES_10";
    public const string Upgrades50 = "UPGRADES_50";
    public const string Upgrades100 = "UPGRADES_100";
    public const string Days10 = "DAYS_10";
    public const string Days50 = "DAYS_50";
    public const string Days100 = "DAYS_100";
    public const string Days200 = "DAYS_200";
    public const string Days365 = "DAYS_365";
    public const string Pop50 = "POP_50";
    public const string Pop100 = "POP_100";
    public const string Pop500 = "POP_500";
    public const string Gold1000 = "GOLD_1000";
    public const string Skills5 = "SKILLS_5";
    public const string Skills15 = "SKILLS_15";
    public const string Region10 = "REGION_10";

    // These two are only asked about: nothing unlocks them.
    public const string OnlySnipersNight = "OnlySnipersNight";
    /// <summary>
    /// The mixed case matters: in an ordinal comparison neither this nor OnlySnipersNight equals
    /// ALL_JOBS or ONLY_SNIPERS.
    /// </summary>
    public const string EveryJobFilled = "EveryJobFilled";
}
