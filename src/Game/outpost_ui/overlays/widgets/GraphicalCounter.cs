namespace Verdigan.OutpostUI;

/// <summary>Shows a small count as that many icons, and a larger one as one icon with a number.</summary>
public sealed class GraphicalCounter : Component
{
    private const float Overlap = 0.3f;

    public required IReadOnlyList<Image> Icons { private get; init; }
    public required Text ValueText { get; init; }
    public required bool DisplayZeroOrLess { private get; init; }

    public int Count
    {
        get;
        set
        {
            field = value;
            UpdateCounter();
        }
    }

    public Colour Colour
    {
        get => Icons[0].Colour;
        set
        {
            for (var i = 0; i < Icons.Count; i++)
                Icons[i].Colour = value;
        }
    }

    public static GraphicalCounter Create(Sprite? icon, float size = 14, int maxIconOnlyCount = 5, bool displayZeroOrLess = false)
    {
        Image[] icons = [.. Enumerable.Range(0, Math.Max(1, maxIconOnlyCount)).Select(_ => Ui.Icon(icon, size))];
        return Ui.Row(2, Ui.Row(-Overlap * size, icons), Ui.Text(style: Theme.Strong with { Size = 11 }).Bind(out var value))
            .Add(new GraphicalCounter { Icons = icons, ValueText = value, DisplayZeroOrLess = displayZeroOrLess, MaxIconOnlyCount = maxIconOnlyCount });
    }

    private int MaxIconOnlyCount { get; init; }

    protected override void OnCreated() => UpdateCounter();

    private void UpdateCounter()
    {
        var needsNumber = Count <= 0 || Count > MaxIconOnlyCount;
        for (var i = 1; i < Icons.Count; i++)
            Icons[i].ShownIf(!needsNumber && i < Count);
        ValueText.ShownIf(needsNumber).Value = $"{Count}";
        Object.SetActive(DisplayZeroOrLess || Count > 0);
    }
}
