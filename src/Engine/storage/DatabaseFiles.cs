using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Verdigan.Engine.Storage;

/// <summary>
/// A database and the journal that SQLite keeps beside it while a change is under way. Opening a database whose journal
/// was left hot, as by a crash, rolls the change back and deletes the journal, so both are copied first, as they were
/// found: if the database then proves unusable, what is kept aside is what was on the disk.
/// </summary>
internal static class DatabaseFiles
{
    private const string AsFoundSuffix = ".as-found";
    public const string Journal = "-journal";
    private const string WriteAheadLog = "-wal";

    public static readonly string[] Companions = [Journal, WriteAheadLog];

    /// <summary>
    /// The suffixes of a database's files, its own name as the empty one, in the order in which they are moved or copied: a
    /// database is never anywhere without its journal, which may be needed to make it whole, so the companions go first.
    /// </summary>
    public static readonly string[] InOrderOfMoving = [.. Companions, ""];

    /// <summary>The same in the order in which they are deleted, for the same reason: the database first.</summary>
    public static readonly string[] InOrderOfDeleting = ["", .. Companions];

    /// <summary>
    /// Copies a database that its opening is about to change: one whose journal is hot, which the opening rolls back, or
    /// one with a write-ahead log, which it moves into the database. A journal that SQLite left emptied, or that a running
    /// copy holds, rolls nothing back and is left alone. A whole copy already there stays: only an opening that found a
    /// hot journal and then failed leaves one, and it is older than anything that opening left.
    /// </summary>
    /// <returns>Whether this opening took a copy.</returns>
    public static bool KeepAsFound(string path)
    {
        var asFound = path + AsFoundSuffix;
        if (File.Exists(asFound))
            return false;

        // What is left of a copy that was cut short belongs to no opening.
        Forget(asFound);
        if (!File.Exists(path) || !(HoldsSomething(path + WriteAheadLog) || IsJournalHot(path)))
            return false;

        try
        {
            foreach (var suffix in Companions.Where(suffix => File.Exists(path + suffix)))
                File.Copy(path + suffix, asFound + suffix, overwrite: true);

            // The database is copied last, so that a copy without it is never taken for a whole one.
            File.Copy(path, asFound + ".draft", overwrite: true);
            File.Move(asFound + ".draft", asFound);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"{Path.GetFileName(path)} has a journal beside it but could not be copied before it was opened, so if it is"
                + $" damaged it can be kept only as the opening leaves it: {error.Message}");
            Forget(asFound);
            return false;
        }
    }

    /// <summary>The database opened, or its opening was refused before it changed a byte, so the copy has done its work.</summary>
    public static void ForgetAsFound(string path) => Forget(path + AsFoundSuffix);

    /// <summary>
    /// Moves a database and its journal to another name. When a copy was taken before the failed opening, that copy is what
    /// is kept there, and the database as the opening left it goes beside it.
    /// </summary>
    /// <returns>Where the database as the opening left it went, if anywhere.</returns>
    public static string? SetAside(string path, string keptAs)
    {
        var asFound = path + AsFoundSuffix;
        if (!File.Exists(asFound))
        {
            Move(path, keptAs);
            return null;
        }

        Move(asFound, keptAs);
        var opened = KeptAside.PathFor(path, Companions);
        Move(path, opened);
        return opened;
    }

    /// <summary>
    /// SQLite's own test of a journal that an opening rolls back: there is one, its header is not zeroed, and no other
    /// process holds the database. Only SQLite can tell the last, so a journal that looks hot is put to a reading that may
    /// not write, which SQLite refuses for that reason alone; a running copy's lock refuses it as busy instead.
    /// </summary>
    private static bool IsJournalHot(string path)
    {
        if (!HoldsSomething(path + Journal))
            return false;

        using var connection = ReadingThatMayNotWrite(path);
        try
        {
            connection.Open();
            using var read = new SqliteCommand("SELECT count(*) FROM sqlite_schema", connection);
            read.ExecuteScalar();
            return false;
        }
        catch (SqliteException error)
        {
            return error.SqliteExtendedErrorCode == raw.SQLITE_READONLY_ROLLBACK;
        }
    }

    /// <summary>
    /// What is wrong with a database that nothing holds open, by the judgement that every look at the saves makes, of the
    /// file as its opening would find it, read without writing to it.
    /// </summary>
    public static StorageFault? FaultOf(string path)
    {
        try
        {
            return FileJudgement.OfFileAt(path);
        }
        catch (StorageException error)
        {
            return error.Fault;
        }
    }

    /// <summary>
    /// An image of a database read from the disk, as the next opening of the file would find it: with the journal beside
    /// it rolled back, when its header is not emptied, in a private copy of both that is then deleted. Neither file at the
    /// path is changed, and the database itself is never opened here, since closing a descriptor of it would let go of
    /// every lock that this program holds on it.
    /// </summary>
    /// <param name="image">The database's bytes, which this takes over.</param>
    /// <exception cref="StorageException">The journal could not be rolled back, as when it damages the copy.</exception>
    public static (nint Bytes, long Length) AsItsOpeningFindsIt((nint Bytes, long Length) image, string path)
    {
        if (!HoldsSomething(path + Journal))
            return image;

        var folder = Directory.CreateTempSubdirectory("judged-");
        var copy = Path.Combine(folder.FullName, Path.GetFileName(path));
        var holdsImage = true;
        try
        {
            try
            {
                File.Copy(path + Journal, copy + Journal);
            }
            catch (FileNotFoundException)
            {
                // Gone since it was looked at: there is nothing to roll back.
                holdsImage = false;
                return image;
            }

            holdsImage = false;
            SqliteNative.WriteImage(image, copy);
            using (var opening = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }
                .ConnectionString))
            {
                opening.Open();
                using var read = new SqliteCommand("SELECT count(*) FROM sqlite_schema", opening);
                read.ExecuteScalar();
            }

            return SqliteNative.ImageOf(File.ReadAllBytes(copy));
        }
        catch (SqliteException error)
        {
            throw SqliteFaults.Explain(error, copy);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"{Path.GetFileName(path)} and its journal could not be copied to be judged.", error);
        }
        finally
        {
            if (holdsImage)
                SqliteNative.Free(image);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The documents of one class in a database that nothing holds open, read without writing to it, in the order in which
    /// they were first stored. One whose journal is hot, as a close cut short leaves it, is read as its opening would leave
    /// it (<see cref="AsItsOpeningFindsIt"/>). Null when the file cannot be read.
    /// </summary>
    public static List<byte[]>? Peek(string path, string className)
    {
        try
        {
            using var reading = DocumentFile.ToRead(path);
            using var image = reading.ImageOnDisk();
            return image.HasTable
                ? [.. image.Documents().Where(document => document.Id.Class == className).Select(document => document.Body)]
                : null;
        }
        catch (StorageException)
        {
            return null;
        }
    }

    /// <summary>A connection, not yet open, that SQLite lets neither write to the file nor roll back a journal into it.</summary>
    private static SqliteConnection ReadingThatMayNotWrite(string path) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1,
    }.ConnectionString);

    /// <summary>Whether a journal or log has a header that is not zeroed, as SQLite leaves one that it has emptied.</summary>
    private static bool HoldsSomething(string companion)
    {
        try
        {
            using var stream = new FileStream(companion, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            Span<byte> header = stackalloc byte[8];
            return stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) > 0 && header.ContainsAnyExcept((byte)0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // One that cannot be read cannot be copied either; the opening tells what is wrong.
            return false;
        }
    }

    /// <exception cref="IOException">A file could not be moved, as when its new name is taken.</exception>
    public static void Move(string path, string to)
    {
        // Each name is checked first, so that a taken one leaves the database and its journal together where they were.
        if (InOrderOfMoving.FirstOrDefault(suffix => File.Exists(to + suffix)) is { } taken)
            throw new IOException($"{Path.GetFileName(to + taken)} is already there.");

        foreach (var suffix in InOrderOfMoving.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, to + suffix);
    }

    private static void Forget(string asFound)
    {
        // The database goes first, since it alone marks the copy as whole.
        foreach (var suffix in InOrderOfDeleting.Prepend(".draft"))
            File.Delete(asFound + suffix);
    }
}
