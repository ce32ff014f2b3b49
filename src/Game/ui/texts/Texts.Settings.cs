namespace Verdigan.UI;

public static partial class Texts
{
    public const string OptionToggle = "LID0338";
    public const string OptionHold = "LID0339";
    public const string OptionNormal = "LID0477";
    public const string OptionLow = "LID0478";
    public const string OptionOn = "LID0631";
    public const string OptionOff = "LID0632";
    public const string OptionSmaller = "LID0634";
    public const string OptionLarger = "LID0651";
}
