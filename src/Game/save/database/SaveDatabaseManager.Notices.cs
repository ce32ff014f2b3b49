namespace Verdigan.Save;

// What a repair must tell the player is stored in the same write as the repair, each notice a record of its own class, and
// told from there until the player has read it. A file without any has nothing to tell, and a build that knows no notices
// passes over them, so they need no new schema version.
public sealed partial class SaveDatabaseManager
{
    /// <summary>
    /// Removes a repair's notice once the player has read it, in a write of its own. One that cannot be removed is told again
    /// at the next start, which is the lesser harm.
    /// </summary>
    internal static void ForgetNotice<T>(string key) where T : IKeyedRecord
    {
        if (!Initialised)
            return;

        try
        {
            ModifyDatabase(database => database.Remove<T>(key));
        }
        catch (Exception error)
        {
            Log.Warning("A notice that the player read could not be removed, so it comes again at the next start: "
                + error.Message);
        }
    }

    /// <summary>What a list of slots rebuilt must tell, to be stored in the same write as the list.</summary>
    private static SlotsRebuiltNotice RebuiltNotice(RecordStore store, SaveSlotRebuilder.Recovery recovery, bool wasDamaged) =>
        SlotsRebuiltNotice.Of(NoticeKey<SlotsRebuiltNotice>(store, "slotsRebuilt"), recovery, wasDamaged);

    /// <summary>Tells every repair's notice that the player has not read yet: the rebuilt lists first, each in its order.</summary>
    private static void TellUnreadNotices()
    {
        foreach (var notice in Unread<SlotsRebuiltNotice>())
            SaveNotices.TellSlotsRebuilt(notice);
        foreach (var notice in Unread<UnusableFileNotice>())
            SaveNotices.TellFileUnusable(notice, isStored: true);
    }

    /// <summary>
    /// A key that no notice of the class has, with a number after the stem while an earlier one waits, so that none that is
    /// still to be read is written over.
    /// </summary>
    private static string NoticeKey<T>(RecordStore store, string stem) where T : IKeyedRecord
    {
        var taken = store.Keys<T>();
        return Enumerable.Range(1, int.MaxValue)
            .Select(count => count == 1 ? stem : $"{stem}-{count}")
            .First(key => !taken.Contains(key));
    }

    private static List<T> Unread<T>() where T : class, IKeyedRecord
    {
        List<T> unread = [];
        foreach (var key in Database.Keys<T>().ToArray())
        {
            try
            {
                if (Database.Find<T>(key) is { } notice)
                    unread.Add(notice);
            }
            catch (DamagedRecordException error)
            {
                // It could never be shown, and the repair that it told of stands without it.
                Log.Warning(error.Message);
                ForgetNotice<T>(key);
            }
        }

        return unread;
    }
}
