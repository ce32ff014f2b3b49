/*
 * Holds the keys for the tabs, the stores and the jobs with their requirements.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    public const string JobsTab = "LID2010";
    public const string CraftingTab = "LID2012";
    public const string DefenceTab = "LID2013";
    public const string SkillsTab = "LID2014";

    public const string StoresTab = "LID2015";
    public const string FoodAndNextMeal = "LID2016";
    public const string Materials = "LID2017";

    public const string Idle = "LID2020";
    public const string WithoutAJob = "LID2021";
    /// <summary>
    /// Kept apart from Population, the people menu's LID1350, so the two can be worded differently;
    /// one class cannot declare the same name twice.
    /// </summary>
    public const string PopulationCaption = "LID2022";
    public const string NeedsBuilding = "LID2023";
    public const string NeedsBuildingAtLevel = "LID2024";
    public const string RequiredTool = "LID2025";
    public const string RequiredBuilding = "LID2026";
    public const string PerClick = "LID2027";
    public const string SpareTools = "LID2028";
    public const string RoomForWorkers = "LID2029";
    public const string NoToolNeeded = "LID2030";
}
