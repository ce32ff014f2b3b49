namespace Verdigan.OutpostUI;

/// <summary>One amount of a <see cref="ResourceCostBox"/>, beside its icon.</summary>
public sealed class PriceListing(Text costLabel, Image resourceImage) : Component
{
    public static PriceListing Create() =>
        IconAndValueCell.Create().Bind(out var cell).Add(new PriceListing(cell.Value, cell.Icon));

    public void SetCostLabel(string cost) => costLabel.Value = cost;

    public void SetResourceImage(Sprite sprite) => resourceImage.Sprite = sprite;
}
