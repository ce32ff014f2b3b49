/*
 * Draws one slot of the trader's list and passes presses on its two buttons to the trade behind
 * it. TraderMenu creates the cells and gives each either a trade through LinkCellToTrade or none
 * through BlockCell. Prices, stock and warnings are read anew in RefreshCell, which runs on
 * linking and whenever the static event TraderMenu.OnRefreshTradeCells fires while the cell is
 * active. The offer and the locked notice lie in the same box, and the code shows one and hides
 * the other.
 */
namespace Verdigan.OutpostUI;

/// <summary>One slot of a trader: an offer with its two buttons, or a locked place.</summary>
public sealed class TradeCell : Component
{
    private const float Height = 54;

    /// <summary>The buying or the selling half of an offer.</summary>
    public sealed record Side(CanvasRect Root, TouchButton Button, ImageUsingColourScheme Arrow, Text PriceLabel)
    {
        /// <summary>
        /// The warnings share a row of fixed height below the button, so the row takes the same
        /// room whether or not one is shown.
        /// </summary>
        public static Side Create(string key, ColourInScheme colour, Sprite arrow, params IEnumerable<ISceneNode> warnings)
        {
            var tint = Ui.Icon(arrow, 10).Add(new ImageUsingColourScheme(ColourInScheme.WHITE));
            var button = Ui.Button(colour,
                Ui.Row(gap: 0, tint),
                Ui.Label(key, Theme.Strong).Grow(),
                Ui.Number().Bind(out var price),
                Ui.Icon(Icons.Of(Resource.ELECTRONIC_SCRAP), 16));
            var root = Ui.Column(gap: 1, button, Ui.Row(gap: 0, warnings).Aligned(Anchors.Centre).Tall(13))
                .Padded(new Insets(0, 6, 0, 1)).Wide(124);
            return new Side(root, button, tint, price);
        }

        /// <summary>
        /// The price arrives as finished text with its sign, such as "-" before a buying price. The
        /// arrow's colour variation is switched along with the button, so both show the same state.
        /// </summary>
        public void Show(string price, bool isPossible)
        {
            PriceLabel.Value = price;
            Button.SetInteractable(isPossible, Arrow);
            Arrow.ChangeVariation(isPossible ? ColourVariation.MAIN : ColourVariation.BLOCKED);
        }
    }

    /// <summary>
    /// Null while the slot is blocked, which turns RefreshCell into a no-op. A sold-out part keeps
    /// its trade here although the cell looks locked.
    /// </summary>
    private Trader.Trade? trade;

    public required CanvasRect UnlockedGroup { get; init; }
    public required CanvasRect LockedGroup { get; init; }
    public required Text LockedLabel { get; init; }
    public required Image GoodImage { get; init; }
    public required Text GoodName { get; init; }
    public required Text ResourceAmountLabel { get; init; }
    public required Text Note { get; init; }
    public required Side Buying { get; init; }
    public required Side Selling { get; init; }
    public required CanvasRect NoElectronicScrapIcon { get; init; }
    public required CanvasRect NoStorageIcon { get; init; }
    public required CanvasRect StorageWarningIcon { get; init; }
    public required CanvasRect NoResourcesIcon { get; init; }

    public static TradeCell Create()
    {
        var selling = Side.Create(Texts.Sell, ColourInScheme.BLUE_SKILLS_BUTTON, Icons.Forward,
            Caution(Texts.TooLittleToSell, Theme.SoftInk).Bind(out var noResources));
        var buying = Side.Create(Texts.Buy, ColourInScheme.GREEN_BUTTON, Icons.Back,
            Caution(Texts.CannotAffordTrade, Theme.Bad).Bind(out var noScrap),
            Caution(Texts.NoRoomForGoods, Theme.Bad).Bind(out var noStorage),
            Caution(Texts.GoodsOnlyPartlyFit, Theme.Accent).Bind(out var littleStorage));

        var offer = Ui.Row(Theme.Gap,
            Ui.Portrait(null, 42, out var image),
            Ui.Column(gap: 0,
                Ui.Row(Theme.Tight,
                    Ui.Number().Tinted(Theme.Accent).Bind(out var amount),
                    Ui.Label(null, Theme.Strong).Bind(out var name)),
                Ui.Label(null, Theme.Caption).Bind(out var note)).Grow(),
            selling.Root,
            buying.Root);
        var locked = Ui.Row(Theme.Gap,
            Ui.Icon(Icons.Lock, 16).Tinted(Theme.FaintInk),
            Ui.Label(null).Tinted(Theme.FaintInk).Bind(out var reason));

        // Neither group is hidden at this point, so a new cell needs LinkCellToTrade or BlockCell
        // before it is seen.
        return Ui.Inset().Named("Offer").Tall(Height)
            .Holding(offer.Stretched(new Insets(6, 0)), locked.Aligned(Anchors.Centre).Stretched())
            .Add(new TradeCell
            {
                UnlockedGroup = offer,
                LockedGroup = locked,
                LockedLabel = reason,
                GoodImage = image,
                GoodName = name,
                ResourceAmountLabel = amount,
                Note = note,
                Buying = buying,
                Selling = selling,
                NoElectronicScrapIcon = noScrap,
                NoStorageIcon = noStorage,
                StorageWarningIcon = littleStorage,
                NoResourcesIcon = noResources,
            });
    }

    /// <summary>
    /// TraderMenu formats the player's electronic scrap with this too, so that prices and stock
    /// read alike.
    /// </summary>
    public static string Figure(float value) => DisplayStats.ConvertFloatToDisplayFormat(value, DisplayFormat.MATERIAL_RESOURCE);

    /// <summary>
    /// Cells are reused for other trades, so everything that depends on the kind of trade is set
    /// again here. The exclusive listeners take the place of the former trade's; otherwise one
    /// press could act on two trades. A caravan part can only be bought, so its selling half and
    /// its amount are hidden.
    /// </summary>
    public void LinkCellToTrade(Trader.Trade offer)
    {
        trade = offer;
        Buying.Button.SetExclusiveOnPressListener(offer.Buy);
        Selling.Button.SetExclusiveOnPressListener(offer.Sell);
        Selling.Root.ShownIf(offer is Trader.ResourceTrade);
        ResourceAmountLabel.ShownIf(offer is Trader.ResourceTrade);

        var (icon, nameKey) = LookOf(offer);
        GoodImage.Sprite = icon;
        GoodName.Localise(nameKey);
        // The offer is uncovered before the refresh because RefreshCell may lock the cell again
        // for a part already owned. In the reverse order a sold-out part would appear as an open
        // offer.
        UnlockedGroup.ShownIf(true);
        LockedGroup.ShownIf(false);
        RefreshCell();
    }

    /// <summary>
    /// Only ever locks the cell and does not unlock it; uncovering the offer is left to
    /// LinkCellToTrade.
    /// </summary>
    public void RefreshCell()
    {
        if (trade is null)
            return;

        // Buying a part makes HasPart true, so the next refresh turns the offer into a sold-out
        // notice. Resource trades skip this test and stay open.
        if (trade is Trader.PartTrade offer && CaravanPrestigeManager.Instance.HasPart(offer.Part))
        {
            Lock(Texts.SoldOut);
            return;
        }

        ResourceAmountLabel.Value = Figure(trade.ResourceBuyAmount);
        if (trade is Trader.ResourceTrade goods)
            Note.Localise(Texts.GoodsInStore, Figure(InventoryManager.Instance.GetResourceStock(goods.Resource)));
        else
            Note.Localise(Texts.PartOfCaravan);

        var state = trade.GetAvailabilitySummary();
        Buying.Show($"-{Figure(trade.BuyPrice)}", state.CanBuy);
        Selling.Show($"+{Figure(trade.SellPrice)}", state.CanSell);
        // The buying warnings are ranked. With too little scrap, the lack of storage is not
        // mentioned; with enough scrap but no room at all, the storage icon shows; if buying is
        // possible but only part of the goods fits, the milder warning shows.
        NoElectronicScrapIcon.ShownIf(!state.EnoughElectronicScrapToBuy);
        NoStorageIcon.ShownIf(state is { EnoughElectronicScrapToBuy: true, EnoughStorageToBuyAny: false });
        StorageWarningIcon.ShownIf(state is { CanBuy: true, EnoughStorageToBuyAll: false });
        NoResourcesIcon.ShownIf(!state.EnoughResourcesToSell);
    }

    /// <summary>
    /// Dropping the trade keeps later refreshes from writing over the locked notice.
    /// </summary>
    public void BlockCell()
    {
        trade = null;
        Lock(Texts.NothingOnOffer);
    }

    /// <summary>
    /// The event is static and would hold on to the cell and keep calling it, so the subscription
    /// must end with each deactivation.
    /// </summary>
    protected override void OnActivated() => TraderMenu.OnRefreshTradeCells += RefreshCell;

    protected override void OnDeactivated() => TraderMenu.OnRefreshTradeCells -= RefreshCell;

    private static CanvasRect Caution(string key, Colour colour) =>
        Ui.Row(gap: 3, Ui.Icon(Icons.Warning, 9).Tinted(colour), Ui.Label(key, Theme.Caption).Tinted(colour));

    private static (Sprite? Icon, string NameKey) LookOf(Trader.Trade offer)
    {
        if (offer is Trader.PartTrade { Part: var part })
        {
            var partInfo = ResourceAccess.TRADER_AND_PRESTIGE_CONFIG.Asset.GetPartInfo(part);
            return (partInfo.Icon, partInfo.NameLID);
        }

        // The cast relies on a trade being either a PartTrade or a ResourceTrade; a further kind
        // would throw here and needs its own branch.
        var info = ResourceAccess.RESOURCES_CONFIG.Asset.GetResourceInfo(((Trader.ResourceTrade)offer).Resource);
        return (info.Icon, info.NameLID);
    }

    private void Lock(string reasonKey)
    {
        UnlockedGroup.ShownIf(false);
        LockedGroup.ShownIf(true);
        LockedLabel.Localise(reasonKey);
    }
}
