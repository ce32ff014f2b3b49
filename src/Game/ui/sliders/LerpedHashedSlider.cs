/*
 * Keeps two edges and a hatch colour as shown values, each pulled towards a target by its own
 * Approach. SetValue sets targets, ForceSetValue also moves the shown values there, and both get
 * the edges from Edges. OnFrame steps what is still on its way, and Draw turns the result into
 * anchors and a colour.
 */
namespace Verdigan.UI;

/// <summary>A bar whose far end is hatched to mark what is about to be used up. Positions are fractions of its width.</summary>
public sealed class LerpedHashedSlider : Component
{
    private const float LERP_SPEED = 6;
    private const float EndMargin = 0.0025f;

    private readonly Approach end = new(LERP_SPEED);
    private readonly Approach border = new(LERP_SPEED);
    private readonly Approach hashColour = new(LERP_SPEED);
    private float currentEndPos;
    private float currentBorderPos;
    private float currentHashedColour;

    public required CanvasRect NormalFill { get; init; }
    public required Graphic HashedFill { get; init; }
    public ColourInScheme NormalColour { get; init; } = ColourInScheme.GREEN_ICON;
    public ColourInScheme WarningColour { get; init; } = ColourInScheme.RED_ICON;

    public Gradient HashedGradient
    {
        // Built on first read, after the object initialiser has set both colours, whatever their
        // order there.
        get => field ??= new Gradient(
            (0, ColourScheme.Get(NormalColour, ColourVariation.PRESSED)),
            (1, ColourScheme.Get(WarningColour, ColourVariation.PRESSED)));
        init;
    }

    public void SetValue(float maxValue, float totalValue, float hashedValue, float? hashedGradientVal = null)
    {
        (end.Target, border.Target) = Edges(maxValue, totalValue, hashedValue);
        hashColour.Target = hashedGradientVal ?? hashColour.Target;
    }

    public void ForceSetValue(float maxValue, float totalValue, float hashedValue, float? hashedGradientVal = null)
    {
        SetValue(maxValue, totalValue, hashedValue);
        (currentEndPos, currentBorderPos) = Edges(maxValue, totalValue, hashedValue);
        currentHashedColour = hashedGradientVal ?? currentHashedColour;
        Draw();
    }

    protected override void OnCreated() => Draw();

    protected override void OnFrame()
    {
        if ((end.Target ?? border.Target ?? hashColour.Target) is null)
            return;

        // The hatched part is seen to be eaten before the next share is marked out.
        currentEndPos = end.Step(currentEndPos);
        // The border and colour wait while the end is still falling: from 0.8 towards 0.6 they
        // start once it is at 0.6025 or below. A rising end, or a null target after arrival, makes
        // the comparison false and lets them move at once.
        if (!(currentEndPos > end.Target + EndMargin))
        {
            currentBorderPos = border.Step(currentBorderPos);
            currentHashedColour = hashColour.Step(currentHashedColour);
        }

        Draw();
    }

    /// <summary>
    /// A total of 8 out of 10 with 2 hashed gives an end at 0.8 and a border at 0.6; a maximum of
    /// zero or less empties the bar instead of dividing.
    /// </summary>
    private static (float End, float Border) Edges(float max, float total, float hashed) =>
        max > 0 ? (total / max, (total - hashed) / max) : (0, 0);

    private void Draw()
    {
        var (borderPos, endPos) = (Scalar.Clamp01(currentBorderPos), Scalar.Clamp01(currentEndPos));
        NormalFill.AnchorMax = new Vector2(borderPos, 1);
        HashedFill.Rect.AnchorMin = new Vector2(borderPos, 0);
        // The end can drop below a border that is still waiting, and the maximum keeps the hatched
        // width from turning negative.
        HashedFill.Rect.AnchorMax = new Vector2(MathF.Max(borderPos, endPos), 1);
        HashedFill.Colour = HashedGradient.Evaluate(currentHashedColour);
    }
}
