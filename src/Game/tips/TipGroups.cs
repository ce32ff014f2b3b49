namespace Verdigan.Tips;

/// <summary>The id of every group of tips. Saves remember these, so none may be given a new meaning.</summary>
public static class TipGroups
{
    // Raised by triggers placed in the scene and its menus.
    public const string Workshop = "0001";
    public const string CraftingTab = "0002";
    public const string ToolsAndJobs = "0003";
    public const string TimeAndView = "0004";
    public const string Upgrading = "0005";
    public const string Caravan = "0006";
    public const string Rubble = "0007";
    public const string BeforeTheHorde = "0008";
    public const string SkillPoint = "0009";
    public const string Skills = "0010";
    public const string Forge = "0011";

    // Raised by the database, as things happen.
    public const string Welcome = "0000";
    public const string FirstNight = "0013";
    public const string WallAttacked = "0014";
    public const string UnsafeMorning = "0015";
    public const string WallCritical = "0016";
    public const string Outsider = "0019";
    public const string Lightning = "0020";
    public const string Starved = "0021";
    public const string StarvedOutside = "0022";
    public const string FewAnimals = "0023";
    public const string Harvest = "0024";
    public const string NormalZombie = "0025";
    public const string CuriousZombie = "0026";
    public const string RunnerZombie = "0027";
    public const string BigZombie = "0028";
    public const string ArmourZombie = "0029";
    public const string TurretPlatform = "0030";
    public const string Trader = "0031";

    public static string TipID(string group, int index) => $"{group}_{index}";
}
