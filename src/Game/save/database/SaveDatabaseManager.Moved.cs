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
            WriteAnewIfRemoved();
        }
        catch (StorageException error) when (error.Fault is StorageFault.Replaced)
        {
            Log.Warning($"{error.Message} It is left untouched until the player says otherwise.");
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
            WriteAnewIfRemoved(isClosing: true);
            return null;
        }
        catch (StorageException error)
        {
            Log.Warning($"As the player closes the game: {error.Message} The player is asked, since what it holds is not"
                + $" written: {WhatTheOpenFileHolds()}.");
            return error;
        }
    }

    /// <summary>Whether another file is in the place of the saves now, which it may have left since it was last found there.</summary>
    internal static bool IsTakenByAnotherFile()
    {
        if (!Initialised)
            return false;

        try
        {
            Database.ThrowIfMoved();
            return false;
        }
        catch (StorageException error)
        {
            return error.Fault is StorageFault.Replaced;
        }
    }

    /// <summary>
    /// The game's one write as it closes, made while the outpost still stands, so that a save held back by a question can
    /// still be made from it. Nobody is left to read a notice, so only the log tells what became of the saves. A file in
    /// their place is left as it is, since nobody can be asked about it, or the player asked about it chose to quit all the
    /// same, and what the game held goes into a new file beside it, which the player chooses between at the next start.
    /// </summary>
    private static void KeepSavesAsClosing()
    {
        if (!Initialised)
            return;

        try
        {
            WriteAnewIfRemoved(isClosing: true);
        }
        catch (StorageException error) when (error.Fault is StorageFault.Replaced)
        {
            WriteSavesBeside(error);
        }
        catch (StorageException error)
        {
            Log.Error(
                $"{error.Message} As the game closes, what it held is lost: {WhatTheOpenFileHolds()}. It belonged in {DatabasePath}.");
        }
    }

    /// <summary>
    /// The one place where saves removed from under the game are noticed, by a write, at a change of scene and as the game
    /// closes, and written anew.
    /// </summary>
    /// <exception cref="StorageException">Another file has taken the place of the saves; or they were removed and cannot be
    /// written anew, of the fault <see cref="StorageFault.Removed"/>.</exception>
    private static void WriteAnewIfRemoved(bool isClosing = false)
    {
        try
        {
            Database.ThrowIfMoved();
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
        catch (StorageException error) when (error.Fault is not StorageFault.Replaced)
        {
            throw new StorageException($"{FileName} was removed, and cannot be made again: {error.Message}", error, StorageFault.Removed);
        }
    }

    /// <summary>The saves as the player knows them: each outpost, with the last day saved; by name where one cannot be read.</summary>
    internal static IReadOnlyList<string> DescribeOpenSaves()
    {
        var unreadable = new List<string>();
        var readable = new List<SaveFileModel>();
        foreach (var key in Database.Keys<SaveFileModel>())
        {
            try
            {
                if (Database.Find<SaveFileModel>(key) is { } save)
                    readable.Add(save);
            }
            catch (DamagedRecordException error)
            {
                Log.Exception(error);
                unreadable.Add(key);
            }
        }

        return [.. LastDaysSaved(readable), .. unreadable];
    }

    /// <summary>Each outpost, in the order of its first save, with the last day saved.</summary>
    private static IEnumerable<string> LastDaysSaved(IEnumerable<SaveFileModel> saves) =>
        saves.GroupBy(save => save.OutpostCreationInfo.OutpostName).Select(outpost =>
            LocalisationManager.RetrieveString(Texts.OutpostSavedUpTo, outpost.Key, $"{outpost.Max(save => save.TimeModel.Day)}"));

    /// <summary>What the open file holds, which the game has not written where it belongs.</summary>
    private static string WhatTheOpenFileHolds() => Database.Keys<SaveFileModel>() is [_, ..] saves
        ? $"the list of slots, the best scores and the saves {string.Join(", ", saves)}"
        : "the list of slots and the best scores";
}
