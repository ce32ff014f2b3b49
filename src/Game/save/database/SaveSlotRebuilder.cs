namespace Verdigan.Save;

/// <summary>
/// Builds the three slots afresh from the save files that can still be read, for a root record that cannot be. A file's
/// name gives its slot and its place there, and the file itself holds its outpost and a copy of its run's facts.
/// </summary>
internal static class SaveSlotRebuilder
{
    /// <summary>The new root record, and the file that each slot now goes on from.</summary>
    /// <param name="damaged">What could still be read of the old root, whose stamps and runs' facts are kept.</param>
    public static SaveInfoModel Rebuild(RecordStore store, SaveInfoModel? damaged, out List<Rebuilt> recovered)
    {
        var root = new SaveInfoModel(SaveInfoModel.PrimaryKey);
        if (damaged is not null)
            KeepStamps(root, damaged);

        var named = store.Keys<SaveFileModel>()
            .Select(key => SaveFileName.TryParse(key, out var name) ? name : (SaveFileName?)null)
            .OfType<SaveFileName>().ToList();
        recovered = [];
        for (var slotNum = 1; slotNum <= SaveInfoModel.SlotCount; slotNum++)
        {
            var ofSlot = named.Where(name => name.SlotNum == slotNum).ToList();
            var completed = ofSlot.Select(name => name.PrestigeNum).OfType<int>().ToList();
            var files = Readable(store, ofSlot).ToList();
            var next = OfKind(files, isPrestige: false).MaxBy(file => file.SaveFileLastSave)
                ?? OfKind(files, isPrestige: true).MaxBy(file => file.PrestigeLevel);
            if (next is null)
                continue;

            var slot = root.GetSaveSlotModel(slotNum);
            var outpost = next.OutpostCreationInfo;
            slot.SaveFileToLoadNext = next.SaveFileName;
            slot.HasRunBegun = true;
            slot.PrestigeLevel = completed.Count > 0 ? completed.Max() + 1 : 0;
            slot.RunDifficulty = outpost.DifficultyMode;
            slot.IsTutorialActive = outpost.IsTutorialActive;
            slot.BuildLastPlayed = SaveDatabaseManager.BuildInfo.Build;
            slot.VersionLastPlayed = SaveDatabaseManager.BuildInfo.Version;

            var facts = next.RunFacts ?? files.Select(file => file.File.RunFacts).FirstOrDefault(kept => kept is not null);
            if (facts is null)
            {
                // What no save kept is left unknown, except the seeds, without which there would be no map or scenery.
                slot.PersistantRandomSeedToUse = root.PersistantRandomSeed + slotNum;
                slot.RunDateTimeCreated = files.Min(file => file.File.FoundedUTC);
            }
            else
                facts.CopyTo(slot);

            // A slot read from a list of the wrong length may stand in another's place, so it must name a file of its own.
            var readable = damaged?.SaveSlots.ElementAtOrDefault(slotNum - 1) is { SaveFileToLoadNext: { } itsFile } old
                && SaveFileName.TryParse(itsFile, out var itsName) && itsName.SlotNum == slotNum
                    ? old
                    : null;
            if (readable is not null)
                KeepRunFacts(slot, readable);
            recovered.Add(new Rebuilt(slotNum, next, IsMapRedrawn: facts is null && readable is null));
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
        new RunFactsModel(readable).CopyTo(slot);
        slot.TipGroupsViewed.AddRange(readable.TipGroupsViewed.Where(id => id is not null));
    }

    private static IEnumerable<SaveFileModel> OfKind(IEnumerable<(SaveFileName Name, SaveFileModel File)> files, bool isPrestige) =>
        files.Where(file => file.Name.PrestigeNum is not null == isPrestige).Select(file => file.File);

    private static IEnumerable<(SaveFileName Name, SaveFileModel File)> Readable(RecordStore store, IEnumerable<SaveFileName> names)
    {
        foreach (var name in names)
        {
            SaveFileModel? file;
            try
            {
                file = store.Find<SaveFileModel>($"{name}");
            }
            catch (DamagedRecordException error)
            {
                Log.Warning(error.Message);
                continue;
            }

            if (file is not null)
                yield return (name, file);
        }
    }

    /// <summary>A slot made again from its files, the one it now goes on from, and whether its map had to be drawn anew.</summary>
    public sealed record Rebuilt(int SlotNum, SaveFileModel File, bool IsMapRedrawn);
}
