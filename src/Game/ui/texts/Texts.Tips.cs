/*
 * Holds the key for the prompt to click and go on.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    public const string ClickToContinue = "LID2600";
}
