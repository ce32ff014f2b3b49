namespace Verdigan.Save;

/// <summary>
/// What the player must be told of a list of slots made again from the files. It is stored in the same write as the
/// list that it tells of, and removed once the player has read it, so that a crash in between tells it again. It keeps
/// the facts rather than the words, which are put together when it is shown, in the language of that moment: the names
/// and numbers are all that the sentences need, and words stored would stay in the language of the repair.
/// </summary>
public sealed class SlotsRebuiltNotice : IKeyedRecord
{
    public string Key { get; init; } = "";

    /// <summary>Whether the list was there to be kept aside, rather than missing.</summary>
    public bool WasDamaged { get; init; }

    public List<RebuiltSlot> Slots { get; init; } = [];

    /// <summary>Whether the stamp book had to be filled again from the files alone.</summary>
    public bool IsStampBookRetold { get; init; }

    public int StampsGivenBack { get; init; }

    /// <summary>The completed outposts whose files could not be read to give their stamps back.</summary>
    public List<CompletedOutpost> UnreadableCompleted { get; init; } = [];

    internal static SlotsRebuiltNotice Of(string key, SaveSlotRebuilder.Recovery recovery, bool wasDamaged) => new()
    {
        Key = key,
        WasDamaged = wasDamaged,
        Slots = [.. recovery.Slots.Select(slot => new RebuiltSlot
        {
            SlotNum = slot.SlotNum,
            OutpostName = slot.File.OutpostCreationInfo.OutpostName,
            IsMapRedrawn = slot.IsMapRedrawn,
            IsViewLost = slot.IsViewLost,
        })],
        IsStampBookRetold = recovery.IsStampBookRetold,
        StampsGivenBack = recovery.StampsGivenBack,
        UnreadableCompleted = [.. recovery.UnreadableCompleted.Select(name => new CompletedOutpost
        {
            SlotNum = name.SlotNum, PrestigeNum = name.PrestigeNum ?? 0,
        })],
    };

    /// <summary>A slot made again, the outpost that it goes on from, and what its files could not tell.</summary>
    public sealed class RebuiltSlot
    {
        public int SlotNum { get; init; }
        public string OutpostName { get; init; } = "";
        public bool IsMapRedrawn { get; init; }
        public bool IsViewLost { get; init; }
    }

    /// <summary>A completed outpost by its slot and its number there, counted from 0.</summary>
    public sealed class CompletedOutpost
    {
        public int SlotNum { get; init; }
        public int PrestigeNum { get; init; }
    }
}
