/*
 * Splits the work between SetValues, which writes the labels and icon at once and records the
 * target state, and OnFrame, which eases the fill and its colour towards that state. The animation
 * runs on real time, so the game's speed does not alter its pace. SetFill is the one place that
 * sizes the panel.
 */
namespace Verdigan.OutpostUI;

/// <summary>
/// One gauge of the top bar: a stock over a fill that pulses when the store is full and greys while there is none.
/// </summary>
public sealed class TopBarResourceDisplay : Component
{
    /// <summary>
    /// The share of the remaining gap closed per second, not a fixed speed: a frame of 0.02 seconds
    /// closes a tenth of it, so the fill slows as it nears its target.
    /// </summary>
    private const float FILL_LERP_SPEED = 5;

    /// <summary>The pace of a full store's pulse, in radians a second.</summary>
    private const float AT_CAPACITY_LERP_SECONDS = 4;
    /// <summary>
    /// Seconds in which the colour passes fully from the normal fill to the pulse, or back.
    /// </summary>
    private const float AT_CAPACITY_BLEND_LERP_SECONDS = 1;

    private static readonly Colour IconAtCapacityColour = Colour.FromHex("#fff0c4");
    private static readonly Colour IconNoStorageColour = Colour.FromHex("#b0a4a466");
    private static readonly Colour NoStorageColour = Colour.FromHex("#211519");
    private static readonly Gradient FillGradient = new((0, Colour.FromHex("#3f5a26")), (1, Colour.FromHex("#567a2a")));
    private static readonly Gradient AtCapacityGradient = new((0, Colour.FromHex("#6a4c12")), (1, Colour.FromHex("#966a16")));

    private bool hasStorage;
    private bool isAtCapacity;
    private float currentAtCapacityBlend;
    private float desiredFillAmount;
    private float currentFillAmount;

    public required Text StockLabel { get; init; }
    public required Text TacticalOverflowLabel { private get; init; }
    public required Image Icon { private get; init; }
    public required Box FillPanel { private get; init; }

    public static TopBarResourceDisplay Create(Sprite sprite) =>
        Ui.Well().Sized(48, 40).Clipped().Holding(
                Ui.Swatch(Colour.Clear).Stretched().Bind(out var fill),
                Ui.Icon(sprite, 21).Anchored(Anchors.Top, 0, -2).Bind(out var icon),
                Ui.Number(Theme.Strong).Sized(45, 16).Anchored(Anchors.Bottom, 0, 1).Bind(out var stock),
                Ui.Number(Theme.Caption).Tinted(Theme.Accent).Anchored(Anchors.TopRight, -2, -1).Bind(out var overflow))
            .Add(new TopBarResourceDisplay
            {
                StockLabel = stock, TacticalOverflowLabel = overflow, Icon = icon, FillPanel = fill,
            });

    /// <summary>
    /// A gauge without storage shows a dash and is not treated as full, whatever
    /// hasRemainingCapacity says. An overflow of 0 hides its label.
    /// </summary>
    public void SetValues(
        float stock, float maxStock, float tacticalOverflow,
        bool hasStorage, bool hasRemainingCapacity, DisplayFormat displayFormat)
    {
        StockLabel.Value = hasStorage ? DisplayStats.ConvertFloatToDisplayFormat(stock, displayFormat) : "-";
        StockLabel.Colour = hasStorage ? Theme.Ink : Theme.FaintInk;
        TacticalOverflowLabel.Value = $"+{DisplayStats.ConvertFloatToDisplayFormat(tacticalOverflow, displayFormat)}";
        TacticalOverflowLabel.Object.SetActive(tacticalOverflow > 0);
        Icon.Colour = !hasStorage ? IconNoStorageColour : hasRemainingCapacity ? Colour.White : IconAtCapacityColour;

        this.hasStorage = hasStorage;
        isAtCapacity = hasStorage && !hasRemainingCapacity;
        // A stock of 50 against 200 gives 0.25, and one above its capacity stops at 1. The test
        // keeps a capacity of 0 from being divided by.
        desiredFillAmount = maxStock > 0 ? Scalar.Clamp01(stock / maxStock) : 0;
    }

    /// <summary>
    /// The upper anchor is a share of the well's height, so 0.25 fills the bottom quarter. The
    /// amount is also stored, as OnFrame eases on from it.
    /// </summary>
    public void SetFill(float fillAmount)
    {
        currentFillAmount = fillAmount;
        FillPanel.Rect.AnchorMax = new Vector2(1, fillAmount);
    }

    /// <summary>
    /// Starts from empty on each activation, so the fill climbs to its level and a full store
    /// blends into its pulse afresh.
    /// </summary>
    protected override void OnActivated() => (currentAtCapacityBlend, currentFillAmount) = (0, 0);

    protected override void OnFrame()
    {
        if (!hasStorage)
        {
            // This leaves the stored fill at 1, so when storage appears the fill sinks from the
            // top to its real level.
            SetFill(1);
            FillPanel.Colour = NoStorageColour;
            return;
        }

        SetFill(Scalar.Lerp(currentFillAmount, desiredFillAmount, Time.RealDelta * FILL_LERP_SPEED));
        currentAtCapacityBlend =
            Scalar.MoveTowards(currentAtCapacityBlend, isAtCapacity ? 1 : 0, Time.RealDelta / AT_CAPACITY_BLEND_LERP_SECONDS);

        // The sine runs from -1 to 1 and is shifted to 0 to 1 for the gradient; at 4 radians a
        // second one pulse takes about 1.6 seconds.
        var pulse = AtCapacityGradient.Evaluate((MathF.Sin(Time.RealNow * AT_CAPACITY_LERP_SECONDS) + 1) / 2);
        // A blend of 0 shows only the ordinary fill colour and 1 only the pulse, so becoming full
        // or gaining room does not make the colour jump.
        FillPanel.Colour = Colour.Lerp(FillGradient.Evaluate(currentFillAmount), pulse, currentAtCapacityBlend);
    }
}
