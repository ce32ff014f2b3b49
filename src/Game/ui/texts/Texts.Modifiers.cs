/*
 * Holds the keys for setting up an outpost: its difficulty, name, save limit, modifiers and
 * stamps.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    /// <summary>
    /// These three belong together as the answers to how often the player may save: freely, by
    /// outpost or not at all.
    /// </summary>
    public const string SavesFree = "LID0726";
    public const string SavesPerOutpost = "LID0727";
    public const string SavesNone = "LID0728";
    public const string ModifiersSelected = "LID0729";
    public const string ChooseModifier = "LID0731";
    public const string InspectModifier = "LID0732";
    public const string ChooseADifficulty = "LID2900";
    public const string NameYourOutpost = "LID2901";
    public const string OutpostNamePlaceholder = "LID2902";
    public const string TutorialTips = "LID2903";
    public const string AlwaysInForce = "LID2904";
    public const string NoPermanentModifiers = "LID2905";
    public const string ConditionsHere = "LID2906";
    public const string ChooseAnAdvantage = "LID2907";
    public const string ChoiceHint = "LID2908";
    public const string StampBook = "LID2909";
    public const string StampsTally = "LID2910";
    public const string Undiscovered = "LID2911";
    public const string ScoutingTheSite = "LID2912";
}
