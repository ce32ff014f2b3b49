/*
 * Holds the root record from which slots are reached by number and modifier progress is looked up.
 * Discovery is kept once per modifier, completion once per pair of modifier and difficulty, and
 * the lookups that guard those rules also serve the achievement checks. Methods that change the
 * records open their own database write, while filling the slots and drawing a seed do not. A slot
 * starting a run takes the current seed and then has the next one drawn here.
 */
namespace Verdigan.Save;

/// <summary>
/// The root of the player's progress: three save slots, the modifiers met and completed, and the next run's seed.
/// </summary>
public sealed class SaveInfoModel() : IKeyedRecord
{
    public const string PrimaryKey = "saveInfo";
    public const int SlotCount = 3;

    /// <summary>The root of a first start, with empty slots and a fresh seed.</summary>
    public SaveInfoModel(string key) : this()
    {
        // The parameterless constructor leaves the slot list empty, so a new root must add its
        // slots here to satisfy Validate.
        InfoSaveName = key;
        AddEmptySlots();
        RefreshPersistantRandomSeed();
    }

    [CamelCase] public string InfoSaveName { get; init; } = PrimaryKey;
    public List<SaveSlotModel> SaveSlots { get; init; } = [];
    public List<ModifierDiscoveryRecord> ModifierDiscoveryRecords { get; init; } = [];
    public List<ModifierCollectionRecord> ModifierCollectionRecords { get; init; } = [];
    public long PersistantRandomSeed { get; set; }

    string IKeyedRecord.Key => InfoSaveName;

    private static IReadOnlyList<DifficultyModesConfigSO.DifficultyMode> Difficulties =>
        ResourceAccess.DIFFICULTY_MODES_CONFIG.Asset.DifficultyLevels;

    /// <summary>
    /// Slot numbers run from 1 to 3; anything else throws from the list's indexer.
    /// </summary>
    public SaveSlotModel GetSaveSlotModel(int slotNum) => SaveSlots[slotNum - 1];

    /// <summary>
    /// Appends without clearing, so a second call would leave six slots and break the count that
    /// Validate requires.
    /// </summary>
    public void AddEmptySlots() => SaveSlots.AddRange(Enumerable.Range(0, SlotCount).Select(_ => new SaveSlotModel()));

    public void RefreshPersistantRandomSeed() => PersistantRandomSeed = SavedTime.LocalNow;

    public bool HasBeenDiscovered(string modifierID, [NotNullWhen(true)] out ModifierDiscoveryRecord? record) =>
        (record = ModifierDiscoveryRecords.Find(discovery => discovery.ModifierID == modifierID)) is not null;

    public bool HasModifierBeenCollectedAtDifficulty(
        string modifierID, string? difficultyID, [NotNullWhen(true)] out ModifierCollectionRecord? record) =>
        (record = ModifierCollectionRecords.Find(stamp => stamp.IsFor(modifierID, difficultyID))) is not null;

    public bool HasModifierBeenCollectedAtDifficulty(
        string modifierID, DifficultyModesConfigSO.DifficultyMode difficulty,
        [NotNullWhen(true)] out ModifierCollectionRecord? record) =>
        HasModifierBeenCollectedAtDifficulty(modifierID, difficulty.ID, out record);

    public bool TryGetHighestDifficultyModifierCollectedAt(
        string modifierID, [NotNullWhen(true)] out DifficultyModesConfigSO.DifficultyMode? difficulty,
        [NotNullWhen(true)] out ModifierCollectionRecord? record)
    {
        record = null;
        // Takes the last match in list order, so this relies on the config listing difficulties
        // from lowest to highest. Stamps at the first and third give the third.
        difficulty = Difficulties.LastOrDefault(mode => HasModifierBeenCollectedAtDifficulty(modifierID, mode, out _));
        return difficulty is not null && HasModifierBeenCollectedAtDifficulty(modifierID, difficulty, out record);
    }

    public bool HaveAllModifiersBeenDiscovered() =>
        ModifierSO.GetAllModifiers().All(modifier => HasBeenDiscovered(modifier.ID, out _));

    /// <param name="highestCommon">The highest difficulty at or above which every modifier has been completed.</param>
    public bool HaveAllModifiersBeenCollected([NotNullWhen(true)] out DifficultyModesConfigSO.DifficultyMode? highestCommon)
    {
        // Starts from the top and is only ever lowered: highest orders of 2, 1 and 2 end at 1.
        highestCommon = Difficulties[^1];
        foreach (var modifier in ModifierSO.GetAllModifiers())
        {
            if (!TryGetHighestDifficultyModifierCollectedAt(modifier.ID, out var highest, out _))
            {
                highestCommon = null;
                return false;
            }

            if (highest.Order < highestCommon.Order)
                highestCommon = highest;
        }

        return true;
    }

    public void AddModifierDiscoveryRecords(IEnumerable<ModifierDiscoveryRecord> records) =>
        SaveDatabaseManager.ModifyDatabase(() =>
        {
            // Each check sees the records added just before it, so a duplicate within the batch is
            // dropped too and the earliest stays.
            foreach (var record in records)
                if (!HasBeenDiscovered(record.ModifierID, out _))
                    ModifierDiscoveryRecords.Add(record);
        });

    public void AddModifierCollectionRecords(IEnumerable<ModifierCollectionRecord> records) =>
        SaveDatabaseManager.ModifyDatabase(() =>
        {
            foreach (var record in records)
                if (!HasModifierBeenCollectedAtDifficulty(record.ModifierID, record.DifficultyID, out _))
                    ModifierCollectionRecords.Add(record);
        });

    public void RemoveModifierCollectionRecords(IEnumerable<ModifierCollectionRecord> records)
    {
        // The keys are gathered before the removal starts, so the caller may even pass a query
        // over the collection itself.
        var keys = records.Select(record => record.HashableKey).ToHashSet();
        SaveDatabaseManager.ModifyDatabase(() => ModifierCollectionRecords.RemoveAll(stamp => keys.Contains(stamp.HashableKey)));
    }

    public void WipeModifierCollection() => SaveDatabaseManager.ModifyDatabase(() =>
    {
        ModifierDiscoveryRecords.Clear();
        ModifierCollectionRecords.Clear();
    });

    public void CheckForAchievements()
    {
        if (HaveAllModifiersBeenDiscovered())
            AchievementsManager.UnlockAchievement(AchievementIds.AllStamps, checkSaveVersion: false);

        // The common difficulty equals the last one only if every modifier has a stamp there; a
        // single modifier that stops lower pulls it down.
        if (HaveAllModifiersBeenCollected(out var highestCommon) && highestCommon == Difficulties[^1])
            AchievementsManager.UnlockAchievement(AchievementIds.AllStampsHardcore, checkSaveVersion: false);
    }

    void IKeyedRecord.Validate() => SavedValue.Require(SaveSlots.Count == SlotCount);
}
