namespace Verdigan.Save;

/// <summary>
/// The saves that the game held as it closed while another file stood in their place, with nobody to ask: written beside that
/// file, and chosen between at the next start, before either is opened. Neither is ever written over nor deleted, and each
/// goes everywhere with its journal, which may be needed to make it whole.
/// </summary>
public sealed partial class SaveDatabaseManager
{
    /// <summary>
    /// Leaves the file in place as it is, and writes what the game holds beside it for the player to choose at the next start.
    /// Before the file is closed, the game goes on in that new file, so that the saves that a question held back are made
    /// there; once it is closed, that file is written from what the game held.
    /// </summary>
    /// <param name="why">What is wrong with the file in place, for the log.</param>
    /// <returns>Whether what the game held was written.</returns>
    private static bool TryWriteHeldSaves(string why, bool isClosed = false)
    {
        var keptAs = ClosedDatabase.KeptAsidePath(DatabasePath, KeptAside.HeldMarker);
        try
        {
            if (isClosed)
                Database.CopyTo(keptAs);
            else
                Database.MoveOntoCopy(keptAs);
        }
        catch (StorageException error)
        {
            var earlier = heldBeside is null ? "so it is lost" : $"so only what it held when it was found is, as {heldBeside}";
            Log.Error($"{why} It is left untouched as the game closes, and what the game held could not be written beside it"
                + $" ({error.Message}), {earlier}: {WhatTheOpenFileHolds()}. It belonged in {DatabasePath}.");
            return false;
        }

        Log.Warning($"{why} It is left untouched as the game closes, and what the game held is written beside it as {keptAs}:"
            + $" {WhatTheOpenFileHolds()}. The next start offers it.");
        ForgetHeldSavesBeside();
        return true;
    }

    /// <summary>
    /// What the game held when it found a file that is not its own in the place of the saves, written beside that file at
    /// once, while the player is asked about it, so that a crash or a kill before the answer loses nothing that the game
    /// said it had saved: the next start offers it, as it offers what a closing writes there.
    /// </summary>
    private static string? heldBeside;

    /// <summary>
    /// Writes what the game holds beside a file found in the place of the saves, once for each such file: nothing more is
    /// saved until the player answers, so what the game holds does not change meanwhile.
    /// </summary>
    /// <param name="why">What is wrong with the file in place, for the log.</param>
    private static void WriteHeldSavesBeside(string why)
    {
        if (heldBeside is not null && File.Exists(heldBeside))
            return;

        var keptAs = ClosedDatabase.KeptAsidePath(DatabasePath, KeptAside.HeldMarker);
        try
        {
            Database.CopyTo(keptAs);
            heldBeside = keptAs;
            Log.Warning($"{why} What the game holds is written beside it at once, as {keptAs}: {WhatTheOpenFileHolds()}.");
        }
        catch (StorageException error)
        {
            Log.Warning($"{why} What the game holds could not be written beside it ({error.Message}), and is held only by the"
                + " running game until the player answers.");
        }
    }

    /// <summary>
    /// The saves written beside a file in their place are the game's own spare once the game goes on in a new file at their
    /// place, or has written them beside it again as it closes: they hold nothing that is not there too.
    /// </summary>
    private static void ForgetHeldSavesBeside()
    {
        if (heldBeside is null)
            return;

        ClosedDatabase.DeleteSpare(heldBeside);
        Log.Info($"The saves written beside the file in the place of {FileName}, {heldBeside}, are no longer needed, and were deleted.");
        heldBeside = null;
    }

    /// <summary>
    /// Makes the writes that a question held back and that keep what was played, in the order in which they were stopped.
    /// Nobody is left to be told, nor to go on: only the log hears of a failure.
    /// </summary>
    private static void MakeHeldBack(IReadOnlyList<Action> changes)
    {
        if (changes.Count == 0)
            return;

        var made = changes.Count(change =>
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
        });
        Log.Info($"Writes held back by a question about the saves, made as the game closed: {made} of {changes.Count}.");
    }

    /// <summary>
    /// Whether what the game holds could be written beside a file in the place of the saves, as closing would write it, so
    /// that closing never promises to keep what it surely cannot: the folder must take a new file, and the disk have room
    /// for the copy.
    /// </summary>
    /// <returns>What keeps it from being written; null when it can be.</returns>
    internal static StorageException? WhyHeldSavesCannotBeWritten()
    {
        var error = Database.WhyNoCopyCanBeMadeAt(ClosedDatabase.KeptAsidePath(DatabasePath, KeptAside.HeldMarker));
        if (error is not null)
            Log.Warning($"What the game holds cannot be written beside the file in the place of the saves: {error.Message}");
        return error;
    }

    /// <summary>What the start finds of saves that the game wrote beside another file.</summary>
    private enum FoundHeld
    {
        /// <summary>Both files are sound, and the player chooses.</summary>
        Choice,
        Damaged,
        InPlaceGone,
        InPlaceDamaged,

        /// <summary>Another copy of the game holds the saves, which their opening tells; this is asked at its retry.</summary>
        InPlaceLocked,
    }

    /// <summary>The newest file of saves written beside the saves, and what is true of it and of the file in place, read
    /// without changing a byte of either.</summary>
    private static (string File, FoundHeld What)? FindHeldSaves()
    {
        if (HeldSavesFiles().FirstOrDefault() is not { } held)
            return null;
        if (ClosedDatabase.FaultOf(held) is StorageFault.Damaged)
            return (held, FoundHeld.Damaged);

        return (held, ClosedDatabase.FaultOf(DatabasePath) switch
        {
            StorageFault.Locked => FoundHeld.InPlaceLocked,
            StorageFault.Removed => FoundHeld.InPlaceGone,
            StorageFault.Damaged => FoundHeld.InPlaceDamaged,
            _ => FoundHeld.Choice,
        });
    }

    /// <summary>The game's own saves that the player is to choose about now, if any.</summary>
    internal static string? FindSavesToAskAbout() => FindHeldSaves() is (var held, FoundHeld.Choice) ? held : null;

    /// <summary>
    /// Before the saves are opened, settles what needs no choice: with no file in place, the game's own saves take its place
    /// without a word, since nothing is passed over; with a damaged one, they take it and the damaged file is kept as such;
    /// a damaged file of the game's own is kept aside as damaged files are, and told.
    /// </summary>
    /// <returns>The game's own saves that the player is to be asked about, or null when the saves may be opened now.</returns>
    private static string? SettleHeldSaves()
    {
        while (FindHeldSaves() is var (held, found))
        {
            switch (found)
            {
                case FoundHeld.Damaged when RenameHeldSaves(held, KeptAside.Marker, "are damaged, so they were kept") is { } keptAs:
                    SaveNotices.TellHeldSavesDamaged(Path.GetFileName(keptAs));
                    continue;
                case FoundHeld.InPlaceGone:
                    TryPlaceHeldSaves(held, marker: null);
                    return null;
                case FoundHeld.InPlaceDamaged:
                    if (TryPlaceHeldSaves(held, KeptAside.Marker) is { } damagedAs)
                        SaveNotices.TellInPlaceDamaged(Path.GetFileName(damagedAs));
                    return null;
                case FoundHeld.Choice:
                    return held;
                default:
                    return null;
            }
        }

        return null;
    }

    /// <summary>What cannot be moved is left as it was, and the opening that follows tells what it finds.</summary>
    /// <returns>Where the file in place was kept, or null if there was none, or it could not be done.</returns>
    private static string? TryPlaceHeldSaves(string held, string? marker)
    {
        try
        {
            var keptAs = PlaceHeldSaves(held, marker);
            PassOver(HeldSavesFiles());
            return keptAs;
        }
        catch (StorageException error)
        {
            Log.Warning($"The saves that the game held as it last closed, {held}, could not take the place of {FileName}, and"
                + $" are asked about again at the next start: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Moves the game's own saves into the place of the saves, with their journal, once the file there is kept aside under a
    /// marker with its own. A journal left at that path without its file is kept aside too: it would be rolled back into
    /// the file placed there.
    /// </summary>
    /// <returns>Where the file in place was kept, or null if there was none.</returns>
    /// <exception cref="StorageException">Either could not be moved.</exception>
    private static string? PlaceHeldSaves(string held, string? marker)
    {
        string? keptAs = null;
        var what = WhatIsInPlace();
        if (marker is not null || ClosedDatabase.AnyFileAt(DatabasePath))
        {
            keptAs = ClosedDatabase.KeptAsidePath(DatabasePath, marker ?? KeptAside.ReplacedMarker);
            ClosedDatabase.KeepAside(DatabasePath, keptAs);
        }

        // Never over a file, so that one put there meanwhile is asked about in turn.
        ClosedDatabase.Move(held, DatabasePath);
        Log.Info(keptAs is null
            ? $"{FileName} was gone, so the saves that the game held as it last closed, {held}, took its place."
            : $"{what} was kept as {keptAs}, and the saves that the game held as it last closed, {held}, took its place.");
        return keptAs;
    }

    /// <summary>
    /// The player's answer: the game's own saves go into the place of the saves, and the file that was there is kept aside
    /// beside them, as "Keep it aside" keeps it. Then the saves are opened.
    /// </summary>
    /// <param name="held">The game's own saves, as the question named them.</param>
    public static void TryGoOnWithHeldSaves(string held)
    {
        try
        {
            PlaceHeldSaves(held, KeptAside.ReplacedMarker);
        }
        catch (StorageException error)
        {
            Log.Exception(error);
            SaveNotices.TellHeldSavesNotPlaced(error, held);
            return;
        }

        PassOver(HeldSavesFiles());
        OpenDatabase();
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
            PassOver(HeldSavesFiles());
    }

    /// <summary>Newest first.</summary>
    private static IEnumerable<string> HeldSavesFiles() =>
        Directory.Exists(Host.UserFolder)
            ? Directory.GetFiles(Host.UserFolder, $"{Path.GetFileNameWithoutExtension(FileName)}{KeptAside.HeldMarker}*"
                    + Path.GetExtension(FileName))
                .OrderByDescending(File.GetLastWriteTimeUtc).ThenByDescending(path => path, StringComparer.Ordinal)
            : [];

    private static void PassOver(IEnumerable<string> held)
    {
        foreach (var file in held.ToArray())
            RenameHeldSaves(file, KeptAside.NotChosenMarker, "were kept");
    }

    /// <returns>Where the file went, or null if it could not be moved: then it is asked about again at the next start.</returns>
    private static string? RenameHeldSaves(string file, string marker, string how)
    {
        var keptAs = ClosedDatabase.KeptAsidePath(DatabasePath, marker);
        try
        {
            ClosedDatabase.Move(file, keptAs);
            Log.Info($"The saves that the game held as it closed, {file}, {how} as {keptAs}.");
            return keptAs;
        }
        catch (StorageException error)
        {
            Log.Warning($"{file} could not be renamed {keptAs}, so it is asked about again at the next start: {error.Message}");
            return null;
        }
    }
}
