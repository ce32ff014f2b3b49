using static Verdigan.Save.SaveDatabaseManager;

namespace Verdigan.Save;

public sealed partial class GameSaveInterface
{
    public delegate void OnSaveGameAction(bool quitting);

    /// <summary>Raised right after <see cref="OnSaveGame"/>.</summary>
    public static event Action? OnSaveGame_Static;

    /// <summary>Never raised: whoever cares about a save listens to <see cref="OnSaveGame"/>.</summary>
    public static event Action? OnWriteToDatabase { add { } remove { } }

    /// <summary>Raised once a save is safely on the disk.</summary>
    public event OnSaveGameAction? OnSaveGame;

    /// <summary>From the most frequent to the rarest.</summary>
    public static IReadOnlyList<AutosaveTime> AutosaveSlotIntervals { get; } =
    [
        new(SaveFileAddress.auto1, DayInterval: 1, DayOffset: 0, GlobalVariables.SAVE_HOUR, DontSaveIfHigherOrderSaved: false),
        new(SaveFileAddress.auto1, DayInterval: 1, DayOffset: 1, GlobalVariables.DAY_HOUR, DontSaveIfHigherOrderSaved: true),
        new(SaveFileAddress.auto2, DayInterval: 5, DayOffset: 1, GlobalVariables.DAY_HOUR, DontSaveIfHigherOrderSaved: true),
        new(SaveFileAddress.auto3, DayInterval: 20, DayOffset: 1, GlobalVariables.DAY_HOUR, DontSaveIfHigherOrderSaved: true),
    ];

    /// <summary>Whether the latest attempt to save this outpost failed, so that nothing promises the next.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>An outpost that is half loaded, lost or left behind must not replace a save that can be played on from.</summary>
    private bool IsWorthSaving =>
        IsGameSaveInitialised && GameController.Instance is { IsGameOver: false, IsGameComplete: false };

    /// <summary>Saves the outpost under a name. Null when that fails: nothing has changed then, and the player is told.</summary>
    public SaveFileModel? SaveToOrOverwriteFile(string saveFileName) =>
        IsGameSaveInitialised && !GameController.Instance.IsGameComplete ? TrySave(() => SaveGameToFile(saveFileName)) : null;

    public SaveFileModel? SaveToOrOverwriteSingleFile() => SaveToOrOverwriteFile(FileName(SaveFileAddress.auto1));

    /// <summary>False only when there was progress to save and saving it failed.</summary>
    public bool SaveToOrOverwriteSingleFileIfNotGameOver() => !IsWorthSaving || SaveToOrOverwriteSingleFile() is not null;

    /// <summary>
    /// Saves the outpost, if there is progress worth saving, and then leaves. If the save fails the player is asked whether
    /// to leave all the same, and told what would be lost, so that a save that cannot be made never shuts the way out.
    /// </summary>
    public void SaveAndLeave(Action leave)
    {
        if (!IsWorthSaving)
        {
            leave();
            return;
        }

        var lastSavedDay = CurrentSaveFile?.TimeModel.Day ?? 0;
        if (TrySave(() => SaveGameToFile(FileName(SaveFileAddress.auto1)),
                error => SaveNotices.TellLeavingUnsaved(error, lastSavedDay, leave, () => SaveAndLeave(leave),
                    save: () => SaveGameToFile(FileName(SaveFileAddress.auto1)))) is not null)
            leave();
    }

    public void CreateGameOverAutosave() => SaveToOrOverwriteFile(FileName(SaveFileAddress.gameover));

    /// <summary>
    /// Replaces the outpost's files with its final state, awards its stamps and moves the run on, in one transaction.
    /// </summary>
    public bool TryCreatePrestigeFinalStateSaveAndIncrementPrestigeLevel([NotNullWhen(true)] out SaveFileModel? prestigeFile)
    {
        prestigeFile = !IsGameSaveInitialised ? null : TrySave(() =>
        {
            WipeSlotToStartOfPrestigeLevel(SAVE_SLOT_NUM);
            var file = SaveGameToFile(GetPrestigeSaveFileName(SAVE_SLOT_NUM, CurrentSaveSlot.PrestigeLevel));
            file.MarkPrestiged();
            CurrentSaveSlot.IncrementPrestigeLevel();
            CollectModifiersFromCurrentOutpost();
            return file;
        });

        if (prestigeFile is null)
        {
            stampsHeldBeforeCompletion = null;
            Log.Error("Failed to prestige! The outpost's final state could not be saved.");
            return false;
        }

        SaveDatabaseManager.SaveInfoModel.CheckForAchievements();
        return true;
    }

    public void AddSaveGameListener(OnSaveGameAction listener, bool executeImmediately)
    {
        if (executeImmediately)
            listener(quitting: false);

        OnSaveGame += listener;
    }

    private static SaveFileModel CreateBlankSaveFile(string name)
    {
        var file = new SaveFileModel(name, CURRENT_OUTPOST_CREATION_INFO);
        AddSaveFile(file);
        CurrentSaveSlot.OnFileSavedInSlot(file);
        return file;
    }

    private static SaveFileModel SaveGameToFile(string name) =>
        SaveGameToFile(TryGetSaveFile(name, out var existing) ? existing : CreateBlankSaveFile(name));

    private static SaveFileModel SaveGameToFile(SaveFileModel file)
    {
        file.Save();
        CurrentSaveSlot.OnFileSavedInSlot(file);
        SaveDatabaseManager.BestStatsModel.UpdateWithThisOutpostsStats(file.CurrentStatsModel);
        DiscoverModifiersFromCurrentOutpost(CurrentModifiers);
        return file;
    }

    /// <summary>Runs a save as one transaction, and announces it only once that is committed.</summary>
    private SaveFileModel? TrySave(Func<SaveFileModel> save, Action<Exception>? tellFailure = null)
    {
        SaveFileModel? file = null;
        LastSaveFailed = !TryModifyDatabase(
            () => file = save(),
            tellFailure ?? (error => SaveNotices.TellWriteFailed(error, retry: () => TrySave(save), change: () => save())));
        if (LastSaveFailed)
            return null;

        OnSaveGame?.Invoke(quitting: false);
        OnSaveGame_Static?.Invoke();

        // A record set in this frame, as the days survived are at every dawn's save, earns nothing once the cache holds it.
        OutpostStats.PropagateChanges();
        OutpostStats.UpdateBestStatsCache();
        return file;
    }

    private void CheckCreateAutosave()
    {
        if (!IsWorthSaving)
            return;

        var saved = false;
        foreach (var rule in AutosaveSlotIntervals.Reverse())
        {
            if ((saved && rule.DontSaveIfHigherOrderSaved) || !rule.ShouldMakeAutosave(TimeController.Instance.CurrentDayHour))
                continue;

            SaveToOrOverwriteFile(FileName(rule.SaveFileAddress));
            saved = true;
        }
    }

    public sealed record AutosaveTime(
        SaveFileAddress SaveFileAddress, int DayInterval, int DayOffset, int Hour, bool DontSaveIfHigherOrderSaved)
    {
        public bool ShouldMakeAutosave(DayHour now) => now.Hour == Hour && (now.Day - DayOffset) % DayInterval == 0;
    }
}
