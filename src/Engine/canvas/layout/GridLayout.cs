/*
 * Cuts the width into equal columns and deals out the children row by row, with row heights found
 * anew from the cell width both when measuring and when arranging.
 */
namespace Verdigan.Engine.Canvas;

/// <summary>Fills rows of equally wide cells from the top left; each row is as tall as its tallest child.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>
    /// Never below 1, as Rows and CellWidth divide by it.
    /// </summary>
    public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 1;

    /// <summary>
    /// Rounds up, so a part-filled last row counts: 7 children in 3 columns give (7 + 2) / 3 = 3
    /// rows.
    /// </summary>
    private int Rows => (Items.Count + Columns - 1) / Columns;

    protected override float ContentWidth() => Widest() * Columns + Gaps(Columns);

    protected override float ContentHeight(float width)
    {
        var height = Gaps(Rows);
        for (var row = 0; row < Rows; row++)
            height += RowHeight(row, CellWidth(width));
        return height;
    }

    protected override void Arrange(Rect area)
    {
        var (width, top) = (CellWidth(area.Width), area.Top);
        for (var row = 0; row < Rows; row++)
        {
            var height = RowHeight(row, width);
            for (var column = 0; column < Columns && row * Columns + column < Items.Count; column++)
                Fill(Items[row * Columns + column], new Rect(area.Left + column * (width + Gap), top - height, width, height));
            top -= height + Gap;
        }
    }

    /// <summary>
    /// Gaps come off before the division: 320 wide with 3 columns and a Gap of 10 gives cells of
    /// 100.
    /// </summary>
    private float CellWidth(float width) => (width - Gaps(Columns)) / Columns;

    private float RowHeight(int row, float cellWidth)
    {
        var tallest = 0f;
        for (var i = row * Columns; i < Math.Min(Items.Count, (row + 1) * Columns); i++)
            tallest = MathF.Max(tallest, Items[i].MeasureHeight(WidthIn(Items[i], cellWidth)));
        return tallest;
    }
}
