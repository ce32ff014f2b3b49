/*
 * Sets children side by side from the left, measuring the widths they ask for and letting Divide
 * settle the widths they get before any height is measured.
 */
namespace Verdigan.Engine.Canvas;

public sealed class RowLayout : LineLayout
{
    public RowLayout() => (Alignment, Stretch) = (Anchors.Left, false);

    protected override float ContentWidth() => Needed(Widths(stackalloc float[Items.Count]));

    protected override float ContentHeight(float width)
    {
        var widths = Widths(stackalloc float[Items.Count]);
        // Divide overwrites the widths in place; heights must follow it, since a squeezed child
        // may wrap and grow taller.
        Divide(widths, width, horizontal: true);
        var tallest = 0f;
        for (var i = 0; i < widths.Length; i++)
            tallest = MathF.Max(tallest, Items[i].MeasureHeight(widths[i]));
        return tallest;
    }

    protected override void Arrange(Rect area)
    {
        var widths = Widths(stackalloc float[Items.Count]);
        // With 40 left over and an Alignment.X of 0.5, the row starts 20 in.
        var x = area.Left + Divide(widths, area.Width, horizontal: true) * Alignment.X;
        for (var i = 0; i < widths.Length; i++)
        {
            Put(Items[i], area with { X = x, Width = widths[i] },
                new Vector2(widths[i], HeightIn(Items[i], widths[i], area.Height)));
            x += widths[i] + Gap;
        }
    }

    private Span<float> Widths(Span<float> widths)
    {
        for (var i = 0; i < widths.Length; i++)
            widths[i] = Items[i].MeasureWidth();
        return widths;
    }
}
