using static Verdigan.Tests.SavedGames;

namespace Verdigan.Tests;

/// <summary>How the saves are described where the player chooses between two files of them.</summary>
public sealed class SavesDescribedTests
{
    /// <summary>
    /// A day begins at dawn, so a save made in its small hours is newer than one made that evening, and the outpost is
    /// described by it: told by the evening's, two files that differ by a night of saves would read alike.
    /// </summary>
    [Fact]
    public void An_outpost_is_described_by_its_newest_save_counting_the_small_hours_after_the_evening()
    {
        using var game = HeadlessGame.InNewOutpost();
        foreach (var (hour, name) in new[] { (22, User1), (2, User2) })
        {
            TimeController.Instance.SetDateTime(3, hour, 0, executeListeners: false);
            Assert.NotNull(GameSaveInterface.Instance.SaveToOrOverwriteFile(name));
        }

        Assert.Equal(["Fernhollow, saved up to day 3 at 02:00, in 3 saves"], SaveDatabaseManager.DescribeOpenSaves());
    }
}
