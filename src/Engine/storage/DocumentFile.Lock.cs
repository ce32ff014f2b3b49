namespace Verdigan.Engine.Storage;

// The lock is taken as the file opens and kept until it closes: nothing here lets go of it for longer than a take-over.
internal sealed partial class DocumentFile
{
    /// <summary>
    /// Lets go of the lock while keeping the file open, so that another connection can take it; <see cref="Lock"/> takes
    /// it back.
    /// </summary>
    private void Unlock() => Run("PRAGMA locking_mode = NORMAL; SELECT count(*) FROM sqlite_schema");

    /// <summary>A reading holds the file against every writer while the holder lets go, and then this takes the lock.</summary>
    private void TakeOverFrom(DocumentFile holder)
    {
        Run("PRAGMA locking_mode = EXCLUSIVE; SELECT count(*) FROM sqlite_schema");
        holder.Unlock();
        try
        {
            Lock();
        }
        catch
        {
            holder.Lock();
            throw;
        }
    }

    /// <summary>
    /// Takes the lock for as long as the file stays open. A file that may only be read is held against writers alone.
    /// </summary>
    /// <exception cref="StorageException">Another program holds the file, or is writing to it.</exception>
    private void Lock() => Run("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; COMMIT");
}
