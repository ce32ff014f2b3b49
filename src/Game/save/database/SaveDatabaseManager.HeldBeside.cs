namespace Verdigan.Save;

/// <summary>
/// The saves that the game held as it closed while another file stood in their place, with nobody to ask: written beside that
/// file, and chosen between at the next start, before either is opened. Neither is ever written over nor deleted.
/// </summary>
public sealed partial class SaveDatabaseManager
{
    /// <summary>
    /// Leaves the file in place as it is, and writes what the game holds beside it for the player to choose at the next start:
    /// the game goes on in that new file, and the saves that a question about the file in place held back are made there.
    /// </summary>
    private static void KeepHeldBeside(StorageException replaced)
    {
        var keptAs = RecordStore.KeptAsidePath(DatabasePath, KeptAside.HeldMarker);
        try
        {
            Database.MoveOntoCopy(keptAs);
        }
        catch (StorageException error)
        {
            Log.Error($"{replaced.Message} It is left untouched as the game closes, with nobody to ask, and what the game held"
                + $" could not be written beside it ({error.Message}), so it is lost: {WhatIsHeld()}. It belonged in {DatabasePath}.");
            return;
        }

        var changes = SaveNotices.TakeChangesKeptAtClosing();
        var made = changes.Count(TryMakeAtClosing);
        Log.Warning($"{replaced.Message} It is left untouched as the game closes, with nobody to ask, and what the game held is"
            + $" written beside it as {keptAs}: {WhatIsHeld()}. The player chooses between the two at the next start."
            + (changes.Count == 0 ? ""
                : made == changes.Count ? $" The writes held back by the question about it were made there: {made}."
                : $" Of the writes held back by the question about it, {made} of {changes.Count} were made there."));
    }

    /// <summary>Nobody is left to be told, nor to go on: the change is made, and only the log hears of a failure.</summary>
    private static bool TryMakeAtClosing(Action change)
    {
        try
        {
            WriteWithRoots(change);
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    /// <summary>
    /// Whether what the game holds could be written beside a file in the place of the saves now, found by writing it there
    /// and removing it again, so that closing never promises to keep what it cannot. A kill in between leaves a whole copy
    /// of what the game held, which the next start asks about as it would after a close.
    /// </summary>
    /// <returns>What keeps it from being written; null when it can be.</returns>
    internal static StorageException? WhyHeldCannotBeWrittenBeside()
    {
        var trial = RecordStore.KeptAsidePath(DatabasePath, KeptAside.HeldMarker);
        try
        {
            Database.CopyTo(trial);
        }
        catch (StorageException error)
        {
            Log.Warning($"What the game holds cannot be written beside the file in the place of the saves: {error.Message}");
            return error;
        }

        try
        {
            File.Delete(trial);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{trial}, written to find out whether what the game holds could be written beside the file in the"
                + $" place of the saves, could not be removed, so the next start asks about it: {error.Message}");
        }

        return null;
    }

    /// <summary>
    /// Before the saves are opened: the newest sound file of what the game held that the player has not chosen about yet,
    /// when another file is in the place of the saves to be chosen against. With no file in place, the game's own takes it
    /// without a word, since nothing is passed over; a damaged one is kept aside as damaged files are, and told.
    /// </summary>
    /// <returns>The game's own saves that the player is to be asked about, or null when the saves may be opened now.</returns>
    private static string? FindHeldBeside()
    {
        foreach (var held in HeldFiles())
        {
            if (RecordStore.FaultOf(held) is StorageFault.Damaged)
            {
                KeepHeldAsDamaged(held);
                continue;
            }

            switch (RecordStore.FaultOf(DatabasePath))
            {
                case StorageFault.Locked:
                    // Another copy of the game holding the saves is told by their opening, and this is asked at its retry.
                    return null;
                case StorageFault.Removed:
                    TryPlaceHeld(held, marker: null);
                    return null;
                case StorageFault.Damaged:
                    // Nothing is passed over in going on with the game's own saves, and the damaged file is kept as such.
                    if (TryPlaceHeld(held, KeptAside.Marker) is { } keptAs)
                        SaveNotices.TellInPlaceDamaged(Path.GetFileName(keptAs));
                    return null;
                default:
                    return held;
            }
        }

        return null;
    }

    /// <summary>
    /// Moves the game's own saves into the place of the saves, once any file there is kept aside under a marker. What cannot
    /// be moved is left as it was, and the opening that follows tells what it finds.
    /// </summary>
    /// <returns>Where the file in place was kept, or null if there was none, or it could not be done.</returns>
    private static string? TryPlaceHeld(string held, string? marker)
    {
        try
        {
            var keptAs = PlaceHeld(held, marker);
            PassOver(HeldFiles());
            return keptAs;
        }
        catch (Exception error) when (error is StorageException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saves that the game held as it last closed, {held}, could not take the place of {FileName}, and"
                + $" are asked about again at the next start: {error.Message}");
            return null;
        }
    }

    /// <exception cref="StorageException">The file in place could not be kept aside.</exception>
    /// <exception cref="IOException">The game's own could not be moved into its place.</exception>
    private static string? PlaceHeld(string held, string? marker)
    {
        string? keptAs = null;
        if (marker is not null)
        {
            keptAs = RecordStore.KeptAsidePath(DatabasePath, marker);
            RecordStore.SetAside(DatabasePath, keptAs);
        }

        // Never over a file, so that one put there meanwhile is asked about in turn.
        File.Move(held, DatabasePath);
        Log.Info(keptAs is null
            ? $"{FileName} was gone, so the saves that the game held as it last closed, {held}, took its place."
            : $"The file in the place of the save database was kept as {keptAs}, and the saves that the game held as it last"
                + $" closed, {held}, took its place.");
        return keptAs;
    }

    /// <summary>
    /// The player's answer: the game's own saves go into the place of the saves, and the file that was there is kept aside
    /// beside them, as "Keep it aside" keeps it. Then the saves are opened.
    /// </summary>
    /// <param name="held">The game's own saves, as the question named them.</param>
    /// <returns>Whether they took the place of the saves; if not, the player has been told, and nothing is deleted.</returns>
    public static bool TryGoOnWithHeld(string held)
    {
        try
        {
            PlaceHeld(held, KeptAside.ReplacedMarker);
        }
        catch (Exception error) when (error is StorageException or IOException or UnauthorizedAccessException)
        {
            Log.Exception(error);
            SaveNotices.TellHeldNotPlaced(error);
            return false;
        }

        PassOver(HeldFiles());
        OpenDatabase();
        return true;
    }

    /// <summary>
    /// The player's answer: the file in place is opened as the saves, and the game's own stays beside it under a name that
    /// is not asked about again. Older files of what the game held go the same way: the player has chosen past them too.
    /// </summary>
    public static void GoOnWithFileInPlace()
    {
        OpenDatabase();

        // A file in place that cannot be opened, as one written by a newer version, is no choice: asked again at the retry.
        if (Initialised)
            PassOver(HeldFiles());
    }

    /// <summary>
    /// The saves in a file that is not open, in the player's words, as the question of closing names them: each outpost with
    /// the last day saved. Null when they cannot be read without opening the file, which may change it.
    /// </summary>
    public static IReadOnlyList<string>? DescribeSavesIn(string path) =>
        RecordStore.Peek<SaveFileModel>(path) is { } saves ? [.. LastDaysSaved(saves)] : null;

    /// <summary>Newest first.</summary>
    private static IEnumerable<string> HeldFiles() =>
        Directory.Exists(Host.UserFolder)
            ? Directory.GetFiles(Host.UserFolder, $"{Path.GetFileNameWithoutExtension(FileName)}{KeptAside.HeldMarker}*"
                    + Path.GetExtension(FileName))
                .OrderByDescending(File.GetLastWriteTimeUtc).ThenByDescending(path => path, StringComparer.Ordinal)
            : [];

    private static void PassOver(IEnumerable<string> held)
    {
        foreach (var file in held.ToArray())
            MoveBeside(file, KeptAside.NotChosenMarker, "were kept");
    }

    private static void KeepHeldAsDamaged(string held)
    {
        if (MoveBeside(held, KeptAside.Marker, "are damaged, so they were kept") is { } keptAs)
            SaveNotices.TellHeldDamaged(Path.GetFileName(keptAs));
    }

    /// <returns>Where the file went, or null if it could not be moved: then it is asked about again at the next start.</returns>
    private static string? MoveBeside(string file, string marker, string how)
    {
        var keptAs = RecordStore.KeptAsidePath(DatabasePath, marker);
        try
        {
            File.Move(file, keptAs);
            Log.Info($"The saves that the game held as it closed, {file}, {how} as {keptAs}.");
            return keptAs;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} could not be renamed {keptAs}, so it is asked about again at the next start: {error.Message}");
            return null;
        }
    }
}
