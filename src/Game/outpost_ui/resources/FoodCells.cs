/*
 * Feeds two stock cells and their bars from the inventory and from the meal that CitizenManager
 * works out. Activation sets the bars by force; later changes in stock or citizens only raise
 * slidersDirty, and OnAfterFrame then does a single update however many came in that frame.
 * CreateFood ties each resource to its cell, bar and formats, so Show can treat both alike.
 */
namespace Verdigan.OutpostUI;

/// <summary>The meat and the wheat, each with the share that the next meal will take hatched on its bar.</summary>
public sealed class FoodCells : Component
{
    public sealed record Food(
        Resource Resource, DisplayFormat StockFormat, DisplayFormat AmountFormat, StockCell Cell, LerpedHashedSlider Bar);

    private bool slidersDirty;

    public required Food Meat { get; init; }
    public required Food Wheat { get; init; }

    private static InventoryManager Inventory => InventoryManager.Instance;

    public static FoodCells Create()
    {
        var meat = CreateFood(Resource.MEAT, DisplayFormat.MEAT, DisplayFormat.MEAT);
        // Wheat in stock has a format of its own, while its capacity and consumption use the one
        // for materials.
        var wheat = CreateFood(Resource.WHEAT, DisplayFormat.WHEAT, DisplayFormat.MATERIAL_RESOURCE);
        return Ui.Grid(columns: 2, Theme.Tight, meat.Cell, wheat.Cell).With(new MaterialCell_Food())
            .Add(new FoodCells { Meat = meat, Wheat = wheat });
    }

    protected override void OnActivated()
    {
        UpdateSliders(force: true);
        Inventory.OnInventoryChangeEvent += SetSlidersDirty;
        CitizenManager.Instance.OnCitizenChange += SetSlidersDirty;
    }

    protected override void OnDeactivated()
    {
        Inventory.OnInventoryChangeEvent -= SetSlidersDirty;
        CitizenManager.Instance.OnCitizenChange -= SetSlidersDirty;
    }

    protected override void OnAfterFrame()
    {
        if (slidersDirty)
            UpdateSliders(force: false);
    }

    private static Food CreateFood(Resource resource, DisplayFormat stockFormat, DisplayFormat amountFormat) =>
        new(resource, stockFormat, amountFormat, StockCell.Create(resource, Ui.HashedBar().Bind(out var bar)), bar);

    private static void Show(Food food, float toConsume, float? scarcity, bool force)
    {
        var (stock, capacity) = (Inventory.GetResourceStock(food.Resource), Inventory.GetResourceCapacity(food.Resource));
        food.Cell.ShowStock(stock, food.StockFormat, capacity, food.AmountFormat);
        food.Cell.ConsumptionText.Value = $"-{DisplayStats.ConvertFloatToDisplayFormat(toConsume, food.AmountFormat)}";
        if (force)
            food.Bar.ForceSetValue(capacity, stock, toConsume, scarcity);
        else
            food.Bar.SetValue(capacity, stock, toConsume, scarcity);
    }

    private void SetSlidersDirty() => slidersDirty = true;

    private void UpdateSliders(bool force)
    {
        slidersDirty = false;
        var meal = CitizenManager.Instance.CalculateCitizensToFeed();
        var portions = Inventory.GetResourceStock(Resource.MEAT) / GlobalVariables.CITIZEN_MEAT_CONSUMPTION
            + Inventory.GetResourceStock(Resource.WHEAT) / GlobalVariables.CITIZEN_WHEAT_CONSUMPTION;
        // The share of all portions in stock that the next meal uses, the same for both bars. If a
        // citizen ate 2 meat or 4 wheat, 30 meat and 20 wheat would make 15 + 5 = 20 portions, and
        // feeding 10 would give 0.5. With nothing in stock, null stands for no share and avoids
        // dividing by zero.
        float? scarcity = portions > 0 ? meal.TotalFed / portions : null;
        Show(Meat, meal.MeatToConsume, scarcity, force);

        // Asked on each update, so wheat unlocked while the cells are open is filled in at the
        // next change. While it is locked, its figures are left as they were.
        var wheatUnlocked = Inventory.IsResourceUnlocked(Resource.WHEAT);
        Wheat.Cell.ShowUnlocked(wheatUnlocked);
        if (wheatUnlocked)
            Show(Wheat, meal.WheatToConsume, scarcity, force);
    }
}
