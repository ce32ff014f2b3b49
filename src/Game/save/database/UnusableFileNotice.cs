namespace Verdigan.Save;

/// <summary>
/// What the player must be told of a slot moved on from a next file that could not be loaded. It is stored in the same
/// write as the slot's move and removed once the player has read it, so that a crash in between tells it again. It keeps
/// the facts rather than the words, which are put together when it is shown, in the language of that moment.
/// </summary>
public sealed class UnusableFileNotice : IKeyedRecord
{
    public string Key { get; init; } = "";

    public int SlotNum { get; init; }

    /// <summary>Whether there was no file at all to keep, rather than one that could not be read.</summary>
    public bool IsMissing { get; init; }

    /// <summary>What the run has won, which no lost file takes with it.</summary>
    public int CompletedOutposts { get; init; }

    /// <summary>Whether the slot goes on from its last completed outpost.</summary>
    public bool GoesOnFromCompletedOutpost { get; init; }

    /// <summary>The day of the save that the slot goes on from; none for a completed outpost's, or for no save.</summary>
    public int? GoesOnFromDay { get; init; }

    /// <param name="fallback">The file that the slot goes on from, if any.</param>
    public static UnusableFileNotice Of(
        string key, int slotNum, SaveFileModel? fallback, bool missing, int completedOutposts) => new()
    {
        Key = key,
        SlotNum = slotNum,
        IsMissing = missing,
        CompletedOutposts = completedOutposts,
        GoesOnFromCompletedOutpost = fallback?.HasPrestiged == true,
        GoesOnFromDay = fallback is { HasPrestiged: false } ? fallback.TimeModel.Day : null,
    };
}
