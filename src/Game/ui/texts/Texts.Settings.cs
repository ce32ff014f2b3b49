/*
 * Holds the keys for the values a setting can take and for the reset questions.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    /// <summary>
    /// The options come in opposite pairs: toggle and hold, normal and low, on and off, smaller and
    /// larger.
    /// </summary>
    public const string OptionToggle = "LID0338";
    public const string OptionHold = "LID0339";
    public const string OptionNormal = "LID0477";
    public const string OptionLow = "LID0478";
    public const string OptionOn = "LID0631";
    public const string OptionOff = "LID0632";
    public const string OptionSmaller = "LID0634";
    public const string OptionLarger = "LID0651";

    public const string ResetRecordsQuestion = "LID0325";
    public const string ResetTutorialQuestion = "LID0431";
    public const string Settings = "LID3148";
    public const string Reset = "LID3149";
}
