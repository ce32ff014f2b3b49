namespace Verdigan.Buildings;

/// <summary>The pattern for crafting one kind of tool.</summary>
public sealed class CraftableTool : ConfigAsset
{
    private const float SmallestPriceChange = 0.3f;

    public required Tool ProducedTool { get; init; }
    public required string NameLID { get; init; }
    public int AmountProduced { get; init; } = 1;
    public required Resource ResourceCostType { get; init; }
    public int WorkshopLevelRequired { get; init; }
    public required Sprite Icon { get; init; }
    public required JobRole ForJobRole { get; init; }

    /// <summary>The authored price as the outpost's modifiers change it.</summary>
    public required int ResourceCostAmount
    {
        get => Repriced(Repriced(field, ModifierIds.ExpensiveTools), ModifierIds.CheaperTools);
        init;
    }

    /// <summary>Changes a price by a share of itself. A change worth noticing moves even a cheap tool by a whole unit.</summary>
    public static int ChangePrice(int cost, float share)
    {
        var change = share * cost;
        return cost + MathF.Abs(change) switch
        {
            < SmallestPriceChange => 0,
            < 1 => MathF.Sign(change),
            _ => (int)MathF.Round(change),
        };
    }

    private static int Repriced(int cost, string modifierId) =>
        ModifiersInOutpost.HasModifier(modifierId, out var modifier) ? ChangePrice(cost, modifier.MetaFloat1) : cost;
}
