namespace Verdigan.Defence;

/// <summary>The sniper's rifle and habits. Times are in game seconds.</summary>
public sealed class SniperConfigSO : ConfigAsset
{
    public required ProjectileSO Projectile { get; init; }
    public int ReloadTime { get; init; } = 2;
    public float ActionCooldown { get; init; } = 1.5f;
    public float AimTime { get; init; } = 2;
    public float LadderClimbTime { get; init; } = 5;
    public required ZombieTypeSO.ZombiePriorityItem[] ZombiePriority { get; init; }
    public required NoiseTypeSO NoiseType { get; init; }

    /// <summary>From the sniper's feet up to the rifle.</summary>
    public required Vector2 Shoulder { get; init; }

    public required ShotEffect.Look Shot { get; init; }
    public required SoundCue ShotSound { get; init; }
    public required SoundCue ReloadSound { get; init; }
}
