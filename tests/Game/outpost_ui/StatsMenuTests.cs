/*
 * Checks that an open statistics menu shows a changed value within two steps, that a closed one
 * keeps its old text, and that reopening it brings the text up to date with no step in between.
 */
namespace Verdigan.Tests;

public sealed class StatsMenuTests : OutpostFixture
{
    [Fact]
    public void A_line_follows_its_statistic_while_shown_and_catches_up_when_shown_again()
    {
        Game.Press("Statistics");
        var births = Stage.FindAll<StatsCell>().Single(cell => cell.Object.Name == StatIds.Births);

        OutpostStats.AddToCurrentValue(StatIds.Births, 1200);
        Game.Step(2);
        Assert.Equal(("1,200", "1,200"), (births.CurrentValText.Value, births.BestValText.Value));

        Game.Press("Close");
        OutpostStats.IncrementCurrentValue(StatIds.Births);
        Game.Step(2);
        Assert.Equal("1,200", births.CurrentValText.Value);

        Game.Press("Statistics");
        Assert.Equal("1,201", births.CurrentValText.Value);
    }
}
