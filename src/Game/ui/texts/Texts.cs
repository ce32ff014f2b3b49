/*
 * Joins with the other declarations of Texts into one static class, so a member name can be used
 * in one of them only. The constants hold keys and not the words to show, and the compiler checks
 * a member name but not the key inside the quotes.
 */
namespace Verdigan.UI;

/// <summary>The keys of the texts that code asks for, one file per area. The English is in <c>assets/strings/en</c>.</summary>
public static partial class Texts
{
    public const string Continue = "LID0014";
    public const string Confirm = "LID0257";
    public const string Cancel = "LID0505";
    public const string Ok = "LID0578";
    public const string ReportBug = "LID0579";
    public const string Close = "LID1100";
    public const string Back = "LID1101";
    public const string Locked = "LID1102";
    public const string None = "LID1103";

    public const string DayNumber = "LID0055";
    public const string DaysUnit = "LID0500";
    public const string HoursUnit = "LID0501";
    public const string SpeedUnit = "LID0559";
    public const string RotationSpeedUnit = "LID0560";

    public const string MinutesAgo = "LID0653";
    public const string JustNow = "LID0657";
    public const string Yesterday = "LID0720";
    public const string Today = "LID0721";
    public const string DayAndTime = "LID0722";
}
