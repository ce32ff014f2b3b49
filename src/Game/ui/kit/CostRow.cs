namespace Verdigan.UI;

/// <summary>A price, as an icon and an amount for each resource in it. Amounts that the stock cannot cover are red.</summary>
public sealed class CostRow : Component
{
    private readonly List<(Resource Resource, float Amount, IconAndValueCell Cell)> lines = [];

    public static CostRow Create(ResourceStruct cost)
    {
        // A price is read, wherever it is shown: passing texts and tips keep clear of it.
        var row = Ui.Row(Theme.Tight).Named("Cost").With(new ReservedOnScreen { IsRead = true }).Add(new CostRow());
        row.Show(cost);
        return row;
    }

    public void Show(ResourceStruct cost)
    {
        Object.DestroyChildren();
        lines.Clear();
        foreach (var (resource, amount) in cost.ToList().Where(line => line.Amount > 0))
        {
            var figure = DisplayStats.ConvertFloatToDisplayFormat(amount, DisplayFormat.VALUE);
            lines.Add((resource, amount, Stage.Instantiate(IconAndValueCell.Create(Icons.Of(resource), figure), this)));
        }

        if (IsRunning)
            MarkShortfalls();
    }

    protected override void OnActivated()
    {
        InventoryManager.Instance.OnInventoryChangeEvent += MarkShortfalls;
        MarkShortfalls();
    }

    protected override void OnDeactivated() => InventoryManager.Instance.OnInventoryChangeEvent -= MarkShortfalls;

    private void MarkShortfalls()
    {
        foreach (var (resource, amount, cell) in lines)
            cell.ChangeTextColour(InventoryManager.Instance.EnoughStock(resource, amount) ? Theme.Ink : Theme.Bad);
    }
}
