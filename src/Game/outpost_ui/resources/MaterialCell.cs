namespace Verdigan.OutpostUI;

/// <summary>One resource's stock against its capacity, or a padlock while the outpost cannot hold it yet.</summary>
public sealed class MaterialCell : Component
{
    public required Resource Resource { get; init; }
    public required StockCell Cell { get; init; }
    public required LerpedSlider Slider { private get; init; }

    private static InventoryManager Inventory => InventoryManager.Instance;

    public static MaterialCell Create(Resource resource)
    {
        // These two take up no room, so their capacity means nothing to the player.
        var hasLimit = resource is not (Resource.METAL_SHEETS or Resource.ELECTRONIC_SCRAP);
        var cell = StockCell.Create(resource, Ui.Bar(ColourInScheme.GREEN_BUTTON).ShownIf(hasLimit).Bind(out var bar));
        cell.CapacityText.ShownIf(hasLimit);
        return cell.Add(new MaterialCell { Resource = resource, Cell = cell, Slider = bar });
    }

    protected override void OnActivated()
    {
        Inventory.OnInventoryChangeEvent += UpdateSlider;
        BuildingsManager.Instance.OnBuildingChangeEvent += RefreshState;
        Slider.ForceSetValue(ShowStock());
        RefreshState();
    }

    protected override void OnDeactivated()
    {
        Inventory.OnInventoryChangeEvent -= UpdateSlider;
        BuildingsManager.Instance.OnBuildingChangeEvent -= RefreshState;
    }

    private void UpdateSlider() => Slider.SetValue(ShowStock());

    private void RefreshState() => Cell.ShowUnlocked(Inventory.IsResourceUnlocked(Resource));

    /// <returns>How full the store is.</returns>
    private float ShowStock()
    {
        var (stock, capacity) = (Inventory.GetResourceStock(Resource), (int)Inventory.GetResourceCapacity(Resource));
        Cell.ShowStock(stock, DisplayFormat.MATERIAL_RESOURCE, capacity, DisplayFormat.MATERIAL_RESOURCE);
        return capacity > 0 ? stock / capacity : 0;
    }
}
