/*
 * Measures as wide and as tall as its neediest child, and fits each child to the whole area on its
 * own, so that they can overlap.
 */
namespace Verdigan.Engine.Canvas;

/// <summary>Gives every child the same place.</summary>
public sealed class StackLayout : Layout
{
    protected override float ContentWidth() => Widest();

    protected override float ContentHeight(float width)
    {
        var tallest = 0f;
        foreach (var item in Items)
            tallest = MathF.Max(tallest, item.MeasureHeight(WidthIn(item, width)));
        return tallest;
    }

    protected override void Arrange(Rect area)
    {
        for (var i = 0; i < Items.Count; i++)
            Fill(Items[i], area);
    }
}
