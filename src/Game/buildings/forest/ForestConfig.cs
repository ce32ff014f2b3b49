namespace Verdigan.Buildings;

/// <summary>The forest's game and the pace of work in it. Each curve turns a uniform draw from 0 to 1 into an outcome.</summary>
public sealed class ForestConfig : ConfigAsset
{
    public required int AnimalPopulationCap { get; init; }
    public required Curve AnimalSpawnSummerProbabilityDistribution { get; init; }
    public required Curve AnimalSpawnWinterProbabilityDistribution { get; init; }
    public required Curve AnimalSpawnCriticalPopulationProbabilityDistribution { get; init; }
    public required int CriticallyLowPopulationThreshold { get; init; }
    public required int ForestWakeupHour { get; init; }
    public required Curve HunterJobSecondsProbabilityDistribution { get; init; }
    public required int LumberjackWoodGainPerStep { get; init; }
    public required int LumberjackJobStepSeconds { get; init; }
    public required int ScavengerJobSeconds { get; init; }
}

/// <summary>Where a forest section lies and when it opens.</summary>
public sealed record ForestPlacement
{
    /// <summary>Saves store it.</summary>
    public required int ID { get; init; }

    public required Vector2 At { get; init; }
    public bool RequireRightSideOfOutpostUnlocked { get; init; }

    /// <summary>Centre and size of the place of work, and then, for scavengers, of the deep forest they search.</summary>
    public required IReadOnlyList<Rect> Areas { get; init; }
}
