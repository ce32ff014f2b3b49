/*
 * Tests the traders: the days they come, how their prices are rounded and balanced, what they put
 * on offer, and what a departure or a reload leaves of them. Some tests read the trading tables or
 * the price formula without a game; the others start an outpost and jump to a trader's day. Offers
 * are drawn at random, so their rules are checked over many draws.
 */
namespace Verdigan.Tests;

public sealed class TraderTests
{
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "6 pedlar, 9 pedlar")]
    [InlineData(2, "6 pedlar, 7 merchant, 9 pedlar, 10 merchant")]
    public void The_radio_tower_decides_who_comes_on_which_morning(int towerLevel, string expected)
    {
        using var game = HeadlessGame.InNewOutpost();
        if (towerLevel > 0)
            Staging.Build(BuildingIds.RadioTower, towerLevel);

        List<string> visits = [];
        for (var day = 3; day <= 11; day++)
        {
            game.JumpTo(day, Trader.TRADER_HOUR);
            // A visit is noticed by the list of active traders growing past the visits noted so
            // far. With a tower of level 2, the second trader on day 7 makes 2 against 1. This
            // relies on earlier traders staying in the list from one jump to the next.
            if (Trader.ActiveTraders.Count > visits.Count)
                visits.Add($"{day} {(Trader.ActiveTraders[^1].IsHighLevelTrader ? "merchant" : "pedlar")}");
        }

        Assert.Equal(expected, string.Join(", ", visits));
    }

    /// <summary>
    /// The surcharge is rounded, not the total: half of 5 is 2.5, which becomes 2, whereas rounding
    /// 7.5 to 8 would add 3. A fifth of 3 is 0.6 and adds 1, and a fifth of 1 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5f, 5)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(3, 0.2f, 1)]
    [InlineData(1, 0.2f, 0)]
    public void A_surcharge_is_rounded_to_whole_scrap(int price, float fraction, int expected) =>
        Assert.Equal(expected, ModifiersInOutpost.ChangePrice(price, fraction) - price);

    [Fact]
    public void No_good_can_be_bought_and_sold_again_at_a_profit_and_every_part_stays_on_offer()
    {
        var periods = TradingAndPrestigeConfigSO.TradePeriodsCache;
        // Offers for a good are gathered from all periods, because it could be bought in one and
        // sold in another.
        foreach (var offers in periods.SelectMany(period => period.Resources).GroupBy(entry => entry.Key, entry => entry.Value))
        {
            // Prices are compared per unit, since the amounts differ between offers. The cast
            // keeps the fraction: 5 for 10 units is 0.5.
            var cheapest = offers.Min(terms => terms.BuyPrice.Good / (float)terms.ResourceAmount);
            Assert.True(cheapest > offers.Max(terms => terms.SellPrice.Good / (float)terms.ResourceAmount), $"{offers.Key}");
        }

        // A part is collected from the last period onwards too, so at least one slot there must be
        // able to hold it.
        Assert.All(Enum.GetValues<CaravanPart>(), part => Assert.Contains(true, periods[^1].Parts[part].SlotAvailability));
    }

    [Fact]
    public void A_trader_never_offers_a_good_twice_or_a_part_that_is_already_fitted()
    {
        using var game = HeadlessGame.InNewOutpost(Almanac.Modified(ModifierIds.CheaperTrading));
        Assert.False(TradingAndPrestigeConfigSO.TryGenerateSetTrades(true, false, out _));
        game.JumpTo(31, 12);
        CaravanPrestigeManager.Instance.CollectPart(CaravanPart.Engine);

        for (var draw = 0; draw < 60; draw++)
        {
            // Six draws in a row meet all four pairings of the two flags, so sixty give each
            // pairing at least ten tries.
            var (hasExtraSlot, isHighLevel) = (draw % 2 == 0, draw % 3 == 0);
            Assert.True(TradingAndPrestigeConfigSO.TryGenerateSetTrades(hasExtraSlot, isHighLevel, out var trades));
            var offers = trades.OfType<Trader.Trade>().Select(trade => new TradeModel(trade)).ToList();

            Assert.Equal(Trader.SlotCount, trades.Count);
            // Repeats are dropped before counting, so an offer made twice cannot make up the
            // number.
            Assert.Equal(hasExtraSlot ? 4 : 3, offers.DistinctBy(offer => (offer.TradeType, offer.RightType)).Count());
            Assert.DoesNotContain(trades, trade => trade is Trader.PartTrade { Part: CaravanPart.Engine });
            Assert.All(offers, offer => Assert.Equal(offer.SellPrice, offer.BuyPrice));
        }
    }

    [Fact]
    public void The_tyre_marks_of_a_trader_who_has_gone_fade_and_leave_nothing_behind()
    {
        using var game = HeadlessGame.InNewOutpost();
        var trader = game.ReceiveTrader(day: 6);
        trader.Leave(0);
        game.RunUntil(() => trader.IsDestroyed, hours: 2);
        Assert.Contains(Stage.Roots, root => root.Name == "MudTrack");

        // The last marks are laid before the trader is destroyed, so a full lifetime and fade
        // counted from then outlasts them all.
        game.Wait(TruckMudTrackSegment.SECONDS_LIFETIME + TruckMudTrackSegment.SECONDS_FADEOUT + 1);
        Assert.DoesNotContain(Stage.Roots, root => root.Name == "MudTrack");
    }

    [Fact]
    public void A_parked_trader_is_still_there_after_a_reload_with_the_same_prices()
    {
        using var game = HeadlessGame.InNewOutpost(Almanac.Modified(ModifierIds.ExpensiveTrading));
        var before = game.ReceiveTrader(day: 6);
        GameSaveInterface.Instance.SaveToOrOverwriteSingleFile();
        game.Relaunch();
        game.ContinueOutpost();

        var after = Assert.Single(Trader.ActiveTraders);
        Assert.Equal((Trader.State.AtSpot, before.Position), (after.CurrentState, after.Position));
        // A slot may be empty, and it must be empty in the same place after the reload. With the
        // surcharge in force, adding it again on loading would show as a higher price.
        Assert.Equal(
            before.AvailableTrades.Select(trade => trade?.BuyPrice),
            after.AvailableTrades.Select(trade => trade?.BuyPrice));
    }
}
