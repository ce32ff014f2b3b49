namespace Verdigan.Environment;

/// <summary>What traders carry, and at what prices, from one day until the next period starts.</summary>
public sealed class TradePeriod : ConfigAsset
{
    public required int PeriodStartDay { get; init; }
    public IReadOnlyDictionary<Resource, TradePeriodResourceTypeConfig> Resources { get; init; } =
        new Dictionary<Resource, TradePeriodResourceTypeConfig>();
    public IReadOnlyDictionary<CaravanPart, TradePeriodResourceTypeConfig> Parts { get; init; } =
        new Dictionary<CaravanPart, TradePeriodResourceTypeConfig>();

    /// <summary>Every good, a <see cref="Resource"/> or a <see cref="CaravanPart"/>, with its terms.</summary>
    public IEnumerable<(Enum Good, TradePeriodResourceTypeConfig Terms)> TradeConfigurations =>
        Resources.Select(entry => ((Enum)entry.Key, entry.Value)).Concat(Parts.Select(entry => ((Enum)entry.Key, entry.Value)));

    public sealed class TradePeriodResourceTypeConfig
    {
        public bool IsAvailable { get; init; } = true;

        /// <summary>For each of a trader's slots, whether the good may fill it.</summary>
        public required IReadOnlyList<bool> SlotAvailability { get; init; }
        public required IReadOnlyList<bool> SlotAvailabilityHighLevel { get; init; }
        public int ProbabilityRatio { get; init; } = 1;
        public int ResourceAmount { get; init; }
        public required PriceBands BuyPrice { get; init; }
        public PriceBands SellPrice { get; init; } = new();

        public bool FitsSlot(int slot, bool isHighLevel) => (isHighLevel ? SlotAvailabilityHighLevel : SlotAvailability)[slot];
    }

    /// <summary>Prices in electronic scrap, good or bad from the player's side.</summary>
    public sealed class PriceBands
    {
        public int Good { get; init; }
        public int Normal { get; init; }
        public int Bad { get; init; }

        /// <summary>Three draws in four are normal; the rest split evenly.</summary>
        public int At(float draw) => draw switch
        {
            > 0.25f => Normal,
            > 0.125f => Good,
            _ => Bad,
        };
    }
}
