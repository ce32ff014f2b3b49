namespace Verdigan.Engine.Storage;

// SQLite goes on reading and even writing the file that it holds open, where nothing that is written would ever be found
// again once that file has left its path, and where a write of only what changed would leave a file that another program
// has written over a mixture of both, or damaged. So a held file is looked at as it is on the disk before and after each
// write.
internal sealed partial class DocumentFile
{
    static DocumentFile() => GameLoop.OnShutdown += () => hasToldMovedUnchecked = false;

    /// <summary>Told once, since without the answer no write is kept from a file that has left its path.</summary>
    private static bool hasToldMovedUnchecked;

    /// <summary>
    /// What the system told of the file at the path as this opening last wrote it or looked at it, whether the file had left
    /// its path then, and what was found of it.
    /// </summary>
    private (FileFacts? Facts, bool HadLeft, StorageFault? Found) lastLook;

    /// <summary>
    /// Once another program has written the file, or it was found damaged, it is never taken for this opening's own again,
    /// whatever it is found to hold later: SQLite keeps its own idea of the file's size and first page, which is no longer
    /// the disk's.
    /// </summary>
    private StorageFault? lostTo;

    /// <summary>Whether the file at the path is no longer the one opened: it was removed, renamed or replaced.</summary>
    public bool HasLeftPath
    {
        get
        {
            if (SqliteNative.HasMoved(connection.Handle!, out var answer) is { } moved)
                return moved;

            if (!hasToldMovedUnchecked)
            {
                hasToldMovedUnchecked = true;
                Log.Warning($"SQLite cannot tell here whether {Path.GetFileName(path)} has been moved or removed since it was"
                    + $" opened (error {answer}), so what is saved after that would be lost without a word.");
            }

            return false;
        }
    }

    /// <summary>
    /// What is at the path, as <see cref="JudgeFile"/> finds it, judged again only when the system's facts of the file tell
    /// that something has touched it since it was last judged or written: no program can set back the time that a file was
    /// last touched, so that costs a microsecond while nothing has.
    /// </summary>
    public StorageFault? CheckFile(Func<DocumentFile, bool> holdsWhatWasLeft) =>
        IsAsLastSeen() ? lastLook.Found : JudgeFile(holdsWhatWasLeft);

    /// <summary>
    /// What is at the path, judged from the file as it is on the disk, whatever its size, read past SQLite's cache through
    /// SQLite's own open file, and remembered: null while it is whole and holds what this opening left there
    /// (<paramref name="holdsWhatWasLeft"/>), in pages laid out as SQLite takes them to be;
    /// <see cref="StorageFault.AnotherFile"/> while it is whole and holds anything else, or is another file at the path;
    /// <see cref="StorageFault.DamagedWhileOpen"/> while it is not whole; <see cref="StorageFault.Removed"/> while there is
    /// no file at the path.
    /// </summary>
    /// <exception cref="StorageException">The file could not be read; nothing is remembered of it.</exception>
    public StorageFault? JudgeFile(Func<DocumentFile, bool> holdsWhatWasLeft)
    {
        // Noted before the reading, so that whatever touches the file while it is read is found by the next look.
        var (facts, hasLeft) = (FileFacts.Of(path), HasLeftPath);
        StorageFault? found;
        if (hasLeft)
            found = facts is null ? StorageFault.Removed : InPlaceOfOwn(FileJudgement.OfFileAt(path));
        else
        {
            StorageFault? judged;
            try
            {
                using var onDisk = ImageOnDisk();
                judged = FileJudgement.Of(onDisk, image => holdsWhatWasLeft(image) && image.Layout == Layout);
            }
            catch (StorageException)
            {
                // Not judged, so the next look judges it again, whatever the facts say.
                lastLook = (FileFacts.Untold, hasLeft, lastLook.Found);
                throw;
            }

            found = lostTo = judged is null && lostTo is null ? null : InPlaceOfOwn(judged);
        }

        lastLook = (facts, hasLeft, found);
        return found;
    }

    /// <summary>What is found where this opening's own file should be: a whole file is another, one not whole is damaged.</summary>
    private static StorageFault InPlaceOfOwn(StorageFault? judged) => judged switch
    {
        StorageFault.Removed => StorageFault.Removed,
        StorageFault.Damaged => StorageFault.DamagedWhileOpen,
        _ => StorageFault.AnotherFile,
    };

    /// <summary>
    /// The file as it is on the disk now, past SQLite's cache, and as its next opening would find it, as a database of its
    /// own in memory that can only be read.
    /// </summary>
    /// <exception cref="StorageException">The file could not be read.</exception>
    public DocumentFile ImageOnDisk() => new(path,
        SqliteNative.OpenInMemory(DatabaseFiles.AsItsOpeningFindsIt(SqliteNative.ReadWholeFile(connection.Handle!), path)));

    /// <summary>What this opening has just written is taken as the file's, until the judgement that follows says otherwise.</summary>
    private void NoteOwnWrite()
    {
        if (isHeld)
            lastLook = (FileFacts.Of(path), false, lostTo);
    }

    /// <summary>Whether nothing has touched the file at the path since it was last written or judged here.</summary>
    private bool IsAsLastSeen() => FileFacts.Of(path) == lastLook.Facts && HasLeftPath == lastLook.HadLeft;

    /// <summary>Whether the file at the path is still the one opened, as this opening last found it its own.</summary>
    private bool IsOwnAsLastLeft() => lastLook.Found is null && IsAsLastSeen();
}
