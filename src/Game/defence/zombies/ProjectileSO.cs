namespace Verdigan.Defence;

/// <summary>What a bolt or a bullet does when it hits.</summary>
public sealed class ProjectileSO : ConfigAsset
{
    public required IntRange DamagePerHit { get; init; }
    public int ArmourPiercing { get; init; }

    public DamageInfoStruct DamageInfo => new(DamagePerHit, ArmourPiercing);

    public readonly record struct DamageInfoStruct(IntRange DamagePerHit, int ArmourPiercing);
}
