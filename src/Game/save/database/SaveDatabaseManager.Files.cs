namespace Verdigan.Save;

public sealed partial class SaveDatabaseManager
{
    /// <summary>A file's place in its slot. The names are part of the files' names.</summary>
    public enum SaveFileAddress { user1, user2, user3, auto1, auto2, auto3, gameover }

    public static IEnumerable<SaveFileAddress> UserAddresses =>
        [SaveFileAddress.user1, SaveFileAddress.user2, SaveFileAddress.user3];

    public static IEnumerable<SaveFileAddress> AutosaveAddresses =>
        [SaveFileAddress.auto1, SaveFileAddress.auto2, SaveFileAddress.auto3];

    public static string GetSaveFileName(int slotNum, SaveFileAddress address) => $"{SaveFileName.Of(slotNum, address)}";

    public static string GetPrestigeSaveFileName(int slotNum, int prestigeNum) =>
        $"{SaveFileName.OfPrestige(slotNum, prestigeNum)}";

    /// <summary>A damaged file counts as missing.</summary>
    public static bool TryGetSaveFile([NotNullWhen(true)] string? name, [NotNullWhen(true)] out SaveFileModel? file)
    {
        try
        {
            file = name is null ? null : Database.Find<SaveFileModel>(name);
        }
        catch (StorageException error)
        {
            Log.Warning(error.Message);
            file = null;
        }

        return file is not null;
    }

    /// <summary>Stores a new file under a name that no readable file has. A damaged file of that name is kept.</summary>
    public static void AddSaveFile(SaveFileModel file) => ModifyDatabase(() =>
    {
        KeepAsDamaged(file.SaveFileName);
        Database.Put(file);
    });

    public static void RemoveSaveFile(string name) => ModifyDatabase(database => database.Remove<SaveFileModel>(name));

    public static void RemoveSaveFile(SaveFileModel file) => RemoveSaveFile(file.SaveFileName);

    public static void ChangeModifiersOfExistingSaveFile(SaveFileModel file, IEnumerable<string> modifierIDs) =>
        ModifySaveFile(file, () => file.OutpostCreationInfo.SetModifiers(modifierIDs));

    /// <summary>
    /// Moves a slot on from a next file that cannot be loaded to its newest readable one, and tells the player. A run with
    /// completed outposts and no readable file left waits on the world map, since the slot itself holds the campaign. What
    /// the player is told is stored with the move, so that a crash before it is read cannot leave the slot moved in silence.
    /// </summary>
    public static void RecoverFromUnusableFile(SaveSlotModel slot)
    {
        if (slot.SaveFileToLoadNext is not { } name)
            return;

        var fallback = slot.FindNewestFile(except: name);
        var notice = UnusableFileNotice.Of(NoticeKey<UnusableFileNotice>(Database, name), slot.SlotNum, fallback,
            missing: !Database.Keys<SaveFileModel>().Contains(name), slot.PrestigeLevel);

        // A run's only file stays in its slot for as long as it can be read at all: a later build may manage to load it.
        if (fallback is null && TryGetSaveFile(name, out _))
        {
            SaveNotices.TellFileUnusable(notice, isStored: false);
            return;
        }

        var moved = TryModifyDatabase(
            () =>
            {
                Move();
                Database.Put(notice);
            },
            error =>
            {
                // Told before the question, the notice has been read by the time the move is made again without it.
                SaveNotices.TellFileUnusable(notice, isStored: false);
                SaveNotices.TellWriteFailed(error, () => TryModifyDatabase(Move, InterruptedWrite.MendSlot),
                    InterruptedWrite.MendSlot);
            });
        if (moved)
            SaveNotices.TellFileUnusable(notice, isStored: true);

        void Move()
        {
            KeepAsDamaged(name);
            slot.OnFileDeletedFromSlot(fallback?.SaveFileName);
        }
    }

    /// <summary>Moves whatever is stored under a name out of the way of later saves and wipes.</summary>
    internal static void KeepAsDamaged(string name) =>
        Database.SetAside<SaveFileModel>(name, keepAs: KeptAside.Name(name, Database.Keys<SaveFileModel>().Contains));
}
