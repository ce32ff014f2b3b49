namespace Verdigan.Defence;

/// <summary>The kinds of night that each of a cycle's five nights can be.</summary>
public sealed class CycleConfigSO : ConfigAsset
{
    public required CycleNightConfig Night1 { get; init; }
    public required CycleNightConfig Night2 { get; init; }
    public required CycleNightConfig Night3 { get; init; }
    public required CycleNightConfig Night4 { get; init; }
    public required CycleNightConfig BloodMoon { get; init; }

    public sealed record CycleNightConfig(IReadOnlyList<ZombieNightTypeSO> PossibleNights);
}
