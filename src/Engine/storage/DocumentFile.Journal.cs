namespace Verdigan.Engine.Storage;

// SQLite keeps the journal open from the first change written until the lock is let go, which here is never.
internal sealed partial class DocumentFile
{
    /// <summary>
    /// Whether SQLite holds the journal open: the writes then make no new file beside the database, and go through a folder
    /// that cannot be written.
    /// </summary>
    public bool HoldsJournalOpen => SqliteNative.HoldsJournalOpen(connection.Handle!);

    /// <summary>
    /// SQLite keeps its journal open between writes, and would go on writing it once it is gone from beside the file, where a
    /// change cut short by a crash could never be rolled back. Closing it, which keeps the lock, lets the next write make it
    /// again at its path; in a folder that cannot be written that write then fails, as it must.
    /// </summary>
    public void KeepJournalBesideFile()
    {
        if (HoldsJournalOpen && !File.Exists(path + DatabaseFiles.Journal))
            Run("PRAGMA journal_mode = OFF; PRAGMA journal_mode = DELETE");
    }

    /// <summary>
    /// Keeps SQLite from deleting the journal by name as the file closes, by keeping it at the end of each write, as a
    /// persisted journal is kept: the name may by now be the journal of another file.
    /// </summary>
    private void LeaveJournalAtClose()
    {
        try
        {
            Run("PRAGMA journal_mode = PERSIST");
        }
        catch (StorageException error)
        {
            Log.Warning($"A database gone from its path could not keep its journal from being deleted by name: {error.Message}");
        }
    }
}
