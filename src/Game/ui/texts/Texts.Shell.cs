/*
 * Holds the keys for the title screen: version, save slots, runs, credits, achievements and local
 * leaderboards.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    public const string Version = "LID0292";
    public const string BuildNumber = "LID0293";
    public const string SlotNumber = "LID0328";
    public const string DeleteRunQuestion = "LID0332";
    public const string Unknown = "LID0336";
    public const string HoldToSkip = "LID0690";

    public const string Tagline = "LID3100";
    public const string Play = "LID3101";
    public const string Credits = "LID3102";
    public const string Quit = "LID3103";
    public const string ChooseASlot = "LID3104";
    public const string EmptySlot = "LID3105";
    public const string NewGame = "LID3106";
    public const string OutpostFallen = "LID3107";
    public const string Unranked = "LID3108";
    /// <summary>
    /// LID3190 stands outside the run, and the next member carries on at LID3109; a key is looked
    /// up whole, so its place in the list has no effect.
    /// </summary>
    public const string OnTheRoad = "LID3190";
    public const string SlotRegion = "LID3109";
    /// <summary>
    /// The action itself; the question that goes with it is DeleteRunQuestion, LID0332.
    /// </summary>
    public const string DeleteRun = "LID3110";
    public const string RunProgress = "LID3111";
    public const string RunPopulation = "LID3112";
    public const string RunBegun = "LID3113";
    public const string RunPlatform = "LID3114";
    public const string CreditsTitle = "LID3115";
    public const string ThanksForPlaying = "LID3116";
    public const string WhereTheLogIs = "LID3119";

    /// <summary>
    /// The pause menu has AchievementsButton, LID1815, so a change to this text does not reach that
    /// one.
    /// </summary>
    public const string Achievements = "LID3120";
    public const string Leaderboards = "LID3121";
    public const string BoardDays = "LID3122";
    public const string BoardPopulation = "LID3123";
    public const string BoardRegions = "LID3124";
    public const string BoardsAreLocal = "LID3125";
}
