using System.Text.Json;

namespace Verdigan.Engine.Storage;

/// <summary>
/// What can be done with a database that nothing holds open: judged, peeked into, moved and kept aside, always with its
/// journal, and never changing a byte of it.
/// </summary>
public static class ClosedDatabase
{
    /// <summary>A free name beside a database for keeping it aside, with its journal.</summary>
    /// <param name="marker">What the name says of why it is kept: <see cref="KeptAside.Marker"/> unless it is whole.</param>
    public static string KeptAsidePath(string path, string marker = KeptAside.Marker) =>
        KeptAside.PathFor(path, marker, DatabaseFiles.Companions);

    /// <summary>
    /// Moves a database that could not be opened, with its journal, to <paramref name="keptAs"/>, as they were before the
    /// opening rolled back any change left half made.
    /// </summary>
    /// <returns>Where the database went as the opening left it, when that differs from how it was found.</returns>
    /// <exception cref="StorageException">The files could not be moved, as from a folder that cannot be written.</exception>
    public static string? KeepAside(string path, string keptAs)
    {
        try
        {
            return DatabaseFiles.SetAside(path, keptAs);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(error.Message, error, MoveFault(path, keptAs));
        }
    }

    /// <summary>Moves a database to another name, with its journal, never over another file.</summary>
    /// <exception cref="StorageException">The files could not be moved, as when the name is taken.</exception>
    public static void Move(string path, string to)
    {
        try
        {
            DatabaseFiles.Move(path, to);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(error.Message, error, MoveFault(path, to));
        }
    }

    /// <summary>
    /// Deletes a database that this program wrote and that nothing needs any more, with its journal, database first. What
    /// keeps it from being deleted is only logged: it holds nothing that is not also elsewhere.
    /// </summary>
    public static void DeleteSpare(string path) => DocumentFile.DeleteLeftOver(path);

    /// <summary>Whether a database, or a journal left without it, is at the path.</summary>
    public static bool AnyFileAt(string path) => DatabaseFiles.InOrderOfMoving.Any(suffix => File.Exists(path + suffix));

    /// <summary>
    /// What is wrong with a database, found without changing a byte of it, nor rolling back a change that a crash left half
    /// made: null when nothing is known to be, <see cref="StorageFault.Damaged"/> when it is not whole,
    /// <see cref="StorageFault.Removed"/> when there is no file at the path.
    /// </summary>
    public static StorageFault? FaultOf(string path) => DatabaseFiles.FaultOf(path);

    /// <summary>
    /// The records of one class that can be read in a database, taken as leniently as documents of an older schema, without
    /// changing a byte of it; a document that cannot be read is passed over. Null when the file cannot be read without being
    /// opened.
    /// </summary>
    public static List<T>? Peek<T>(string path) where T : class, IKeyedRecord
    {
        if (DatabaseFiles.Peek(path, typeof(T).Name) is not { } bodies)
            return null;

        List<T> records = [];
        foreach (var body in bodies)
        {
            try
            {
                records.Add(RecordFormat.ReadOlder<T>(body));
            }
            catch (Exception error) when (error is JsonException or InvalidDataException or NotSupportedException)
            {
                // Only the opening of the file can tell the player of a damaged record, and keep it.
            }
        }

        return records;
    }

    private static StorageFault MoveFault(string path, string to) =>
        AnyFileAt(to) ? StorageFault.PathTaken
        : Writable.FaultOf(path) is StorageFault.ReadOnly ? StorageFault.ReadOnly
        : StorageFault.Other;
}
