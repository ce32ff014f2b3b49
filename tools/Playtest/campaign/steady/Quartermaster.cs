/*
 * Sells stock above a reserve to the traders at their spot, buys caravan parts, and sets what each
 * forge makes. SteadyPlayer calls Trade after building, so Reserve keeps back the price of
 * whatever Builder wants next. DirectForges then goes by how full the ammunition stores are.
 */
namespace Verdigan.Playtest;

/// <summary>Keeps the forges on what is short, and turns the surplus into parts for the caravan.</summary>
public static class Quartermaster
{
    private const int DaysOfWheatKept = 6;
    private const float WheatEatenInADay = 7;

    private static InventoryManager Inventory => InventoryManager.Instance;

    public static void Trade()
    {
        var offers = Trader.ActiveTraders.Where(trader => trader.CurrentState == Trader.State.AtSpot)
            .SelectMany(trader => trader.AvailableTrades).ToList();

        foreach (var offer in offers.OfType<Trader.ResourceTrade>())
        {
            // With 10 citizens and no wheat in the next price, the reserve is 6 * 7 * 10 = 420, so
            // lots of 50 sell while at least 470 is in stock.
            while (Inventory.GetResourceStock(offer.Resource) >= Reserve(offer.Resource) + offer.ResourceSellAmount)
                offer.Sell();
        }

        // CanBuy is read as each part comes up, after the sales and any earlier purchase.
        foreach (var part in offers.OfType<Trader.PartTrade>().Where(part => part.CanBuy))
            part.Buy();
    }

    public static void DirectForges()
    {
        foreach (var forge in Project.Standing(BuildingIds.Forge).Cast<Forge>())
        {
            var unlocked = forge.Productions.Where(production => forge.IsProductionUnlocked(production.ProductionID));
            // The last unlocked ammunition that is short wins; with none short, the forge goes
            // back to its first production.
            var wanted = unlocked.LastOrDefault(production => IsShortOfAmmunition(production.ResourceProduced))
                ?? forge.Productions[0];
            if (wanted != forge.SelectedProduction)
                forge.SwitchProduction(wanted.ProductionID);
        }
    }

    /// <summary>
    /// With room for 200, a stock of 110 is short and 130 is not.
    /// </summary>
    private static bool IsShortOfAmmunition(Resource product) =>
        (product == Resource.MG_BULLETS || (product == Resource.SNIPER_BULLETS && CitizenManager.Instance.SniperCount > 0))
        && Inventory.GetResourceStock(product) < Inventory.GetResourceCapacity(product) * 0.6f;

    /// <summary>What is never sold: the next project's price, and enough for tonight's repairs and the coming meals.</summary>
    private static float Reserve(Resource resource) => (Builder.NextProject?.Cost.OfResource(resource) ?? 0) + resource switch
    {
        Resource.WOOD => 300,
        Resource.STONE or Resource.SCRAP => 80,
        Resource.METAL_SHEETS => 20,
        Resource.WHEAT => DaysOfWheatKept * WheatEatenInADay * CitizenManager.Instance.CitizenCount,
        _ => float.PositiveInfinity,
    };
}
