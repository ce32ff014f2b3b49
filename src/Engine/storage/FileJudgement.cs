namespace Verdigan.Engine.Storage;

/// <summary>
/// The one judgement of a database as it is on the disk, made alike before and after each write, as the program closes and
/// as it starts: whole or not, by SQLite's own reading of every page, and, given what it should hold, whether it holds that.
/// </summary>
internal static class FileJudgement
{
    /// <returns>Null when the file is whole and holds what <paramref name="holds"/> says, or anything without it;
    /// <see cref="StorageFault.AnotherFile"/> when it is whole and holds something else; <see cref="StorageFault.Damaged"/>
    /// when it is not whole.</returns>
    /// <exception cref="StorageException">The file could not be read for a reason of its own, as a hot journal or a lock
    /// held by another program.</exception>
    public static StorageFault? Of(DocumentFile onDisk, Func<DocumentFile, bool>? holds = null)
    {
        try
        {
            if (onDisk.QuickCheck() is not "ok")
                return StorageFault.Damaged;

            return holds is null || holds(onDisk) ? null : StorageFault.AnotherFile;
        }
        catch (StorageException error) when (error.Fault is StorageFault.Damaged)
        {
            return StorageFault.Damaged;
        }
    }

    /// <summary>
    /// A file that nothing in this program holds open, judged from its bytes, with its journal as its opening would roll it
    /// back: it is opened only to be read, and no statement is run on it, so its journal is neither rolled back into it nor
    /// deleted, whatever state it is in.
    /// </summary>
    /// <returns>As <see cref="Of"/> does, or <see cref="StorageFault.Removed"/> when there is no file at the path.</returns>
    /// <exception cref="StorageException">The file could not be read.</exception>
    public static StorageFault? OfFileAt(string path, Func<DocumentFile, bool>? holds = null)
    {
        try
        {
            using var reading = DocumentFile.ToRead(path);
            using var onDisk = reading.ImageOnDisk();
            return Of(onDisk, holds);
        }
        catch (StorageException) when (!File.Exists(path))
        {
            return StorageFault.Removed;
        }
    }
}
