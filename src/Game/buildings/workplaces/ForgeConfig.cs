namespace Verdigan.Buildings;

public sealed class ForgeConfig : BuildingConfig<ForgeLevel>
{
    /// <summary>The first is the default.</summary>
    public required IReadOnlyList<ForgeProductionSO> Productions { get; init; }

    public required float StepSeconds { get; init; }

    /// <summary>Where the smiths of a large forge work: its centre, relative to the forge, and its size.</summary>
    public required Rect Yard { get; init; }

    public override Forge Create()
    {
        var yard = new RandomPointRect(Yard);
        return new Forge(this, yard) { BuildingConfig = this }.Assemble(yard).Bind(out var forge)
            .Holding(ForgeChangeProductionEvent.Create(forge));
    }
}

public sealed class ForgeLevel : BuildingLevel
{
    public int MaxBlacksmiths { get; init; }
}

/// <summary>Something a forge can make, and what from.</summary>
public sealed record ForgeProductionSO
{
    /// <summary>Saves store it.</summary>
    public required string ProductionID { get; init; }

    public required Resource ResourceProduced { get; init; }

    /// <summary>The most that one finished step makes.</summary>
    public required int ResourceProducedAmount { get; init; }

    public required Resource ResourceCost { get; init; }
    public required int ResourceCostAmountPerProduced { get; init; }
    public required int ForgeLevelRequired { get; init; }
}
