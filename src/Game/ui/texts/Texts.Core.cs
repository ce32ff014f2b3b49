/*
 * Holds the keys for notices about old saves and for the loading text.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    public const string OldSaveRulesChanged = "LID0504";
    public const string OldSaveEarnsNoAchievements = "LID0569";
    public const string Loading = "LID1000";
}
