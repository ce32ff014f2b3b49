namespace Verdigan.Save;

/// <summary>One offer at the prices it had, so that loading never applies the trading modifiers a second time.</summary>
public sealed class TradeModel()
{
    private const int OfResource = 0;
    private const int OfPart = 1;

    public TradeModel(Trader.Trade trade) : this()
    {
        (TradeType, RightType) = trade switch
        {
            Trader.ResourceTrade offer => (OfResource, (int)offer.Resource),
            Trader.PartTrade offer => (OfPart, (int)offer.Part),
            _ => throw new ArgumentOutOfRangeException(nameof(trade)),
        };

        BuyPrice = trade.BuyPrice;
        if (TradeType == OfResource)
            (SellPrice, BuyAmount, SellAmount) = (trade.SellPrice, trade.ResourceBuyAmount, trade.ResourceSellAmount);
    }

    public int TradeType { get; set; }

    /// <summary>The number of the resource or caravan part on offer.</summary>
    public int RightType { get; set; }
    public int BuyPrice { get; set; }
    public int SellPrice { get; set; }
    public int BuyAmount { get; set; }
    public int SellAmount { get; set; }

    public Trader.Trade Load() => TradeType switch
    {
        OfResource => new Trader.ResourceTrade((Resource)RightType, BuyPrice, SellPrice, BuyAmount, SellAmount),
        OfPart => new Trader.PartTrade((CaravanPart)RightType, BuyPrice),
        _ => throw new ArgumentOutOfRangeException(nameof(TradeModel)),
    };
}
