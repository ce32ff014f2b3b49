namespace Verdigan.Save;

// The saves are described one way wherever the player, or the log, is told of them: each outpost with the day and hour of
// its newest save and the number of its saves, in the order of its first save.
public sealed partial class SaveDatabaseManager
{
    /// <summary>The saves in the open file; by name where one cannot be read.</summary>
    public static IReadOnlyList<string> DescribeOpenSaves()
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

        return [.. Describe(readable), .. unreadable];
    }

    /// <summary>The saves in a file that is not open, read without changing a byte of it. Null when they cannot be read.</summary>
    public static IReadOnlyList<string>? DescribeSavesIn(string path) =>
        ClosedDatabase.Peek<SaveFileModel>(path) is { } saves ? [.. Describe(saves)] : null;

    /// <summary>Game hours in the order in which they come, the small hours after the evening of their day.</summary>
    private static readonly Comparer<DayHour> Later = Comparer<DayHour>.Create((one, other) => other.GetHoursUntil(one));

    private static IEnumerable<string> Describe(IEnumerable<SaveFileModel> saves) =>
        saves.GroupBy(save => save.OutpostCreationInfo.OutpostName).Select(outpost =>
        {
            var newest = outpost.Select(save => new DayHour(save.TimeModel.Day, save.TimeModel.Hour)).MaxBy(hour => hour, Later);
            return LocalisationManager.RetrieveString(
                Texts.OutpostNewestSave,
                new LocalisationManager.StringParams(outpost.Key, $"{newest.Hour:00}:00") { Num1 = newest.Day, Num2 = outpost.Count() });
        });

    /// <summary>What the open file holds, which the game has not written where it belongs, for the log.</summary>
    private static string WhatTheOpenFileHolds() => DescribeOpenSaves() is [_, ..] saves
        ? $"the list of slots, the best scores and the saves of {string.Join("; ", saves)}"
        : "the list of slots and the best scores";
}
