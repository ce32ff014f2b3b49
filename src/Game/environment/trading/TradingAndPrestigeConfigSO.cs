/*
 * Draws a trader's offers from the trade period in force, and looks up how traders and parts are
 * shown. TryGenerateSetTrades finds the period, copies its available goods into a working list and
 * lets TakeOffer fill the slots in order. Each offer removes its good from that list, so earlier
 * slots limit what later ones can get.
 */
namespace Verdigan.Environment;

/// <summary>The looks of the traders and the caravan parts, and the drawing of a trader's offers.</summary>
public sealed class TradingAndPrestigeConfigSO : ConfigAsset
{
    public required TraderTypeInfo NormalTraderInfo { get; init; }
    public required TraderTypeInfo HighLevelTraderInfo { get; init; }
    public required IReadOnlyList<CaravanPartInfo> CaravanPartInfos { get; init; }

    /// <summary>
    /// The ascending order matters: TraderFirstDay takes the first entry, and the search for the
    /// current period takes the last that has started.
    /// </summary>
    private static readonly CatalogueCache<IReadOnlyList<TradePeriod>> TradePeriods =
        new(() => [.. ConfigFiles.TradePeriods.All.OrderBy(period => period.PeriodStartDay)]);

    public static IReadOnlyList<TradePeriod> TradePeriodsCache => TradePeriods.Value;

    /// <summary>
    /// Needs at least one configured period, as indexing an empty list throws.
    /// </summary>
    public static int TraderFirstDay => TradePeriodsCache[0].PeriodStartDay;

    /// <summary>Always gives one entry for each of the menu's slots; a slot without an offer is null.</summary>
    public static bool TryGenerateSetTrades(
        bool hasExtraSlot, bool isHighLevel, [NotNullWhen(true)] out List<Trader.Trade?>? trades)
    {
        var today = TimeController.Instance.CurrentDay;
        // With periods starting on days 3 and 10, day 7 uses the first. Before day 3 there is
        // none, and the caller gets false.
        if (TradePeriodsCache.LastOrDefault(period => period.PeriodStartDay <= today) is not { } current)
        {
            Log.Warning("Could not find trade period for the current day!");
            trades = null;
            return false;
        }

        // A separate list, so taking goods out of it leaves the period's configuration untouched.
        // Parts the player already has are not offered.
        var stock = current.TradeConfigurations.Where(entry => entry.Terms.IsAvailable && !IsCollected(entry.Good)).ToList();
        trades = [];
        // A closed extra slot gets null without a draw. The result is true even if no slot found
        // an offer.
        for (var slot = 0; slot < Trader.SlotCount; slot++)
            trades.Add(hasExtraSlot || slot < Trader.NUM_NORMAL_TRADES ? TakeOffer(stock, slot, isHighLevel) : null);
        return true;
    }

    public TraderTypeInfo GetTraderInfo(bool isHighLevel) => isHighLevel ? HighLevelTraderInfo : NormalTraderInfo;

    public CaravanPartInfo GetPartInfo(CaravanPart caravanPart)
    {
        if (CaravanPartInfos.FirstOrDefault(info => info.Part == caravanPart) is { } found)
            return found;

        Log.Error($"Could not find information for the caravan part '{caravanPart}'!");
        // Callers get an entry with an empty name and no icon instead of null.
        return new CaravanPartInfo();
    }

    private static bool IsCollected(Enum good) => good is CaravanPart part && CaravanPrestigeManager.Instance.HasPart(part);

    private static Trader.Trade? TakeOffer(
        List<(Enum Good, TradePeriod.TradePeriodResourceTypeConfig Terms)> stock, int slot, bool isHighLevel)
    {
        // FitsSlot indexes by slot, so a good's availability list must reach every slot that is
        // drawn.
        var eligible = stock.FindAll(entry => entry.Terms.FitsSlot(slot, isHighLevel));
        if (eligible.Count == 0)
        {
            Log.Warning($"No trades were available for trader slot {slot}!");
            return null;
        }

        // Goods are weighted by their ratio: of two with ratios 1 and 3, the second comes up three
        // times in four.
        var (good, terms) = eligible.ChooseRandomViaDistribution(entry => entry.Terms.ProbabilityRatio, out _);
        // Keeps a good from filling two of the same trader's slots.
        stock.Remove((good, terms));

        // One draw sets both prices, so they fall in the same band: 0.5 gives the normal buying
        // and selling price, 0.2 the good ones.
        var band = Rng.Value;
        var sellPrice = terms.SellPrice.At(band);
        // A part takes neither its selling price nor its amount from the terms. A resource uses
        // the one amount for buying and selling alike.
        return good is CaravanPart part
            ? new Trader.PartTrade(part, Trader.Trade.ModifiedBuyPrice(terms.BuyPrice.At(band), 0))
            : new Trader.ResourceTrade((Resource)good, Trader.Trade.ModifiedBuyPrice(terms.BuyPrice.At(band), sellPrice),
                sellPrice, terms.ResourceAmount, terms.ResourceAmount);
    }

    public sealed class TraderTypeInfo
    {
        public required string NameLID { get; init; }
        public required Sprite TruckSprite { get; init; }
        public required Sprite TradeMenuArt { get; init; }
    }

    public sealed class CaravanPartInfo
    {
        public CaravanPart Part { get; init; }
        public string NameLID { get; init; } = "";
        public Sprite? Icon { get; init; }
    }
}
