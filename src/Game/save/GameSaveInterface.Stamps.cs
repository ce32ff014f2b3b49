namespace Verdigan.Save;

public sealed partial class GameSaveInterface
{
    /// <summary>
    /// The highest difficulty at which each of the outpost's stamps was held before it was completed, none for a stamp that
    /// was new; null until the outpost is completed.
    /// </summary>
    private Dictionary<string, DifficultyModesConfigSO.DifficultyMode?>? stampsHeldBeforeCompletion;

    /// <summary>The modifiers in force at an outpost: its difficulty's permanent ones, then those chosen for it.</summary>
    public static IEnumerable<ModifierSO> ModifiersInForce(
        DifficultyModesConfigSO.DifficultyMode difficulty, IEnumerable<ModifierSO> chosen) =>
        difficulty.ModifierSystemConfig.PermanentModifiers.Concat(chosen);

    public static void DiscoverModifiersFromCurrentOutpost(IEnumerable<ModifierSO> modifiers) =>
        DiscoverModifiersFromCurrentOutpost(modifiers.Select(modifier => modifier.ID));

    /// <summary>Notes where the player met each of these, unless an earlier outpost already had it.</summary>
    public static void DiscoverModifiersFromCurrentOutpost(IEnumerable<string> modifierIDs) =>
        SaveDatabaseManager.SaveInfoModel.AddModifierDiscoveryRecords(
            Discoveries(modifierIDs, CURRENT_OUTPOST_CREATION_INFO.OutpostName, SavedTime.UtcNow));

    /// <summary>
    /// What an outpost's file still tells of the modifiers met there: every save of it noted those in force, so they were
    /// met by the time the file was made.
    /// </summary>
    internal static IEnumerable<ModifierDiscoveryRecord> DiscoveriesToldBy(SaveFileModel file) => Discoveries(
        ModifiersInForce(file).Select(modifier => modifier.ID), file.OutpostCreationInfo.OutpostName, file.FoundedUTC);

    /// <summary>What a completed outpost's file still tells of the stamps that completing it awarded, and when.</summary>
    internal static IEnumerable<ModifierCollectionRecord> StampsToldBy(SaveFileModel completed) => Stamps(
        ModifiersInForce(completed), completed.OutpostCreationInfo.DifficultyMode, completed.OutpostCreationInfo.OutpostName,
        completed.PrestigedUTC);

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
        var stamps = Stamps(
            CurrentModifiers, CurrentSaveSlot.RunDifficulty, CURRENT_OUTPOST_CREATION_INFO.OutpostName, SavedTime.UtcNow).ToList();
        stampsHeldBeforeCompletion = stamps.ToDictionary(stamp => stamp.ModifierID, stamp => HighestStamp(stamp.ModifierID));
        SaveDatabaseManager.SaveInfoModel.AddModifierCollectionRecords(stamps);
    }

    private static IEnumerable<ModifierSO> ModifiersInForce(SaveFileModel file) => ModifiersInForce(
        DifficultyModesConfigSO.GetDifficultyModeOrDefault(file.OutpostCreationInfo.DifficultyMode),
        new OutpostCreationInfo(file.OutpostCreationInfo).ChosenModifiers);

    /// <summary>One stamp for each modifier that was in force, at the difficulty of the run.</summary>
    private static IEnumerable<ModifierCollectionRecord> Stamps(
        IEnumerable<ModifierSO> inForce, string? difficultyID, string outpostName, long collectedUTC) =>
        inForce.Select(modifier => modifier.ID).Distinct().Select(id => new ModifierCollectionRecord
        {
            ModifierID = id,
            CollectedUTC = collectedUTC,
            DifficultyID = difficultyID,
            NameOfOutpostCollectedIn = outpostName,
        });

    private static IEnumerable<ModifierDiscoveryRecord> Discoveries(
        IEnumerable<string> modifierIDs, string outpostName, long discoveredUTC) =>
        modifierIDs.Select(id => new ModifierDiscoveryRecord
        {
            ModifierID = id,
            DiscoveredUTC = discoveredUTC,
            NameOfOutpostDiscoveredIn = outpostName,
        });

    private static DifficultyModesConfigSO.DifficultyMode? HighestStamp(string modifierID) =>
        SaveDatabaseManager.SaveInfoModel.TryGetHighestDifficultyModifierCollectedAt(modifierID, out var highest, out _)
            ? highest
            : null;
}
