namespace Verdigan.Save;

/// <summary>
/// Builds the three slots afresh from the save files that can still be read, for a root record that cannot be. A file's
/// name gives its slot and its place there, and the file itself holds its outpost and a copy of its run's facts. The
/// stamp book is told again from the files as well: every file names the modifiers that its outpost was played under, and
/// a completed outpost's file the difficulty that its stamps were awarded at.
/// </summary>
internal static class SaveSlotRebuilder
{
    /// <summary>The new root record, with what it was made from.</summary>
    /// <param name="damaged">What could still be read of the old root, whose stamps and slots are kept.</param>
    public static SaveInfoModel Rebuild(RecordStore store, SaveInfoModel? damaged, out Recovery recovery)
    {
        var root = new SaveInfoModel(SaveInfoModel.PrimaryKey);
        if (damaged is not null)
            KeepStamps(root, damaged);

        var named = store.Keys<SaveFileModel>()
            .Select(key => SaveFileName.TryParse(key, out var name) ? name : (SaveFileName?)null)
            .OfType<SaveFileName>().ToList();
        List<Rebuilt> recovered = [];
        List<(SaveFileName Name, SaveFileModel File)> readable = [];
        List<SaveFileName> unreadableCompleted = [];
        for (var slotNum = 1; slotNum <= SaveInfoModel.SlotCount; slotNum++)
        {
            var ofSlot = named.Where(name => name.SlotNum == slotNum).ToList();
            var completed = ofSlot.Select(name => name.PrestigeNum).OfType<int>().ToList();
            var files = Readable(store, ofSlot).ToList();
            readable.AddRange(files);
            unreadableCompleted.AddRange(ofSlot.Where(name => name.PrestigeNum is not null && !files.Any(file => file.Name == name)));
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
            var kept = damaged?.SaveSlots.ElementAtOrDefault(slotNum - 1) is { SaveFileToLoadNext: { } itsFile } old
                && SaveFileName.TryParse(itsFile, out var itsName) && itsName.SlotNum == slotNum
                    ? old
                    : null;
            if (kept is not null)
                KeepRunFacts(slot, kept);
            recovered.Add(new Rebuilt(slotNum, next, IsMapRedrawn: facts is null && kept is null, IsViewLost: kept is null));
        }

        var fromFiles = RetellStamps(root, readable);
        recovery = new Recovery(recovered, IsStampBookRetold: damaged is null, fromFiles, unreadableCompleted);
        return root;
    }

    /// <summary>
    /// Gives back what the files tell of the stamp book by the rule that first filled it: the earliest outpost to meet a
    /// modifier, or to complete it at a difficulty, is the one recorded. What the old root kept stays as it was.
    /// </summary>
    /// <returns>How many stamps the files gave back.</returns>
    private static int RetellStamps(SaveInfoModel root, List<(SaveFileName Name, SaveFileModel File)> files)
    {
        List<ModifierDiscoveryRecord> discoveries = [.. files.Select(file => file.File)
            .SelectMany(GameSaveInterface.DiscoveriesToldBy).OrderBy(record => record.DiscoveredUTC)
            .Where(record => !root.HasBeenDiscovered(record.ModifierID, out _)).DistinctBy(record => record.ModifierID)];
        List<ModifierCollectionRecord> stamps = [.. OfKind(files, isPrestige: true)
            .SelectMany(GameSaveInterface.StampsToldBy).OrderBy(record => record.CollectedUTC)
            .Where(record => !root.HasModifierBeenCollectedAtDifficulty(record.ModifierID, record.DifficultyID, out _))
            .DistinctBy(record => record.HashableKey)];

        root.ModifierDiscoveryRecords.AddRange(discoveries);
        root.ModifierCollectionRecords.AddRange(stamps);
        return stamps.Count;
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
        slot.CameraPositionModel = readable.CameraPositionModel ?? new CameraPositionModel();
        slot.DateTimeLastPlayed = readable.DateTimeLastPlayed;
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

    /// <summary>
    /// A slot made again from its files, the one it now goes on from, whether its map had to be drawn anew, and whether where
    /// its camera stood and when it was last played are lost.
    /// </summary>
    public sealed record Rebuilt(int SlotNum, SaveFileModel File, bool IsMapRedrawn, bool IsViewLost);

    /// <summary>
    /// The slots made again, and whether the stamp book had to be told again from the files alone, with how many stamps they
    /// gave back and which completed outposts' files could not be read to tell theirs.
    /// </summary>
    public sealed record Recovery(
        List<Rebuilt> Slots, bool IsStampBookRetold, int StampsGivenBack, List<SaveFileName> UnreadableCompleted);
}
