/*
 * Stacks children from the top down, taking the heights they ask for from Heights and letting
 * Divide turn those into the heights they get.
 */
namespace Verdigan.Engine.Canvas;

public sealed class ColumnLayout : LineLayout
{
    public ColumnLayout() => Alignment = Anchors.Top;

    protected override float ContentWidth() => Widest();

    protected override float ContentHeight(float width) => Needed(Heights(stackalloc float[Items.Count], width));

    protected override void Arrange(Rect area)
    {
        var heights = Heights(stackalloc float[Items.Count], area.Width);
        // Y grows upwards, so spare room lowers the start: with 20 left over, an Alignment.Y of 1
        // starts at the top, 0.5 starts 10 below it.
        var top = area.Top - Divide(heights, area.Height, horizontal: false) * (1 - Alignment.Y);
        for (var i = 0; i < heights.Length; i++)
        {
            Put(Items[i], area with { Y = top - heights[i], Height = heights[i] },
                new Vector2(WidthIn(Items[i], area.Width), heights[i]));
            top -= heights[i] + Gap;
        }
    }

    private Span<float> Heights(Span<float> heights, float width)
    {
        // Width is settled first, because a child's height can depend on it.
        for (var i = 0; i < heights.Length; i++)
            heights[i] = Items[i].MeasureHeight(WidthIn(Items[i], width));
        return heights;
    }
}
