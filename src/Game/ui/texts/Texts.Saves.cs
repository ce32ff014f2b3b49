/*
 * Holds the keys for saving and loading, for what can go wrong with the save database, and for the
 * pause and end screens. Many of the texts come in sets: the same trouble has one key for each
 * situation the player is in, and a question is followed by the answers that go with it. The
 * Because keys name a cause and the Loses keys a loss, apart from the messages that tell of the
 * failure.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    public const string DatabaseUnusable = "LID1800";
    public const string SaveFailed = "LID1801";
    /// <summary>
    /// A failed save has two keys, and so has leaving unsaved; the Removed form of each goes with
    /// the other, LID1920 with LID1921.
    /// </summary>
    public const string SaveFailedRemoved = "LID1920";
    /// <summary>
    /// An unusable file and a missing one have the same three forms: no fallback, back to the day
    /// and back to the map. Another fallback would need a key in both sets.
    /// </summary>
    public const string FileUnusable = "LID1802";
    public const string FileUnusableBackToDay = "LID1803";
    public const string FileUnusableBackToMap = "LID1804";
    public const string FileMissing = "LID1870";
    public const string FileMissingBackToDay = "LID1871";
    public const string FileMissingBackToMap = "LID1872";
    public const string FileUnusableOnTheMap = "LID1880";
    public const string FileMissingOnTheMap = "LID1881";
    public const string DeletionFailed = "LID1805";
    public const string LeavingUnsaved = "LID1890";
    public const string LeavingUnsavedRemoved = "LID1921";
    public const string Stay = "LID1891";
    public const string LeaveWithoutSaving = "LID1892";

    /// <summary>
    /// Damaged, locked, read-only and disk-full states have a Database key here and a separate
    /// Because key below, so rewording one leaves the other as it was.
    /// </summary>
    public const string DatabaseDamaged = "LID1840";
    public const string DatabaseNewer = "LID1841";
    public const string DatabaseLocked = "LID1842";
    public const string DatabaseReadOnly = "LID1843";
    public const string DatabaseDiskFull = "LID1844";
    public const string DatabaseNotOpened = "LID1845";
    public const string WhereTheSavesAre = "LID1846";
    public const string StartWithFreshSaves = "LID1847";
    public const string Retry = "LID1848";
    public const string SavesUnavailable = "LID1849";
    public const string WhySavesUnavailable = "LID1893";
    public const string DatabaseCannotBeWritten = "LID1860";
    public const string DatabaseFileReadOnly = "LID1894";
    public const string DatabaseFileCannotBeWritten = "LID1895";
    public const string DatabaseRemade = "LID1910";
    /// <summary>
    /// A replaced database has two questions, one for saving and one for leaving. KeepAsideAndSave
    /// goes with the first and KeepAsideSaveAndLeave with the second, while DontSave mentions
    /// neither situation.
    /// </summary>
    public const string DatabaseReplaced = "LID1911";
    public const string DatabaseReplacedWhileLeaving = "LID1912";
    public const string KeepAsideAndSave = "LID1913";
    public const string KeepAsideSaveAndLeave = "LID1914";
    public const string DontSave = "LID1915";
    public const string ReplacedNotKeptAside = "LID1922";

    // What stands in the place of the saves, what a write that it stopped was for, and the answers that go on with it or not.
    public const string AnotherFileInPlace = "LID3940";
    public const string DamagedInPlace = "LID3941";
    /// <summary>
    /// Six actions follow as sets of three: the question, the answer that sets the file aside and
    /// goes on, and the refusal. Loading takes LID3900 to LID3902 and deleting LID3903 to LID3905;
    /// the keys run on unbroken to LID3922.
    /// </summary>
    public const string ReplacedWhileLoading = "LID3900";
    public const string KeepAsideAndLoad = "LID3901";
    public const string DontLoad = "LID3902";
    public const string ReplacedWhileDeleting = "LID3903";
    public const string KeepAsideAndDelete = "LID3904";
    public const string DontDelete = "LID3905";
    public const string ReplacedWhileResetting = "LID3906";
    public const string KeepAsideAndReset = "LID3907";
    public const string DontReset = "LID3908";
    public const string ReplacedWhileStartingAgain = "LID3909";
    public const string KeepAsideAndStartAgain = "LID3910";
    public const string DontStartAgain = "LID3911";
    public const string ReplacedWhileFounding = "LID3912";
    public const string KeepAsideAndFound = "LID3913";
    public const string DontFound = "LID3914";
    public const string ReplacedWhileMendingSlot = "LID3915";
    public const string KeepAsideAndMendSlot = "LID3916";
    public const string DontMendSlot = "LID3917";
    /// <summary>
    /// From here the three questions have no answers named after them; KeepAsideAndWriteAnew and
    /// LeaveItAsItIs are named for no particular write.
    /// </summary>
    public const string ReplacedWhileKeepingMap = "LID3918";
    public const string ReplacedWhileKeepingTips = "LID3919";
    public const string ReplacedAtSceneChange = "LID3920";
    public const string KeepAsideAndWriteAnew = "LID3921";
    public const string LeaveItAsItIs = "LID3922";

    // Closing while what the game holds of the saves cannot be written.
    public const string QuittingRemovedUnwritable = "LID3950";
    public const string QuittingUnwritable = "LID3942";
    public const string QuittingReplaced = "LID3951";
    public const string QuittingDamaged = "LID3943";
    public const string QuittingLoses = "LID3952";
    public const string LosesSlotsAndSaves = "LID3953";
    public const string LosesSlots = "LID3954";
    public const string QuitAnyway = "LID3955";
    public const string KeepAsideAndQuit = "LID3956";
    public const string QuittingReplacedNotHeld = "LID3958";
    /// <summary>
    /// Achievements alone, preferences alone and both together each have a whole text, so no
    /// sentence has to be put together from two. The losses below have no joint form.
    /// </summary>
    public const string QuittingAchievementsUnwritten = "LID3990";
    public const string QuittingPreferencesUnwritten = "LID3991";
    public const string QuittingAchievementsAndPreferencesUnwritten = "LID3992";
    public const string LosesAchievements = "LID3993";
    public const string LosesPreferences = "LID3994";

    // The game closed while another file stood in the place of the saves, and wrote what it held beside it.
    public const string ClosedWhileReplaced = "LID3980";
    /// <summary>
    /// The two ways on: with the saves the game held, or with the file found in their place.
    /// InPlaceHolds and HeldHolds describe the same two sides, so the pairs must stay in step.
    /// </summary>
    public const string GoOnWithHeldSaves = "LID3981";
    public const string GoOnWithFileInPlace = "LID3982";
    public const string HeldNotPlaced = "LID3983";
    public const string HeldDamaged = "LID3984";
    public const string InPlaceDamagedHeldPlaced = "LID3985";
    public const string InPlaceHolds = "LID3986";
    public const string HeldHolds = "LID3987";
    public const string NoOutpostSaved = "LID3988";
    public const string SavesNotReadBeforeOpening = "LID3989";
    public const string OutpostNewestSave = "LID3998";

    public const string SlotsRebuilt = "LID1850";
    public const string SlotsLost = "LID1851";
    public const string MissingSlotsRebuilt = "LID1861";
    public const string OutpostInSlot = "LID1852";
    public const string MapRedrawn = "LID1882";
    public const string StampsGivenBack = "LID1883";
    public const string NoStampsGivenBack = "LID1884";
    public const string CompletedOutpostUnreadable = "LID1887";
    public const string ViewLost = "LID1885";
    public const string ViewsLost = "LID1886";
    public const string GameFilesBroken = "LID1853";
    public const string FileNotLoaded = "LID1854";
    /// <summary>
    /// Broken game files and an outpost not founded have a key each, and the FromTheMap pair
    /// repeats them for a player who comes from the map.
    /// </summary>
    public const string GameFilesBrokenFounding = "LID1862";
    public const string OutpostNotFounded = "LID1863";
    public const string GameFilesBrokenFoundingFromTheMap = "LID1864";
    public const string OutpostNotFoundedFromTheMap = "LID1865";

    public const string BecauseReadOnly = "LID1855";
    public const string BecauseFileReadOnly = "LID1896";
    public const string BecauseDiskFull = "LID1856";
    public const string BecauseLocked = "LID1857";
    public const string BecauseDamaged = "LID1858";
    public const string BecauseUnexpected = "LID1859";
    /// <summary>
    /// Set apart from BecauseUnexpected for an unexpected cause that has no entry in the log.
    /// </summary>
    public const string BecauseUnexpectedUnlogged = "LID3995";
    public const string BecauseAnotherFile = "LID4000";
    public const string BecauseDamagedWhileOpen = "LID4001";
    public const string BecausePathTaken = "LID4002";
    public const string SaveFailedReadOnly = "LID3997";

    public const string Paused = "LID1810";
    public const string Resume = "LID1811";
    public const string Save = "LID1812";
    public const string Load = "LID1813";
    public const string SettingsButton = "LID1814";
    public const string AchievementsButton = "LID1815";
    public const string WorldMapButton = "LID1816";
    public const string MainMenuButton = "LID1817";
    public const string StartNewRun = "LID0015";
    public const string RestartOutpost = "LID0672";
    public const string AbandonOutpost = "LID0819";

    public const string SaveGame = "LID1820";
    public const string LoadGame = "LID1821";
    public const string ManualSaves = "LID1822";
    public const string Autosaves = "LID1823";
    public const string EmptySave = "LID0270";

    public const string AskOverwriteSave = "LID0658";
    public const string AskDeleteSave = "LID0659";
    public const string AskLoad = "LID0660";
    /// <summary>
    /// This and CannotBeUndone are consequences, not questions, and name no action, so they can
    /// stand with more than one of the Ask texts.
    /// </summary>
    public const string UnsavedProgressWillBeLost = "LID0661";
    public const string CannotBeUndone = "LID0662";
    public const string AskReturnToMenu = "LID0674";
    public const string ProgressWillBeSaved = "LID0689";
    public const string SaveWillBeTriedAgain = "LID1901";
    public const string SavesCannotBeWrittenYet = "LID1902";
    /// <summary>
    /// Restarting has three questions with separate keys: this one, one for the run and one for the
    /// save menu.
    /// </summary>
    public const string AskRestart = "LID0836";
    public const string AskRestartRun = "LID1900";
    public const string AskRestartFromSaveMenu = "LID0130";

    public const string OutpostLost = "LID1830";
    public const string OutpostComplete = "LID1831";
    public const string StampsEarned = "LID1832";
    public const string StampsEarnedExplanation = "LID1833";
    public const string Score = "LID1834";
    public const string ScoreDaysSurvived = "LID0710";
    public const string ScorePopulation = "LID0711";
    public const string ScoreDeaths = "LID0144";
}
