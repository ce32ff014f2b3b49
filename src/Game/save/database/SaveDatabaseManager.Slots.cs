namespace Verdigan.Save;

public sealed partial class SaveDatabaseManager
{
    /// <summary>Raised once a whole run has been deleted.</summary>
    public static event Action? OnSlotWiped;

    public static bool DoesPlayerNeedToCreateNewOutpost(int slotNum) => DoesPlayerNeedToCreateNewOutpost(Slot(slotNum));

    public static bool DoesPlayerNeedToCreateNewOutpost(SaveSlotModel slot) =>
        !slot.HasSlotAnySaveFile || IsInProcessOfPrestiging(slot);

    public static bool IsInProcessOfPrestiging(int slotNum) => IsInProcessOfPrestiging(Slot(slotNum));

    /// <summary>The slot's last outpost is complete and the next has yet to be founded.</summary>
    public static bool IsInProcessOfPrestiging(SaveSlotModel slot) =>
        TryGetSaveFile(slot.SaveFileToLoadNext, out var file) && file.HasPrestiged;

    public static void PrepareSlotForCreatingNewOutpost(int slotNum) => Slot(slotNum).OnSlotPrepareForCreatingNewOutpost();

    public static void PrepareSlotForCreatingNewRun(int slotNum, OutpostCreationInfo info) => ModifyDatabase(() =>
    {
        Slot(slotNum).OnSlotPrepareForCreatingNewRun(info);
        Slot(slotNum).CachePersistantRandomSeedForRun();
    });

    public static void WipeSlotEntirely(int slotNum)
    {
        var slot = Slot(slotNum);
        ModifyDatabase(() =>
        {
            slot.RemoveAllSaveFilesFromSlot();
            slot.RemoveAllPrestigeFiles();
            slot.OnSlotWipedEntirely();
        });

        OnSlotWiped?.Invoke();
    }

    /// <summary>
    /// Forgets the current outpost and keeps the completed ones. With the last of them unreadable, the run waits on the map
    /// from an earlier one, or from none.
    /// </summary>
    public static void WipeSlotToStartOfPrestigeLevel(int slotNum) => ModifyDatabase(() =>
    {
        var slot = Slot(slotNum);
        slot.RemoveAllSaveFilesFromSlot();
        slot.OnSlotWipedToStartOfPrestigeLevel(slot.FindNewestPrestigeFile()?.SaveFileName);
    });

    public static void ForAllSaveSlots(Action<SaveSlotModel> action)
    {
        foreach (var slot in SaveInfoModel.SaveSlots.ToArray())
            action(slot);
    }

    public static void CheckAllSaveSlotsUsed()
    {
        if (SaveInfoModel.SaveSlots.TrueForAll(slot => slot.HasSlotAnySaveFile))
            AchievementsManager.UnlockAchievement(AchievementIds.AllSaveSlots, checkSaveVersion: false);
    }

    private static SaveSlotModel Slot(int slotNum) => SaveInfoModel.GetSaveSlotModel(slotNum);
}
