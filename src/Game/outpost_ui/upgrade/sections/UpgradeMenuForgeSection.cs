/*
 * Joins a production selector to a display of one batch's cost and product. TryShow accepts only a
 * forge, hands it to the selector, then follows both the forge's production and the inventory.
 * Either event leads to Draw, which refreshes the whole section from the forge's current choice.
 */
namespace Verdigan.OutpostUI;

/// <summary>Lets the player choose what a forge makes, and shows what one batch takes and gives.</summary>
public sealed class UpgradeMenuForgeSection : UpgradeMenu.ConditionalSection
{
    public required ProductionSelector Selector { get; init; }
    public required IconAndValueCell Cost { private get; init; }
    public required IconAndValueCell Product { private get; init; }
    public required Image ArrowFill { private get; init; }

    public static UpgradeMenuForgeSection Create() =>
        Ui.Inset().Row(Theme.Gap,
                Ui.Label(Texts.Making, Theme.Strong),
                Ui.Options(new ProductionSelector()).Wide(220).Bind(out var selector),
                Ui.Spring(),
                IconAndValueCell.Create().Bind(out var cost),
                Ui.Icon(Icons.Forward, 18).Bind(out var arrow),
                IconAndValueCell.Create().Bind(out var product))
            .Padded(Theme.Gap, Theme.Tight)
            .WithTip(TipGroups.Forge, 0, TipPlacement.Above).Inactive().WithTipTrigger(TipGroups.Forge)
            .Add(new UpgradeMenuForgeSection { Selector = selector, Cost = cost, Product = product, ArrowFill = arrow });

    protected override bool TryShow(Building building)
    {
        if (building is not Forge forge)
            return false;

        var inventory = InventoryManager.Instance;
        // Gives the selector this forge's locks and choice before any Draw moves its selection.
        Selector.InitialiseWithForge(forge);
        Follow<ForgeProductionSO>(draw => forge.OnProductionChanged += draw, draw => forge.OnProductionChanged -= draw,
            () => Draw(forge));
        // Stock decides the arrow's colour, so a change in the inventory needs a redraw even when
        // the production stays the same.
        Follow(draw => inventory.OnInventoryChangeEvent += draw, draw => inventory.OnInventoryChangeEvent -= draw,
            () => Draw(forge));
        return true;
    }

    private void Draw(Forge forge)
    {
        var production = forge.SelectedProduction;
        // The cost is stored per unit produced, so a batch multiplies it: 5 units at 2 each show a
        // cost of 10.
        var cost = production.ResourceProducedAmount * production.ResourceCostAmountPerProduced;
        // Keeps the selector in step when the production is changed by something other than a pick
        // in it.
        Selector.OnModeChanged(production);
        Cost.Display(Icons.Of(production.ResourceCost), $"{cost}");
        Product.Display(Icons.Of(production.ResourceProduced), $"{production.ResourceProducedAmount}");
        ArrowFill.Colour = InventoryManager.Instance.EnoughStock(production.ResourceCost, cost) ? Theme.Good : Theme.Rim;
    }
}
