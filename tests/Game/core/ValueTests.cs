/*
 * Checks the two value types that much of the game counts with: ResourceStruct for amounts of
 * goods and DayHour for moments in time. The tests need no running game, as they build values,
 * apply one operation and compare the whole result, so a field that should have stayed at zero is
 * checked too.
 */
namespace Verdigan.Tests;

public sealed class ValueTests
{
    [Fact]
    public void Food_is_counted_in_tenths_and_everything_else_in_whole_units()
    {
        // Amounts are cut down and not rounded to the nearest: 12.7 wood becomes 12, and 0.25 meat
        // becomes 0.2.
        var stock = new ResourceStruct(Resource.WOOD, 12.7f);
        stock.AddResources(new ResourceStruct(Resource.MEAT, 0.25f));
        Assert.Equal(new ResourceStruct { Wood = 12, Meat = 0.2f }, stock);

        var cost = new ResourceStruct { Wood = 20, Meat = 0.3f };
        Assert.False(stock.EnoughResources(cost));
        // The operator may go below zero and so shows what is missing, whereas SubtractResources
        // stops at zero and leaves an empty stock.
        Assert.Equal(new ResourceStruct { Wood = -8, Meat = -0.1f }, stock - cost);
        stock.SubtractResources(cost);
        Assert.Equal(default, stock);
    }

    [Fact]
    public void Metal_sheets_and_money_pass_any_capacity()
    {
        var stock = new ResourceStruct { Wood = 150 };
        var gain = new ResourceStruct { Wood = 100, Stone = 5, MetalSheets = 7, ElectronicScrap = 9 };
        // Wood stops at 200 although 250 would be there. Stone has no capacity given, which counts
        // as 0, so its 5 are lost, while the sheets and the scrap are kept in full.
        stock.AddResources(gain, capacity: new ResourceStruct { Wood = 200 });
        Assert.Equal(new ResourceStruct { Wood = 200, MetalSheets = 7, ElectronicScrap = 9 }, stock);
    }

    [Fact]
    public void A_cost_lists_scrap_before_stone_but_is_searched_stone_first()
    {
        // The negative wood and the zeros appear neither in the list nor as the first resource.
        var cost = new ResourceStruct(0, 0, wood: -1, stone: 3, scrap: 5, 0, sniperBullets: 2, mgBullets: 4, 0);
        Assert.Equal(
            [(Resource.SCRAP, 5), (Resource.STONE, 3), (Resource.MG_BULLETS, 4), (Resource.SNIPER_BULLETS, 2)], cost.ToList());
        Assert.Equal((3, Resource.STONE), (cost.OfFirstResource(out var first), first));
    }

    /// <summary>
    /// Hour 20 of day 3 plus 11 is hour 7, which begins day 4, but plus 10 is hour 6, still day 3.
    /// Hour 5 of day 3 plus 20 passes seven once and ends at hour 1 of day 4. Going back 30 hours
    /// from hour 8 of day 0 passes seven twice, hence day -2. GetHoursUntil must give the same
    /// number back, with its sign.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 11, 4, 7)]
    [InlineData(3, 20, 10, 3, 6)]
    [InlineData(3, 5, 20, 4, 1)]
    [InlineData(2, 10, -5, 1, 5)]
    [InlineData(0, 8, -30, -2, 2)]
    public void The_day_changes_at_seven_and_never_at_midnight(int day, int hour, int hours, int endDay, int endHour)
    {
        var end = new DayHour(day, hour).AddHours(hours);
        Assert.Equal(new DayHour(endDay, endHour), end);
        Assert.Equal(hours, new DayHour(day, hour).GetHoursUntil(end));
    }
}
