namespace Verdigan.Save;

public sealed partial class GameSaveInterface
{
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

    /// <summary>Awards the outpost's stamps at the run's difficulty.</summary>
    public void CollectModifiersFromCurrentOutpost(params IEnumerable<string> modifierIDs)
    {
        var stamps = modifierIDs.Select(id => new ModifierCollectionRecord
        {
            ModifierID = id,
            CollectedUTC = SavedTime.UtcNow,
            DifficultyID = CurrentSaveSlot.RunDifficulty,
            NameOfOutpostCollectedIn = CURRENT_OUTPOST_CREATION_INFO.OutpostName,
        });

        if (SaveDatabaseManager.TryModifyDatabase(() => SaveDatabaseManager.SaveInfoModel.AddModifierCollectionRecords(stamps)))
            SaveDatabaseManager.SaveInfoModel.CheckForAchievements();
    }
}
