namespace Verdigan.Save;

public sealed partial class GameSaveInterface
{
    /// <summary>
    /// The highest difficulty at which each of the outpost's stamps was held before it was completed, none for a stamp that
    /// was new; null until the outpost is completed.
    /// </summary>
    private Dictionary<string, DifficultyModesConfigSO.DifficultyMode?>? stampsHeldBeforeCompletion;

    public static void DiscoverModifiersFromCurrentOutpost(IEnumerable<ModifierSO> modifiers) =>
        DiscoverModifiersFromCurrentOutpost(modifiers.Select(modifier => modifier.ID));

    /// <summary>Notes where the player met each of these, unless an earlier outpost already had it.</summary>
    public static void DiscoverModifiersFromCurrentOutpost(IEnumerable<string> modifierIDs) =>
        SaveDatabaseManager.SaveInfoModel.AddModifierDiscoveryRecords(modifierIDs.Select(id => new ModifierDiscoveryRecord
        {
            ModifierID = id,
            DiscoveredUTC = SavedTime.UtcNow,
            NameOfOutpostDiscoveredIn = CURRENT_OUTPOST_CREATION_INFO.OutpostName,
        }));

    /// <summary>
    /// What the player held of a stamp before this outpost was completed, so that the summary can show what the outpost
    /// added to it although its stamps are already in the book.
    /// </summary>
    public DifficultyModesConfigSO.DifficultyMode? HighestStampBeforeCompletion(string modifierID) =>
        stampsHeldBeforeCompletion is { } before ? before.GetValueOrDefault(modifierID) : HighestStamp(modifierID);

    /// <summary>
    /// Awards the outpost's stamps at the run's difficulty. It belongs in the write that completes the outpost, so that
    /// no moment between driving away and the summary can lose them.
    /// </summary>
    private void CollectModifiersFromCurrentOutpost()
    {
        var ids = CurrentModifiers.Select(modifier => modifier.ID).Distinct().ToList();
        stampsHeldBeforeCompletion = ids.ToDictionary(id => id, HighestStamp);

        SaveDatabaseManager.SaveInfoModel.AddModifierCollectionRecords(ids.Select(id => new ModifierCollectionRecord
        {
            ModifierID = id,
            CollectedUTC = SavedTime.UtcNow,
            DifficultyID = CurrentSaveSlot.RunDifficulty,
            NameOfOutpostCollectedIn = CURRENT_OUTPOST_CREATION_INFO.OutpostName,
        }));
    }

    private static DifficultyModesConfigSO.DifficultyMode? HighestStamp(string modifierID) =>
        SaveDatabaseManager.SaveInfoModel.TryGetHighestDifficultyModifierCollectedAt(modifierID, out var highest, out _)
            ? highest
            : null;
}
