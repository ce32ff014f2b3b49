/*
 * Drives the trader's menu by its visible labels and checks each outcome against the inventory
 * singleton, which the game and the assertions share. Three of the tests begin with
 * OpenFirstOffer, which leaves full stores, no scrap and the first offer on the screen, so the
 * amounts asserted later follow from that known start. The bubble test skips it, as it checks only
 * which menu opens.
 */
namespace Verdigan.Tests;

public sealed class TraderMenuTests
{
    private static InventoryManager Inventory => InventoryManager.Instance;

    private static float Money => Inventory.GetResourceStock(Resource.ELECTRONIC_SCRAP);

    [Fact]
    public void The_player_sells_goods_buys_them_back_and_buys_a_caravan_part()
    {
        using var game = HeadlessGame.InNewOutpost();
        var (goods, name) = OpenFirstOffer(game);
        var stock = Inventory.GetResourceStock(goods.Resource);

        game.Press("Sell", within: name);
        Assert.Equal((stock - goods.ResourceSellAmount, goods.SellPrice), (Inventory.GetResourceStock(goods.Resource), Money));
        Assert.True(game.Shows("Too expensive"));

        // Tops the scrap up to exactly 500 whatever the sale brought in, so the balances below are
        // 500 less each price paid.
        Inventory.GainResources(Resource.ELECTRONIC_SCRAP, 500 - Money);
        game.Press("Buy", within: name);
        Assert.Equal((stock, 500 - goods.BuyPrice), (Inventory.GetResourceStock(goods.Resource), Money));

        var part = Trader.ActiveTraders[0].AvailableTrades.OfType<Trader.PartTrade>().Single();
        game.Press("Buy", within: "A part for the caravan");
        Assert.Equal([part.Part], CaravanPrestigeManager.Instance.CollectedParts);
        Assert.Contains($"{500 - goods.BuyPrice - part.BuyPrice}", game.VisibleTexts);
        Assert.True(game.Shows("Sold"));
    }

    [Fact]
    public void A_purchase_that_only_partly_fits_is_made_at_full_price_once_confirmed()
    {
        using var game = HeadlessGame.InNewOutpost();
        var (goods, name) = OpenFirstOffer(game);
        Inventory.GainResources(Resource.ELECTRONIC_SCRAP, goods.BuyPrice);
        Assert.True(game.Shows("Your stores are full"));
        // Taking three units out of full stores leaves room for three only, fewer than the offer
        // holds. The last check, no money and no room left, shows that the whole price was paid
        // for them.
        Inventory.UseResources(goods.Resource, 3);

        game.Press("Buy", within: name);
        game.Press("Cancel");
        Assert.Equal(goods.BuyPrice, Money);

        game.Press("Buy", within: name);
        game.Press("Confirm");
        Assert.Equal((0, 0), (Money, Inventory.GetRemainingCapacity(goods.Resource)));
    }

    [Fact]
    public void A_trader_who_leaves_takes_his_menu_with_him_even_from_under_a_question()
    {
        using var game = HeadlessGame.InNewOutpost();
        var (goods, name) = OpenFirstOffer(game);
        game.JumpTo(6, 18);
        Assert.Contains("2h", game.VisibleTexts);
        Inventory.GainResources(Resource.ELECTRONIC_SCRAP, goods.BuyPrice);
        Inventory.UseResources(goods.Resource, 3);
        game.Press("Buy", within: name);
        Assert.Equal(MenuIds.Popup, MenuIndex.CurrentHeadMenuPath);

        game.JumpTo(6, Trader.TRADER_LEAVE_HOUR);
        // The truck is still listed among the active traders at the leaving hour, yet pressing it
        // must open nothing; only the wait below sees it removed.
        game.Press(Trader.ActiveTraders[0]);

        Assert.False(MenuIndex.IsMenuOpen);
        game.RunUntil(() => Trader.ActiveTraders.Count == 0, hours: 2);
    }

    [Fact]
    public void The_bubble_over_a_parked_truck_opens_the_trade_as_the_truck_does()
    {
        using var game = HeadlessGame.InNewOutpost();
        var trader = game.ReceiveTrader(day: 6);
        // The camera goes to the truck first, so that the bubble is on the screen when the press
        // is aimed at it.
        MovementController.Instance.SetCamPosition(trader.Object.Position);
        game.PressWorld(trader.Hint.Position + new Vector2(0, PressHint.Size.Y / 2));

        Assert.Equal(MenuIds.Trader, MenuIndex.CurrentMenuPath);
    }

    /// <summary>Clicks a pedlar's truck with the stores full and no electronic scrap.</summary>
    private static (Trader.ResourceTrade Goods, string Name) OpenFirstOffer(HeadlessGame game)
    {
        Staging.Build(BuildingIds.StoneStore);
        var trader = game.ReceiveTrader(day: 6);
        Staging.FillStores();
        // The scrap is used up after the filling, so Money is 0 from here on whatever the filling
        // put in.
        Inventory.UseResources(Resource.ELECTRONIC_SCRAP, Money);
        game.Press(trader);

        var goods = Assert.IsType<Trader.ResourceTrade>(trader.AvailableTrades[0]);
        var info = ResourceAccess.RESOURCES_CONFIG.Asset.GetResourceInfo(goods.Resource);
        return (goods, LocalisationManager.RetrieveString(info.NameLID));
    }
}
