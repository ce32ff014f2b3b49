/*
 * Runs the upgrade steps that a database still lacks, in ascending order, inside the callback that
 * OpenDatabase gives to RecordStore.Open. Migrate makes one instance, whose constructor pairs each
 * converted save file with its old record; the steps change the new models and take from the old
 * records what they need. Steps build on one another, so their order matters: 107 needs the slots
 * from 100, and 134 copies what earlier steps put on the slots. An error in a step ends the
 * migration and reaches OpenDatabase, which reports the version attempted.
 */
namespace Verdigan.Save;

/// <summary>Brings a database of any older schema version up to date, one version's step after another.</summary>
public sealed partial class SaveDatabaseMigration
{
    private const float DefaultVolume = 0.75f;

    private readonly RecordMigration migration;
    /// <summary>
    /// Stays at the version found, however many steps have run, so that a step can tell which
    /// properties the old records have.
    /// </summary>
    private readonly int oldVersion;
    /// <summary>
    /// Shared by the steps: once step 107 has put autosaves in place of classic files, later steps
    /// work on the autosaves.
    /// </summary>
    private readonly List<SaveFileModel> files;

    /// <summary>The old documents by the name that their files have now.</summary>
    private readonly OrderedDictionary<string, OldRecord> oldFiles = [];

    private SaveDatabaseMigration(RecordMigration migration)
    {
        this.migration = migration;
        oldVersion = migration.OldVersion;
        files = migration.New<SaveFileModel>();

        // Pairs by position, so both lists must come in the same order. It happens before any step
        // changes a name.
        foreach (var (file, old) in files.Zip(migration.Old<SaveFileModel>()))
            oldFiles[file.SaveFileName] = old;
    }

    /// <summary>
    /// Steps that use this fail on a database without a root, while those that use Slots find
    /// nothing to do.
    /// </summary>
    private SaveInfoModel Root =>
        migration.New<SaveInfoModel>().FirstOrDefault() ?? throw new InvalidDataException("The database has no root record.");

    /// <summary>
    /// The list is new at each call but holds the root's own slot objects: changes to a slot last,
    /// changes to the list do not.
    /// </summary>
    private List<SaveSlotModel> Slots => [.. migration.New<SaveInfoModel>().SelectMany(root => root.SaveSlots)];

    /// <summary>Each step runs on every database older than its version.</summary>
    private (int Version, string Summary, Action Apply)[] Steps =>
    [
        (100, ", migrating to V2 (Checkpoint System)", AddSlots),
        (101, ", migrating to V2 (New Inventory Model)", () => files.ForEach(BundleStock)),
        (102, ", migrating to VN (Trader)", () => files.ForEach(file => file.TraderManagerModel = new TraderManagerModel())),
        (106, " (outsider leave hour)", () => files.ForEach(GiveOutsidersALeaveHour)),
        (107, " (save file system 2.0)", TurnClassicFilesIntoAutosaves),
        (109, " (save file system difficulty)", () => Root.SaveSlots.ForEach(slot => slot.RunDifficulty = "NORMAL")),
        (113, " (prestige system)", () => { }),
        (118, " (modifier generation seed)", () => files.ForEach(DatePrestige)),
        (121, " (new audio defaults)", ResetVolumes),
        (126, " (outpost creation info change)", () => files.ForEach(RebuildCreationInfo)),
        (129, " (fix HasRunBegun flag)", () => Slots.ForEach(slot => slot.HasRunBegun = slot.HasSlotAnySaveFile)),
        (130, " (tutorial owned by save slot)", () => Slots.ForEach(slot => slot.IsTutorialActive = false)),
        (131, " (caravan parts saving)", () => files.ForEach(file => file.CaravanPartsCollectedModel = new())),
        (132, " (caching map generation)", () => Slots.ForEach(slot => slot.RegionGenerationCacheModel = new())),
        (134, " (run facts in every save)", () => files.ForEach(CopyRunFacts)),
    ];

    /// <param name="lastAttemptedSchemaMigration">How far it got, which is still set when an error escapes.</param>
    public static void Migrate(RecordMigration migration, out int lastAttemptedSchemaMigration)
    {
        lastAttemptedSchemaMigration = migration.OldVersion;
        Log.Info($"Database Migration Began: {migration.OldVersion} --> {Config.DATABASE_SCHEMA_VERSION}");

        // Converting a class is what gives its documents the properties that they lack, whether or not a step touches them.
        migration.New<SaveInfoModel>();
        migration.New<BestStatsModel>();

        // Making the instance converts the save files, even if no step is due.
        foreach (var (version, summary, apply) in new SaveDatabaseMigration(migration).Steps)
        {
            // A database at 120 skips everything up to 118 and begins with 121.
            if (version <= migration.OldVersion)
                continue;

            // Until the first step is recorded below, the last attempted version still equals the
            // old one, so the classic line is logged once: from 90, step 100 logs it and 101 does
            // not.
            if (version == 109)
                Log.Info("Executing '2.0' migration");
            else if (version <= 107 && lastAttemptedSchemaMigration == migration.OldVersion)
                Log.Info("Executing 'classic' migration");

            Log.Info($"Migrating to schema version {version}{summary}");
            // Recorded before the step runs, so that if it throws, the caller learns the version
            // that failed and not the last that succeeded.
            lastAttemptedSchemaMigration = version;
            apply();
        }
    }

    private static void GiveOutsidersALeaveHour(SaveFileModel file) =>
        file.OutsiderGatherAreaModel.OutsiderModels.ForEach(outsider => outsider.LeaveHour = 12);

    private static void DatePrestige(SaveFileModel file)
    {
        // A completed outpost gets the time of the migration, not of its completion; other files
        // are left as they are.
        if (file.HasPrestiged)
            file.PrestigedUTC = SavedTime.UtcNow;
    }

    private static void ResetVolumes()
    {
        // Volumes live in the user settings, not in the migrated records, and the player's earlier
        // levels are replaced.
        GameUserSettings.Write_Float(GameUserSettings.Setting.VolumeMaster, DefaultVolume);
        GameUserSettings.Write_Float(GameUserSettings.Setting.VolumeMusic, DefaultVolume);
        GameUserSettings.Write_Float(GameUserSettings.Setting.VolumeSFX, DefaultVolume);
        GameUserSettings.Write_Float(GameUserSettings.Setting.VolumeAmbient, DefaultVolume);
    }

    /// <summary>Every file of a slot belongs to the slot's one run, since a new run begins only in an emptied slot.</summary>
    private void CopyRunFacts(SaveFileModel file)
    {
        // Slot numbers count from 1 and the list from 0, so "save3_prestige0" takes the facts of
        // index 2. A file whose name does not parse, or whose slot does not exist, is passed over.
        if (SaveFileName.TryParse(file.SaveFileName, out var name) && Slots.ElementAtOrDefault(name.SlotNum - 1) is { } slot)
            file.RunFacts = new RunFactsModel(slot);
    }

    private void RebuildCreationInfo(SaveFileModel file)
    {
        var old = oldFiles[file.SaveFileName];
        // Step 126 also meets versions 122 to 125, whose column index is read; older ones get 0.
        var indexInMapColumn = oldVersion >= 122 ? old.Get<int>("indexInMapColumn") : 0;
        file.OutpostCreationInfo = CreationInfo(old, indexInMapColumn);
    }

    private OutpostCreationInfoModel CreationInfo(OldRecord old, int indexInMapColumn)
    {
        // A database of version 54 or older has no name to read, so its outposts become "Unknown",
        // as does one whose stored name is null.
        var name = RecordsItsOrigin ? old.Get<string>("worldName") : null;
        return new OutpostCreationInfoModel(new OutpostCreationInfo(name ?? "Unknown", false, null, indexInMapColumn, null));
    }
}
