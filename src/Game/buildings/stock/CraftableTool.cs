namespace Verdigan.Buildings;

/// <summary>The pattern for crafting one kind of tool.</summary>
public sealed class CraftableTool : ConfigAsset
{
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
        get => ModifiersInOutpost.Reprice(
            ModifiersInOutpost.Reprice(field, ModifierIds.ExpensiveTools), ModifierIds.CheaperTools);
        init;
    }
}
