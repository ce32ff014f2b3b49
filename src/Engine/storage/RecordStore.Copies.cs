namespace Verdigan.Engine.Storage;

// What the store holds outlives its file: written into a new one at the path, beside it, or anywhere else.
public sealed partial class RecordStore
{
    private const string DraftSuffix = ".draft";

    /// <summary>
    /// Goes on in a new file at the path, which receives every document that this store holds, whatever became of the file
    /// opened. Nothing already at the path is touched.
    /// </summary>
    /// <exception cref="StorageException">The new file cannot be made, or of the fault <see cref="StorageFault.AnotherFile"/>
    /// when a file is at the path. The store goes on as it was.</exception>
    public void MoveOntoNewFile()
    {
        if (changes is not null)
            throw new InvalidOperationException("The file cannot change inside a write.");

        DocumentFile fresh;
        try
        {
            fresh = NewFileWithEverything(path);
        }
        catch (StorageException error) when (error.Fault is StorageFault.PathTaken)
        {
            throw new StorageException(StorageFault.AnotherFile, error);
        }

        // The file opened has left its path, so closing it leaves alone the journal there, which is the new file's.
        file.Dispose();
        file = fresh;
    }

    /// <summary>
    /// Writes every document that this store holds into a new file at <paramref name="to"/>, made whole as a draft beside it and
    /// only then given its name, so that a kill at any moment leaves at that name either the whole copy or nothing. The
    /// store goes on with the file that it has.
    /// </summary>
    /// <exception cref="StorageException">The path is taken, or the new file cannot be made.</exception>
    public void CopyTo(string to)
    {
        if (changes is not null)
            throw new InvalidOperationException("The file cannot be copied inside a write.");

        // A draft at that name was left by a copy that a kill cut short, and belongs to nobody.
        var draft = to + DraftSuffix;
        DocumentFile.DeleteLeftOver(draft);

        NewFileWithEverything(draft).Dispose();
        try
        {
            if (File.Exists(to))
                throw new StorageException(StorageFault.PathTaken);

            File.Move(draft, to);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(error.Message, error, Writable.FaultOf(to));
        }
    }

    /// <summary>
    /// Why <see cref="CopyTo"/> would surely fail at <paramref name="to"/>, found without writing the copy: the folder takes no
    /// new file, or its disk has too little room for what the store holds. Null when it should succeed.
    /// </summary>
    public StorageException? WhyNoCopyCanBeMadeAt(string to)
    {
        if (!Writable.Folder(to))
            return new StorageException("The folder cannot be written.", fault: StorageFault.ReadOnly);

        // Pages are rarely full, and the copy's journal and the draft's name need a little more.
        var needed = DocumentBytes() * 5 / 4 + 64 * 1024;
        try
        {
            var free = new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(to)) ?? "/").AvailableFreeSpace;
            return free >= needed ? null
                : new StorageException($"The disk has {free} bytes free, and the copy needs about {needed}.", fault: StorageFault.DiskFull);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // What the disk cannot tell, the copy itself will, as the game closes.
            return null;
        }
    }

    /// <summary>
    /// Goes on in a copy of what this store holds at <paramref name="to"/>, made as <see cref="CopyTo"/> makes it, so that what is
    /// written from now on goes there. The file at this store's path is left as it is.
    /// </summary>
    /// <exception cref="StorageException">The path is taken, or the copy cannot be made or opened. The store goes on as it
    /// was, though a copy that could not be opened stays at the path.</exception>
    public void MoveOntoCopy(string to)
    {
        CopyTo(to);
        var copy = new DocumentFile(to);

        // The file opened has left its path or been written over, so closing it leaves alone the journal there, which belongs
        // to the file in place.
        file.Dispose();
        (file, path) = (copy, to);
    }

    /// <summary>
    /// Judges the file as it is on the disk, as every write does, then closes it. What no look made before a write could see
    /// is found here: a copy that landed since the last write, or pages written over with the file's facts kept. What the
    /// store holds can still be copied with <see cref="CopyTo"/>.
    /// </summary>
    /// <returns>Null when the file at the path holds just what this store holds; otherwise what became of it, or why it could
    /// not be read back.</returns>
    public StorageFault? CloseAndCheck()
    {
        StorageFault? found;
        try
        {
            found = file.JudgeFile(Holds(documents));
        }
        catch (StorageException error)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be read back as it closed: {error.Message}");
            found = error.Fault;
        }

        Dispose();
        return found;
    }

    /// <summary>About what the documents take on the disk.</summary>
    private long DocumentBytes() => documents.Sum(document => (long)document.Value.Length + document.Key.Key.Length + 32);

    /// <exception cref="StorageException">The path is taken, or the new file cannot be made.</exception>
    private DocumentFile NewFileWithEverything(string at)
    {
        var fresh = DocumentFile.CreateNew(at);
        try
        {
            fresh.Transact(() =>
            {
                fresh.CreateTable();
                foreach (var (id, body) in documents)
                    fresh.Put(id, body);

                fresh.SchemaVersion = schemaVersion;
            });
            return fresh;
        }
        catch
        {
            // The new file is empty and this store's own, so it must not stand in the way of a later try.
            fresh.Dispose();
            DocumentFile.DeleteLeftOver(at);
            throw;
        }
    }
}
