namespace Verdigan.Save;

public sealed partial class SaveSlotModel
{
    /// <summary>The name of the last completed outpost's file; null at the first outpost.</summary>
    public string? LastPrestigeFileName =>
        PrestigeLevel > 0 ? SaveDatabaseManager.GetPrestigeSaveFileName(SlotNum, PrestigeLevel - 1) : null;

    private IEnumerable<string> SaveFileNames =>
        Enum.GetValues<SaveDatabaseManager.SaveFileAddress>()
            .Select(address => SaveDatabaseManager.GetSaveFileName(SlotNum, address));

    private IEnumerable<string> PrestigeFileNames =>
        Enumerable.Range(0, PrestigeLevel).Select(number => SaveDatabaseManager.GetPrestigeSaveFileName(SlotNum, number));

    /// <summary>The current outpost's readable files, in address order.</summary>
    public List<SaveFileModel> GetAllSaveFilesInSlot() => [.. Readable(SaveFileNames)];

    /// <summary>The completed outposts' readable files, oldest first.</summary>
    public List<SaveFileModel> GetAllPrestigeFilesInSlot() => [.. Readable(PrestigeFileNames)];

    /// <summary>One entry for each completed outpost, in order: its file, or none where that cannot be read.</summary>
    public List<SaveFileModel?> GetPrestigeFilesByNumber() =>
        [.. PrestigeFileNames.Select(name => SaveDatabaseManager.TryGetSaveFile(name, out var file) ? file : null)];

    public bool TryGetMostRecentPrestigeFileInSlot([NotNullWhen(true)] out SaveFileModel? file) =>
        SaveDatabaseManager.TryGetSaveFile(LastPrestigeFileName, out file);

    /// <summary>
    /// The file to go on from once the current one is gone: the latest save, or else the last completed outpost.
    /// </summary>
    public SaveFileModel? FindNewestFile(string? except = null) =>
        Readable(SaveFileNames.Where(name => name != except)).MaxBy(file => file.SaveFileLastSave)
        ?? FindNewestPrestigeFile(except);

    /// <summary>The last completed outpost that can still be read.</summary>
    public SaveFileModel? FindNewestPrestigeFile(string? except = null) =>
        Readable(PrestigeFileNames.Where(name => name != except)).MaxBy(file => file.PrestigeLevel);

    public void RemoveAllSaveFilesFromSlot() => Remove(SaveFileNames);

    public void RemoveAllPrestigeFiles() => Remove(PrestigeFileNames);

    private static IEnumerable<SaveFileModel> Readable(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (SaveDatabaseManager.TryGetSaveFile(name, out var file))
                yield return file;
    }

    /// <summary>Removes the files of these names, but keeps aside any that cannot be read: nobody saw what it would lose.</summary>
    private static void Remove(IEnumerable<string> names) => SaveDatabaseManager.ModifyDatabase(() =>
    {
        var stored = SaveDatabaseManager.Database.Keys<SaveFileModel>();
        foreach (var name in names)
        {
            if (!SaveDatabaseManager.TryGetSaveFile(name, out _) && stored.Contains(name))
                SaveDatabaseManager.KeepAsDamaged(name);
            else
                SaveDatabaseManager.RemoveSaveFile(name);
        }
    });
}
