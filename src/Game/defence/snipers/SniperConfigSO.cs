namespace Verdigan.Defence;

/// <summary>The sniper's rifle and habits. Times are in game seconds.</summary>
public sealed class SniperConfigSO : ConfigAsset
{
    public required ProjectileSO Projectile { get; init; }
    public required int ReloadTime { get; init; }
    public required float ActionCooldown { get; init; }
    public required float AimTime { get; init; }
    public required float LadderClimbTime { get; init; }
    public required ZombieTypeSO.ZombiePriorityItem[] ZombiePriority { get; init; }
    public required NoiseTypeSO NoiseType { get; init; }

    /// <summary>From the sniper's feet up to the rifle.</summary>
    public required Vector2 Shoulder { get; init; }

    public required ShotEffect.Look Shot { get; init; }
    public required SoundCue ShotSound { get; init; }
    public required SoundCue ReloadSound { get; init; }
}
