using System.Globalization;
using static Verdigan.Save.SaveDatabaseManager;

namespace Verdigan.Save;

/// <summary>
/// Where a save file belongs, as its name spells it out: the slot, and the address there or the number of the completed
/// outpost that it keeps. Names are written and read back here alone, so that no kind of save can be missed by either.
/// </summary>
public readonly record struct SaveFileName
{
    private const string Prefix = "save";
    private const string PrestigePrefix = "prestige";

    private SaveFileName(int slotNum, SaveFileAddress? address, int? prestigeNum) =>
        (SlotNum, Address, PrestigeNum) = (slotNum, address, prestigeNum);

    public int SlotNum { get; }

    /// <summary>None for a completed outpost's file.</summary>
    public SaveFileAddress? Address { get; }

    /// <summary>The completed outpost's number, counted from 0; none for any other file.</summary>
    public int? PrestigeNum { get; }

    public static SaveFileName Of(int slotNum, SaveFileAddress address) => new(slotNum, address, null);

    public static SaveFileName OfPrestige(int slotNum, int prestigeNum) => new(slotNum, null, prestigeNum);

    /// <summary>Only a name that would be written again character for character is a save's.</summary>
    public static bool TryParse(string name, out SaveFileName parsed)
    {
        parsed = default;
        var separator = name.IndexOf('_', StringComparison.Ordinal);
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || separator < 0
            || !TryParseNumber(name[Prefix.Length..separator], out var slotNum))
            return false;

        var place = name[(separator + 1)..];
        SaveFileName candidate;
        if (Enum.TryParse<SaveFileAddress>(place, out var address) && Enum.IsDefined(address))
            candidate = Of(slotNum, address);
        else if (place.StartsWith(PrestigePrefix, StringComparison.Ordinal)
                 && TryParseNumber(place[PrestigePrefix.Length..], out var prestigeNum))
            candidate = OfPrestige(slotNum, prestigeNum);
        else
            return false;

        if (candidate.ToString() != name)
            return false;

        parsed = candidate;
        return true;
    }

    public override string ToString() =>
        $"{Prefix}{SlotNum}_{(Address is { } address ? $"{address}" : $"{PrestigePrefix}{PrestigeNum}")}";

    private static bool TryParseNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);
}
