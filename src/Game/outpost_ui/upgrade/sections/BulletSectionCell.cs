/*
 * Builds a row with the cost per unit produced, an arrow, the product and a padlock. Nothing here
 * listens to the forge, so the arrow and padlock change only when UpdateState is called.
 */
namespace Verdigan.OutpostUI;

/// <summary>One forge production as a recipe: lit while it is the forge's choice, locked while above its level.</summary>
public sealed class BulletSectionCell : Component
{
    public required ForgeProductionSO SelectableProduction { get; init; }
    public required Image ArrowImage { private get; init; }
    public required SceneObject LockedSection { private get; init; }

    public static BulletSectionCell Create(ForgeProductionSO production) =>
        Ui.Row(Theme.Tight,
                IconAndValueCell.Create(Icons.Of(production.ResourceCost), $"{production.ResourceCostAmountPerProduced}"),
                Ui.Icon(Icons.Forward).Bind(out var arrow),
                Ui.Icon(Icons.Of(production.ResourceProduced)),
                Ui.Icon(Icons.Lock).Bind(out var locked))
            .Add(new BulletSectionCell { SelectableProduction = production, ArrowImage = arrow, LockedSection = locked.Object });

    public void UpdateState(Forge forge)
    {
        // Productions are matched by ID, not by object reference.
        ArrowImage.Colour = forge.SelectedProduction.ProductionID == SelectableProduction.ProductionID ? Theme.Good : Theme.Rim;
        // The required level itself unlocks: a production needing level 2 shows its padlock at
        // level 1 and loses it at 2.
        LockedSection.SetActive(forge.Level < SelectableProduction.ForgeLevelRequired);
    }
}
