namespace Verdigan.OutpostUI;

/// <summary>Lays a short list of attributes out in a grid whose cells are made once and then shown or hidden.</summary>
public sealed class AttributeGrid : Component
{
    public enum Behaviour
    {
        /// <summary>Uses as few columns as the rows allow.</summary>
        FillRowBeforeSplittingColumns,

        /// <summary>Uses every column before it starts another row.</summary>
        FillColumnBeforeSplittingRows,
    }

    public required Behaviour FillOrder { private get; init; }

    /// <summary>A grid of <see cref="IconAndValueCell"/>s, unless it is given another cell.</summary>
    public static AttributeGrid Create(
        int maxColumns = 2, int maxRows = 3, Behaviour behaviour = Behaviour.FillRowBeforeSplittingColumns,
        Func<ISceneNode>? cell = null)
    {
        cell ??= () => IconAndValueCell.Create().Tall(22).Grow();
        var rows = Enumerable.Range(0, maxRows).Select(row =>
            Ui.Row(Theme.Tight, [.. Enumerable.Range(0, maxColumns).Select(column => cell().Named($"cell{column}"))])
                .Named($"row{row}"));
        return Ui.Column(Theme.Tight, [.. rows]).Add(new AttributeGrid { FillOrder = behaviour });
    }

    public void DisplayAttributes<TItem, TCell>(IReadOnlyList<TItem> list, Action<TCell, TItem> updateCellAction)
        where TCell : Component
    {
        var rows = Object.Children;
        var maxColumns = rows[0].Children.Count;
        if (list.Count > maxColumns * rows.Count)
            Log.Warning("Number of stats exceeded max possible cells, some will not be displayed!");

        var columns = FillOrder == Behaviour.FillColumnBeforeSplittingRows
            ? maxColumns
            : Scalar.Ceiling((float)list.Count / rows.Count);
        var next = 0;
        foreach (var row in rows)
        {
            row.SetActive(next < list.Count);
            foreach (var (column, cell) in row.Children.Index())
            {
                cell.SetActive(column < columns && next < list.Count);
                if (cell.IsActiveSelf)
                    updateCellAction(cell.Get<TCell>(), list[next++]);
            }
        }
    }
}
