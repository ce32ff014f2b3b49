/*
 * Keeps a fixed set of overlapping icons and one text, and shows or hides them as Count changes.
 * The loop in UpdateCounter leaves the first icon alone, so it serves both as the single icon
 * beside a number and as the place where Colour and Opacity are read. Writing either one goes
 * through UpdateOpacityAndColour to all the icons and then to the text, which has its own colour
 * but shares their opacity.
 */
namespace Verdigan.OutpostUI;

/// <summary>Shows a small count as that many icons, and a larger one as one icon with a number.</summary>
public sealed class GraphicalCounter : Component
{
    private const float Overlap = 0.3f;

    public required IReadOnlyList<GraphicalCounterTemplateIconProvider> IconInstances { private get; init; }
    public required Text ValueText { get; init; }
    public required int MaxIconOnlyCount { private get; init; }
    public required bool DisplayZeroOrLess { private get; init; }

    public GraphicalCounterTemplateIconProvider TemplateIcon => IconInstances[0];

    public int Count
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            UpdateCounter();
        }
    }

    public Colour Colour
    {
        get => TemplateIcon.GetColour();
        set => UpdateOpacityAndColour(value, Opacity);
    }

    public float Opacity
    {
        get => TemplateIcon.GetOpacity();
        set => UpdateOpacityAndColour(Colour, value);
    }

    public Colour TextColour
    {
        get => ValueText.Colour;
        set => ValueText.Colour = value.WithAlpha(Opacity);
    }

    public static GraphicalCounter Create(Sprite? icon, float size = 14, int maxIconOnlyCount = 5, bool displayZeroOrLess = false)
    {
        // At least one icon is made even for a maximum of 0, because TemplateIcon reads the first.
        var icons = Enumerable.Range(0, Math.Max(1, maxIconOnlyCount))
            .Select(_ => GraphicalCounterTemplateIconProvider.Create(icon, size)).ToList();
        return Ui.Row(2, Ui.Row(-Overlap * size, icons), Ui.Text(style: OverlayConfig.Figure).Bind(out var value))
            .Add(new GraphicalCounter
            {
                IconInstances = icons,
                ValueText = value,
                MaxIconOnlyCount = maxIconOnlyCount,
                DisplayZeroOrLess = displayZeroOrLess,
            });
    }

    protected override void OnCreated() => UpdateCounter();

    private void UpdateCounter()
    {
        // With a maximum of 5, a count of 3 shows icons 0 to 2 and no number, while 7 shows icon 0
        // and the number 7.
        var needsNumber = Count <= 0 || Count > MaxIconOnlyCount;
        for (var i = 1; i < IconInstances.Count; i++)
            IconInstances[i].ShownIf(!needsNumber && i < Count);
        ValueText.ShownIf(needsNumber).Value = $"{Count}";
        Object.SetActive(DisplayZeroOrLess || Count > 0);
    }

    private void UpdateOpacityAndColour(Colour colour, float opacity)
    {
        for (var i = 0; i < IconInstances.Count; i++)
            IconInstances[i].SetColourAndOpacity(colour, opacity);
        // This looks idle, but the setter applies the new Opacity to the text's own colour.
        TextColour = ValueText.Colour;
    }
}
