namespace Verdigan.Defence;

public sealed class TurretConfig : BuildingConfig<TurretLevel>
{
    public override Turret Create() => Turret.Create(this);
}

/// <summary>One level of turret: its price, and its gun unless it is the empty platform.</summary>
public sealed class TurretLevel : BuildingLevel
{
    public TurretGun? Gun { get; init; }
}

/// <summary>How one kind of mounted gun looks, aims, shoots and reloads. Times are in game seconds, angles in degrees.</summary>
public sealed class TurretGun
{
    public required Sprite TurretSprite { get; init; }
    public required Sprite TurretEmptySprite { get; init; }
    public required Sprite TurretFeetSprite { get; init; }

    [SkillVariable] public required string SecondsToReloadSkillVar { get; init; }
    public required Resource ReloadResourceToConsume { get; init; }
    public required int ReloadResourceConsumeAmount { get; init; }

    public required int NumberOfShotsPerReload
    {
        get
        {
            float shots = field;
            if (ReloadResourceToConsume == Resource.MG_BULLETS)
                ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(ModifierIds.BigAmmoBoxes, ref shots);
            return (int)shots;
        }
        init;
    }

    public required ProjectileSO Projectile { get; init; }
    public required float SecondsBetweenShots { get; init; }
    public required NoiseTypeSO NoiseConfig { get; init; }
    public required float DistFromCentreToBarrel { get; init; }
    [SkillVariable] public required string RotationSpeedSkillVar { get; init; }

    /// <summary>The chance to hit by distance. Its last key is the gun's range.</summary>
    public required Curve AccuracyOverDistance { get; init; }

    public required ZombieTypeSO.ZombiePriorityItem[] ZombiePriority { get; init; }

    public required float TimeBetweenIdleSearchNewLookRotation { get; init; }
    public required float IdleSearchChanceToStopLook { get; init; }
    public required float IdleSearchRange { get; init; }

    public required ShotEffect.Look ShootEffect { get; init; }
    public required ShotEffect.Look ShootMissEffect { get; init; }
    public SoundCue? ShootSFX { get; init; }
    public SoundCue? ReloadSFX { get; init; }
}
