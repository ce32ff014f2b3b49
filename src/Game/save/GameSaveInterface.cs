using System.Globalization;

namespace Verdigan.Save;

/// <summary>The outpost's one point of contact with the save database: it loads or founds the outpost, and saves it.</summary>
public sealed partial class GameSaveInterface : Singleton<GameSaveInterface>
{
    /// <summary>A difficulty's rules for saving. Autosaves are made under all of them.</summary>
    public enum SaveSystemMode
    {
        /// <summary>The player saves and loads by hand, and a lost game gets a file of its own.</summary>
        FullSaveSystem,

        /// <summary>A lost game overwrites the autosave; the player can restart only the outpost.</summary>
        PrestigeOnly,

        /// <summary>As <see cref="PrestigeOnly"/>, but restarting begins a new run.</summary>
        None,
    }

    static GameSaveInterface() =>
        GameLoop.OnShutdown += () => (SAVE_SLOT_NUM, CURRENT_OUTPOST_CREATION_INFO, OnSaveGame_Static) = (1, default, null);

    /// <summary>Raised once, when the outpost has been loaded or founded, and never if that fails.</summary>
    public event Action? OnGameSaveInitialised;

    /// <summary>The slot being entered or played, from 1.</summary>
    public static int SAVE_SLOT_NUM { get; set; } = 1;

    public static OutpostCreationInfo CURRENT_OUTPOST_CREATION_INFO { get; set; }

    public static SaveSlotModel CurrentSaveSlot => SaveDatabaseManager.SaveInfoModel.GetSaveSlotModel(SAVE_SLOT_NUM);

    public static bool HasCurrentSaveFile => CurrentSaveSlot.HasSlotAnySaveFile;

    /// <summary>
    /// The outpost being entered has no file yet. Its slot still names the last completed outpost's, if any, so that a game
    /// closed before the first save goes on from the map.
    /// </summary>
    public static bool IsFoundingOutpost => SaveDatabaseManager.DoesPlayerNeedToCreateNewOutpost(CurrentSaveSlot);

    public static SaveFileModel? CurrentSaveFile
    {
        get
        {
            if (!SaveDatabaseManager.TryGetSaveFile(CurrentSaveSlot.SaveFileToLoadNext, out var file))
                Log.Warning("[GameSaveInterface] No current save file existed!");

            return file;
        }
    }

    public static DifficultyModesConfigSO.DifficultyMode CurrentDifficulty =>
        DifficultyModesConfigSO.GetDifficultyModeOrDefault(CurrentSaveSlot.RunDifficulty);

    /// <summary>The difficulty's permanent modifiers, then those chosen for the outpost.</summary>
    public static IEnumerable<ModifierSO> CurrentModifiers =>
        ModifiersInForce(CurrentDifficulty, CURRENT_OUTPOST_CREATION_INFO.ChosenModifiers);

    public static SaveSystemMode SystemMode => CurrentDifficulty.SaveSystemMode;

    public static bool IsSaveVersionInvalidForAchievements =>
        SceneController.IsUnloadingScene || Current is null || IsSaveVersionInvalid(CurrentSaveSlot.RunInitialBuild);

    public required NewOutpostConfig NewOutpost { private get; init; }

    /// <summary>Still false while <see cref="OnGameSaveInitialised"/> is being raised.</summary>
    public bool IsGameSaveInitialised { get; private set; }

    public static bool IsSaveVersionInvalid(string? buildNum) =>
        int.TryParse(buildNum, CultureInfo.InvariantCulture, out var build)
        && build < Config.LEADERBOARDS_AND_ACHIEVEMENTS_MIN_BUILD_NUM;

    /// <summary>Enters the outpost afresh, from this file.</summary>
    public static void LoadIntoSaveFile(SaveFileModel file) => SaveDatabaseManager.TryModifyDatabase(
        () => CurrentSaveSlot.OnFileLoadedFromSlot(file), InterruptedWrite.Load,
        then: () => SceneController.Instance.DoNextStepTowardsEnteringOutpost(SAVE_SLOT_NUM));

    /// <summary>Removes a file and leaves the slot pointing at one that exists.</summary>
    /// <param name="then">Goes on once it is removed.</param>
    public static void DeleteSaveFile(string saveFileName, Action? then = null) => SaveDatabaseManager.TryModifyDatabase(() =>
    {
        SaveDatabaseManager.RemoveSaveFile(saveFileName);
        if (CurrentSaveSlot.FindNewestFile() is { } newest)
        {
            CurrentSaveSlot.OnFileDeletedFromSlot(newest.SaveFileName);
            return;
        }

        Log.Warning("[GameSaveInterface] The last remaining save file of slot was deleted. This should never occur! "
            + "The slot was wiped to recover from this.");
        SaveDatabaseManager.WipeSlotEntirely(SAVE_SLOT_NUM);
    }, InterruptedWrite.Delete, then);

    public static bool LoadCameraPosition(out Vector2 position, out float zoom)
    {
        // While an outpost is founded, the slot's camera is still where the last one was left.
        var saved = IsFoundingOutpost ? null : CurrentSaveSlot.CameraPositionModel;
        (saved ?? new CameraPositionModel()).Load(out position, out zoom);
        return saved is not null;
    }

    protected override void OnFirstFrame()
    {
        LoadOrInitialiseSlot();
        TimeController.Instance.OnNewHour_AfterTickOver += CheckCreateAutosave;
    }

    protected override void OnDestroyed() => TimeController.Current?.OnNewHour_AfterTickOver -= CheckCreateAutosave;

    private static string FileName(SaveDatabaseManager.SaveFileAddress address) =>
        SaveDatabaseManager.GetSaveFileName(SAVE_SLOT_NUM, address);
}
