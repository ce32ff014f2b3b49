/*
 * Holds the keys for building, upgrading, crafting and demolishing, with the figures and
 * conditions that go with them.
 */
namespace Verdigan.UI;

// The construction, crafting and upgrade menus.
public static partial class Texts
{
    public const string Upgrade = "LID0017";
    public const string Build = "LID0018";
    public const string NeedsBaseLevel = "LID0064";
    public const string NeedsWorkshopLevel = "LID0065";
    public const string HighestLevel = "LID0253";
    /// <summary>
    /// Picked by how many citizens would lose their home: none takes this one, one takes the next,
    /// two or more take ConfirmDemolishManyHomeless.
    /// </summary>
    public const string ConfirmDemolish = "LID0256";
    public const string ConfirmDemolishOneHomeless = "LID0494";
    public const string ConfirmDemolishManyHomeless = "LID0495";

    public const string Cost = "LID2400";
    public const string LevelNumber = "LID2401";
    /// <summary>
    /// For having no workshop at all, where NeedsWorkshopLevel is for one whose level is too low.
    /// </summary>
    public const string NeedsAWorkshop = "LID2402";
    public const string OnlyAtNight = "LID2403";
    public const string Fireproof = "LID2404";
    public const string BarbedWire = "LID2405";
    public const string Growing = "LID2406";
    public const string Residents = "LID2407";
    public const string Turning = "LID2408";
    public const string Reloading = "LID2409";
    public const string AlertChance = "LID2410";
    public const string Making = "LID2411";
    public const string CraftingTitle = "LID2412";
    public const string Craft = "LID2413";
    public const string ToolFor = "LID2414";
    public const string NeedsBiggerStores = "LID2415";
}
