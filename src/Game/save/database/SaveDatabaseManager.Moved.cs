namespace Verdigan.Save;

/// <summary>
/// Saves taken from under the running game. Removed, they are written anew with everything that the game holds; a file put
/// in their place is never written into nor over without the player's word.
/// </summary>
public sealed partial class SaveDatabaseManager
{
    /// <summary>Asks the question about a file in the place of the saves, which the player answers, as a failed save does.</summary>
    private static void LookAtSavesAtSceneChange()
    {
        if (!Initialised)
            return;

        try
        {
            PutSavesInPlace();
        }
        catch (StorageException error) when (IsNotOwnFile(error.Fault))
        {
            Log.Warning($"{error.Message} It is left untouched until the player says otherwise.");
            WriteHeldSavesBeside(error.Message);
            SaveNotices.TellDatabaseReplaced();
        }
        catch (StorageException error)
        {
            // Nothing was being saved, so the next save tells the player, as it tells any save that fails.
            Log.Warning($"At a change of scene: {error.Message}");
        }
    }

    /// <summary>
    /// The player closing the game is still there to be asked, before what the game holds is lost: saves that were removed
    /// are written anew now, and if they cannot be, or another file is in their place, the player says whether to close.
    /// </summary>
    /// <returns>Whether the game may close now.</returns>
    private static bool MayClose() => !SaveNotices.AskBeforeClosing();

    /// <summary>Saves removed from under the game are written anew, as the player closes it.</summary>
    /// <returns>What keeps them from being written, or the other file in their place; null when they are in place.</returns>
    internal static StorageException? WriteAnewBeforeClosing()
    {
        if (!Initialised)
            return null;

        try
        {
            PutSavesInPlace(isClosing: true);
            return null;
        }
        catch (StorageException error)
        {
            Log.Warning($"As the player closes the game: {error.Message} The player is asked, since what it holds is not"
                + $" written: {WhatTheOpenFileHolds()}.");
            if (IsNotOwnFile(error.Fault))
                WriteHeldSavesBeside(error.Message);
            return error;
        }
    }

    /// <summary>
    /// Whether a file that is not the game's own stands in the place of the saves now, which it may have left since it was
    /// last found there: another file, or the game's own written over or damaged by another program.
    /// </summary>
    internal static bool IsTakenByAnotherFile => Initialised && IsNotOwnFile(Database.CheckFileOnDisk());

    /// <summary>Why the saves at their path are not the game's own now, found without writing anything; null when they are.</summary>
    internal static StorageException? WhyNotInPlace() => Initialised ? Database.WhyNotOwnFile() : null;

    /// <summary>What nothing is written into, nor over, until the player says so.</summary>
    internal static bool IsNotOwnFile(StorageFault? fault) => fault is StorageFault.AnotherFile or StorageFault.DamagedWhileOpen;

    /// <summary>
    /// The game's one write as it closes, made while the outpost still stands, so that the saves held back by a question can
    /// still be made from it, in order, wherever the saves go: into the file in place, into one written anew, or into one
    /// beside a file that is not the game's own, which is left as it is, since nobody can be asked about it, or the player
    /// asked about it chose to quit all the same. The player chooses between the two at the next start. Last, the file is
    /// closed and read back from the disk, and what the game held is written beside one that does not hold it. Nobody is left
    /// to read a notice, so only the log tells what became of the saves.
    /// </summary>
    private static void KeepSavesAsClosing()
    {
        if (!Initialised)
            return;

        var heldBack = SaveNotices.TakeChangesKeptAtClosing();
        try
        {
            PutSavesInPlace(isClosing: true);
        }
        catch (StorageException error) when (IsNotOwnFile(error.Fault))
        {
            if (!TryWriteHeldSaves(error.Message))
                return;
        }
        catch (StorageException error)
        {
            Log.Error($"{error.Message} As the game closes, what it held is lost: {WhatTheOpenFileHolds()}, with"
                + $" {heldBack.Count} writes held back by a question. It belonged in {DatabasePath}.");
            return;
        }

        MakeHeldBack(heldBack);
        if (Database.CloseAndCheck() is { } fault)
            TryWriteHeldSaves($"As the game closed, {FileName} was read back from the disk: {StorageException.Describe(fault)}",
                isClosed: true);
    }

    /// <summary>
    /// The one place where the game's saves are put back where they belong, as a write, a change of scene or the close
    /// finds them: removed, they are written anew with everything that the game held.
    /// </summary>
    /// <exception cref="StorageException">A file that is not the game's own is in their place (see <see cref="IsNotOwnFile"/>);
    /// or they were removed and cannot be written anew, of the fault <see cref="StorageFault.Removed"/>.</exception>
    private static void PutSavesInPlace(bool isClosing = false)
    {
        try
        {
            Database.ThrowUnlessOwnFileInPlace();
        }
        catch (StorageException error) when (error.Fault is StorageFault.Removed)
        {
            WriteRemovedDatabaseAnew(isClosing);
        }
    }

    /// <param name="isClosing">Whether the game is closing, when no notice could be read.</param>
    private static void WriteRemovedDatabaseAnew(bool isClosing = false)
    {
        Log.Warning($"{FileName} was removed while the game ran, so it is made again with everything that the game held.");
        MakeRemovedDatabaseAgain();
        if (!isClosing)
            SaveNotices.TellDatabaseRemade();
    }

    /// <summary>
    /// Until the saves are made again, the running game alone holds them, which is what the player must be told of a write
    /// that fails, not that the earlier saves are unharmed.
    /// </summary>
    /// <exception cref="StorageException">Of the fault <see cref="StorageFault.Removed"/>, caused by what kept the file from
    /// being made; or the path is taken again.</exception>
    private static void MakeRemovedDatabaseAgain()
    {
        try
        {
            Database.MoveOntoNewFile();
        }
        catch (StorageException error) when (error.Fault is not StorageFault.AnotherFile)
        {
            throw new StorageException($"{FileName} was removed, and cannot be made again: {error.Message}", error, StorageFault.Removed);
        }

        ForgetHeldSavesBeside();
    }
}
