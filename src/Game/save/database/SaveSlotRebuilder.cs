using System.Globalization;
using System.Text.RegularExpressions;

namespace Verdigan.Save;

/// <summary>
/// Builds the three slots afresh from the save files that can still be read, for a root record that cannot be. A file's
/// name gives its slot and its place there, and the file itself holds its outpost.
/// </summary>
internal static partial class SaveSlotRebuilder
{
    /// <summary>The new root record, and the file that each slot now goes on from.</summary>
    /// <param name="damaged">What could still be read of the old root, whose stamps and runs' facts are kept.</param>
    public static SaveInfoModel Rebuild(
        RecordStore store, SaveInfoModel? damaged, out List<(int SlotNum, SaveFileModel File)> recovered)
    {
        var root = new SaveInfoModel(SaveInfoModel.PrimaryKey);
        if (damaged is not null)
            KeepStamps(root, damaged);

        var named = store.Keys<SaveFileModel>().Select(key => FileName().Match(key)).Where(match => match.Success).ToList();
        recovered = [];
        for (var slotNum = 1; slotNum <= SaveInfoModel.SlotCount; slotNum++)
        {
            var ofSlot = named.Where(match => match.Groups["slot"].Value == $"{slotNum}").ToList();
            var completed = ofSlot.Where(IsPrestige)
                .Select(match => int.Parse(match.Groups["prestige"].Value, CultureInfo.InvariantCulture)).ToList();
            var next = Readable(store, ofSlot.Where(match => !IsPrestige(match))).MaxBy(file => file.SaveFileLastSave)
                ?? Readable(store, ofSlot.Where(IsPrestige)).MaxBy(file => file.PrestigeLevel);
            if (next is null)
                continue;

            var slot = root.GetSaveSlotModel(slotNum);
            var outpost = next.OutpostCreationInfo;
            slot.SaveFileToLoadNext = next.SaveFileName;
            slot.HasRunBegun = true;
            slot.PrestigeLevel = completed.Count > 0 ? completed.Max() + 1 : 0;
            slot.RunDifficulty = outpost.DifficultyMode;
            slot.IsTutorialActive = outpost.IsTutorialActive;
            slot.RunDateTimeCreated = Readable(store, ofSlot).Min(file => file.FoundedUTC);
            slot.RunInitialVersion = slot.RunInitialPlatform = LocalisationManager.RetrieveString(Texts.Unknown);
            slot.BuildLastPlayed = SaveDatabaseManager.BuildInfo.Build;
            slot.VersionLastPlayed = SaveDatabaseManager.BuildInfo.Version;

            // Without the run's own seed its map is drawn anew.
            slot.PersistantRandomSeedToUse = root.PersistantRandomSeed + slotNum;

            // A slot read from a list of the wrong length may stand in another's place, so it must name a file of its own.
            if (damaged?.SaveSlots.ElementAtOrDefault(slotNum - 1) is { SaveFileToLoadNext: { } itsFile } readable
                && FileName().Match(itsFile).Groups["slot"].Value == $"{slotNum}")
                KeepRunFacts(slot, readable);
            recovered.Add((slotNum, next));
        }

        return root;
    }

    private static void KeepStamps(SaveInfoModel root, SaveInfoModel damaged)
    {
        root.ModifierDiscoveryRecords.AddRange(
            damaged.ModifierDiscoveryRecords.Where(record => record is not null).DistinctBy(record => record.ModifierID));
        root.ModifierCollectionRecords.AddRange(
            damaged.ModifierCollectionRecords.Where(record => record is not null).DistinctBy(record => record.HashableKey));
    }

    private static void KeepRunFacts(SaveSlotModel slot, SaveSlotModel readable)
    {
        slot.PersistantRandomSeedToUse = readable.PersistantRandomSeedToUse;
        slot.RunDateTimeCreated = readable.RunDateTimeCreated;
        (slot.RunInitialVersion, slot.RunInitialBuild, slot.RunInitialPlatform) =
            (readable.RunInitialVersion, readable.RunInitialBuild, readable.RunInitialPlatform);
        slot.TipGroupsViewed.AddRange(readable.TipGroupsViewed.Where(id => id is not null));
    }

    private static bool IsPrestige(Match name) => name.Groups["prestige"].Success;

    private static IEnumerable<SaveFileModel> Readable(RecordStore store, IEnumerable<Match> names)
    {
        foreach (var name in names)
        {
            SaveFileModel? file;
            try
            {
                file = store.Find<SaveFileModel>(name.Value);
            }
            catch (DamagedRecordException error)
            {
                Log.Warning(error.Message);
                continue;
            }

            if (file is not null)
                yield return file;
        }
    }

    [GeneratedRegex(@"^save(?<slot>\d)_(?:prestige(?<prestige>\d+)|user[1-3]|auto[1-3]|gameover)$")]
    private static partial Regex FileName();
}
