/*
 * Runs the menu of a parked trader: it fills a list of TradeCells from the context data and keeps
 * the countdown, the scrap figure and the cells up to date. OnActivated draws everything once and
 * then subscribes to the hour, the inventory and each trade; OnDeactivated takes these
 * subscriptions back. Changes reach the cells through the static event OnRefreshTradeCells, which
 * the cells join themselves.
 */
namespace Verdigan.OutpostUI;

/// <summary>A parked trader's offers, with the player's electronic scrap and the hours until the truck leaves.</summary>
public sealed class TraderMenu : Component
{
    public const int HOURS_LEFT_WARNING_THRESHOLD = 2;

    private const string Calm = "Calm";
    private const string Warning = "Warning";
    private const float Width = 620;

    public sealed class TraderMenuContextData : MenuLink.MenuLinkContextData
    {
        public required bool IsHighLevelTrader { get; init; }

        /// <summary>A null entry is a locked slot.</summary>
        public required IReadOnlyList<Trader.Trade?> Trades { get; init; }
    }

    /// <summary>
    /// Grows to the longest list of trades shown so far and does not shrink; surplus cells are
    /// hidden and reused.
    /// </summary>
    private readonly List<TradeCell> cells = [];
    /// <summary>
    /// Kept after activation because OnDeactivated has to unsubscribe from the very trades that
    /// OnActivated subscribed to.
    /// </summary>
    private IReadOnlyList<Trader.Trade?> trades = [];

    public static event Action? OnRefreshTradeCells;

    public required Text Title { get; init; }
    public required Image TradeHeaderImage { get; init; }
    public required CanvasRect TradeCellParent { get; init; }
    public required Text CountdownText { get; init; }
    public required Animator CountdownWarningAnimation { get; init; }
    public required Text ElectronicScrapLabel { get; init; }

    public static TraderMenu Create()
    {
        var countdown = Ui.Number();
        // The sine runs from 0 up to 1 and back to 0 in one beat: the text starts in Bad, reaches
        // Accent at 0.5 and is Bad again at 1, so the loop has no visible seam.
        var animator = new Animator { RealTime = true }
            .State(Calm, new AnimationClip(0).Track(_ => countdown.Tinted(Theme.Ink)))
            .State(Warning, new AnimationClip(1) { Loops = true }
                .Track(beat => countdown.Tinted(Colour.Lerp(Theme.Bad, Theme.Accent, MathF.Sin(beat * MathF.PI)))));

        var frame = Ui.Menu(new MenuPanel { MenuID = MenuIds.Trader }, titleKey: null, Width,
                Ui.Row(Theme.Margin,
                    Ui.Column(Theme.Gap,
                        new Image().Tall(170).Bind(out var art),
                        Ui.Paragraph(Texts.TradeHelp, Theme.Caption)).Wide(136),
                    Ui.Column(Theme.Tight).Grow().Bind(out var offers)).Aligned(Anchors.TopLeft))
            .WithHeader(
                Chip(Ui.Icon(Icons.Clock, 13), Ui.Label(Texts.LeavesIn, Theme.Caption), countdown),
                Chip(Ui.Icon(Icons.Of(Resource.ELECTRONIC_SCRAP), 18), Ui.Number().Bind(out var scrap)));

        return frame.With(animator).Add(new TraderMenu
        {
            Title = frame.Title,
            TradeHeaderImage = art,
            TradeCellParent = offers,
            CountdownText = countdown,
            CountdownWarningAnimation = animator,
            ElectronicScrapLabel = scrap,
        });
    }

    /// <summary>
    /// Static, so it can serve as the handler of every trade without an instance. Without an
    /// AudioManager the sound is left out, but the cells are still refreshed.
    /// </summary>
    public static void OnTradeMade()
    {
        if (AudioManager.Current is { } audio)
            audio.PlayGlobalSound(audio.SOUNDS.SFX.TRADE_SOUND, AudioManager.MixerGroup.SFX,
                volume: 0.75f, varyPitch: true, maxPitchDelta: 0.1f, unscaled: true, pausable: true);
        OnRefreshTradeCells?.Invoke();
    }

    protected override void OnActivated()
    {
        if (!MenuLink.AssertContextDataIsNotNullAndOfType<TraderMenuContextData>(this, out var context))
            return;

        // This must come first, since it sets the trades that the loop below subscribes to. The
        // next two calls draw the present state, as the events report only later changes.
        InitialiseMenu(context);
        UpdateCountdown();
        OnInventoryChange();
        TimeController.Instance.OnNewHour += UpdateCountdown;
        InventoryManager.Instance.OnInventoryChangeEvent += OnInventoryChange;
        foreach (var trade in trades)
            trade?.OnTradeMade += OnTradeMade;
    }

    /// <summary>
    /// Also correct after an activation that returned early: removing a handler that was not added
    /// does nothing. Null entries, the locked slots, are skipped as they were on subscribing.
    /// </summary>
    protected override void OnDeactivated()
    {
        TimeController.Instance.OnNewHour -= UpdateCountdown;
        InventoryManager.Instance.OnInventoryChangeEvent -= OnInventoryChange;
        foreach (var trade in trades)
            trade?.OnTradeMade -= OnTradeMade;
        CountdownText.StopLocalising();
    }

    private static Box Chip(params IEnumerable<ISceneNode> content) =>
        Ui.Inset().Tall(24).Row(Theme.Tight, content).Padded(Theme.Gap, 0);

    private void InitialiseMenu(TraderMenuContextData context)
    {
        var trader = ResourceAccess.TRADER_AND_PRESTIGE_CONFIG.Asset.GetTraderInfo(context.IsHighLevelTrader);
        Title.Localise(trader.NameLID);
        TradeHeaderImage.Sprite = trader.TradeMenuArt;

        trades = context.Trades;
        while (cells.Count < trades.Count)
            cells.Add(Stage.Instantiate(TradeCell.Create(), TradeCellParent));

        // With five cells from an earlier visit and three trades now, slots 3 and 4 are hidden and
        // also blocked, so they hold no old trade. A null entry among the three stays visible as a
        // locked slot.
        foreach (var (slot, cell) in cells.Index())
        {
            cell.ShownIf(slot < trades.Count);
            if (trades.ElementAtOrDefault(slot) is { } trade)
                cell.LinkCellToTrade(trade);
            else
                cell.BlockCell();
        }
    }

    /// <summary>
    /// Measures from the current hour to the leaving hour of the same day. With 2 hours left the
    /// warning already blinks, as the threshold is inclusive, and the format string becomes "2{0}",
    /// whose placeholder takes the localised unit.
    /// </summary>
    private void UpdateCountdown()
    {
        var now = TimeController.Instance.CurrentDayHour;
        var hours = now.GetHoursUntil(now with { Hour = Trader.TRADER_LEAVE_HOUR });
        CountdownWarningAnimation.Play(hours <= HOURS_LEFT_WARNING_THRESHOLD ? Warning : Calm);
        LocalisedTextUpdating.LocaliseWithConfiguration(
            CountdownText, new LocalisedTextUpdating.Formatting($"{hours}{{0}}"), Texts.HoursUnit);
    }

    private void OnInventoryChange()
    {
        // Scrap is set here alone, while the cells are told separately because their stock, prices
        // and warnings depend on the inventory as well.
        ElectronicScrapLabel.Value = TradeCell.Figure(InventoryManager.Instance.GetResourceStock(Resource.ELECTRONIC_SCRAP));
        OnRefreshTradeCells?.Invoke();
    }
}
