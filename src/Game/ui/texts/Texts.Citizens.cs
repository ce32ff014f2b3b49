namespace Verdigan.UI;

public static partial class Texts
{
    /// <summary>Diggers are hired at the rubble, so no row of the job menu names them.</summary>
    public const string Digger = "LID1310";

    // The people menu.
    public const string Population = "LID1350";
    public const string Awake = "LID1351";
    public const string Asleep = "LID1352";
    public const string Fed = "LID0583";
    public const string Starving = "LID0582";
    public const string NextBirth = "LID1353";
    public const string NoFreeBeds = "LID0584";
    public const string NoFoodForBirths = "LID0506";
    public const string BirthsHint = "LID1354";

    // The skill menus.
    public const string Skills = "LID1360";
    public const string SkillPoints = "LID1361";
    public const string SkillPointsHint = "LID1362";
    public const string SkillCost = "LID1363";
    public const string UnlockSkill = "LID1364";
    public const string SkillLocked = "LID1365";
    public const string SkillPurchased = "LID0429";

    // The statistics menu.
    public const string Statistics = "LID1370";
    public const string ThisOutpost = "LID1371";
    public const string BestEver = "LID1372";
}
