/*
 * Checks that save file names survive a round trip. Names made by the game's own two builders must
 * parse, print back unchanged and build the same name again from their parsed parts, while near
 * misses must be refused.
 */
namespace Verdigan.Tests;

public sealed class SaveFileNameTests
{
    /// <summary>Every kind of save there is, so that one added later is read back as well as written.</summary>
    public static TheoryData<string> EveryKind => new(
    [
        .. Enum.GetValues<SaveDatabaseManager.SaveFileAddress>().Select(address => SaveDatabaseManager.GetSaveFileName(3, address)),
        SaveDatabaseManager.GetPrestigeSaveFileName(1, 0),
        SaveDatabaseManager.GetPrestigeSaveFileName(2, 12),
    ]);

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Each_name_that_the_game_writes_is_read_back_as_the_same_place(string name)
    {
        Assert.True(SaveFileName.TryParse(name, out var parsed));
        Assert.Equal(name, $"{parsed}");
        // A parsed name carries either an address or a prestige number, and the one it has picks
        // the builder. A name with neither would fail here on the missing number.
        Assert.Equal(name, parsed.Address is { } address
            ? SaveDatabaseManager.GetSaveFileName(parsed.SlotNum, address)
            : SaveDatabaseManager.GetPrestigeSaveFileName(parsed.SlotNum, parsed.PrestigeNum!.Value));
    }

    /// <summary>
    /// Some of these would pass a lenient number parser, which reads "01" and "+1" as 1, but
    /// neither would print back as it was written.
    /// </summary>
    [Theory]
    [InlineData("save1_auto1_damaged")]
    [InlineData("save1_prestige0.damaged-2026-05-04-183012")]
    [InlineData("save1_prestige01")]
    [InlineData("save1_3")]
    [InlineData("save1_Auto1")]
    [InlineData("save+1_auto1")]
    [InlineData("save1_prestige")]
    [InlineData("saveInfo_damaged-20261229-120000")]
    public void A_name_that_the_game_would_not_write_is_no_save(string name) =>
        Assert.False(SaveFileName.TryParse(name, out _));
}
