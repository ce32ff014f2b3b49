namespace Verdigan.UI;

/// <summary>
/// The id of every menu. "S_" marks a screen, "O_" an overlay on the outpost and "T_" a menu of the bottom bar.
/// </summary>
public static class MenuIds
{
    public const string Popup = "S_Popup";
    public const string Pause = "S_Pause";
    public const string Settings = "S_Settings";
    public const string Save = "S_Save";
    public const string SaveInfo = "S_SaveInfo";
    public const string Stats = "S_Stats";
    public const string Achievements = "S_Achievements";
    public const string Leaderboards = "S_Leaderboards";
    public const string GameOver = "S_GameOver";
    public const string PrestigeSummary = "S_PrestigeSummary";
    public const string OutpostNaming = "S_OutpostNaming";
    public const string ModifierSelection = "S_ModifierSelection";
    public const string StampBook = "S_StampBook";
    public const string Map = "S_Map";
    public const string MapFound = "S_MapFound";
    public const string MapOutpostOverlay = "S_MapOutpostOverlay";

    public const string Upgrade = "O_Upgrade";
    public const string Construction = "O_Construction";
    public const string Trader = "O_Trader";
    public const string Caravan = "O_Caravan";

    public const string Job = "T_Job";
    public const string JobInfo = "T_JobInfo";
    public const string Resource = "T_Resource";
    public const string Stores = "T_Stores";
    public const string Crafting = "T_Crafting";
    public const string Defence = "T_Defence";
    public const string Skill = "T_Skill";
    public const string SkillInfo = "T_SkillInfo";

    /// <summary>The path of menus stacked in this order, root first.</summary>
    public static string Path(params IEnumerable<string> ids) => string.Join('/', ids);
}
