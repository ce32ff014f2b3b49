namespace Verdigan.UI;

public static partial class Texts
{
    public const string UnknownPlatform = "LID0335";
    public const string DatabaseUnusable = "LID1800";
    public const string SaveFailed = "LID1801";
    public const string FileUnusable = "LID1802";
    public const string FileUnusableBackToDay = "LID1803";
    public const string FileUnusableBackToMap = "LID1804";

    public const string ScoreDaysSurvived = "LID0710";
    public const string ScorePopulation = "LID0711";
    public const string ScoreDeaths = "LID0144";
}
