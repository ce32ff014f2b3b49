/*
 * Holds the keys for notices and popups about what has just happened, the suffix of each name
 * telling which of the two it is.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    public const string GameSavedNotice = "LID0068";
    public const string ToolsLostNotice = "LID0146";
    public const string WentHungryNotice = "LID0260";
    public const string StarvedNotice = "LID0261";
    public const string StorageFullPopup = "LID0262";
    public const string NotEnoughResourcesPopup = "LID0263";
    /// <summary>
    /// One and many have separate keys, so the caller picks by count: one birth takes
    /// OneBornNotice, three take ManyBornNotice.
    /// </summary>
    public const string OneBornNotice = "LID0307";
    public const string ManyBornNotice = "LID0308";
    public const string NoAmmoPopup = "LID0326";
    public const string EmigratedNotice = "LID0417";
    public const string OneStruckByLightningNotice = "LID0496";
    public const string ManyStruckByLightningNotice = "LID0497";
    public const string HeatStrokeNotice = "LID0818";
}
