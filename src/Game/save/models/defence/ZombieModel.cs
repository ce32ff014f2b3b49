/*
 * Flattens one zombie into plain numbers and text, with each vector split into an X and a Y
 * property. The constructor copies the wall target only while the zombie is alerted and the noise
 * only while one attracts it, so a null WallID or SecondsBeforeAttractionExpires marks the part
 * that is absent. The vector properties and SpawnInfo hold nothing themselves: they are rebuilt
 * from the stored values on each read.
 */
namespace Verdigan.Save;

/// <summary>One living zombie: where it is, what it is after, and the night that spawned it.</summary>
public sealed class ZombieModel()
{
    public ZombieModel(Zombie zombie) : this()
    {
        Position = zombie.Position;
        Health = zombie.CurrentHealth;
        ZombieTypeID = zombie.ZombieConfig.TypeNameID;
        (InitialWanderPosX, InitialWanderPosY) = (zombie.InitialWanderPos?.X, zombie.InitialWanderPos?.Y);
        (CycleSpawned, CycleNightSpawned, NightConfigSelected) = zombie.SpawnInfo;

        // A zombie that is not alerted skips this block, which leaves WallID null and
        // IsDamagingWall false.
        if (zombie.GetIsAlerted(out var target))
        {
            WallID = target.TargetedWall.ID;
            AttackPos = target.AttackPos;
            AttackSpeed = target.AlertedSpeed;
            IsDamagingWall = zombie.IsDamagingWall;
        }

        if (zombie.NoiseTracker is { IsAttractedToNoise: true, Attraction: { } attraction })
        {
            // The time left is kept instead of the end time, which only has meaning against the
            // running clock: an end at 130 with Time.Now at 125 is saved as 5.
            SecondsBeforeAttractionExpires = attraction.AttractionEndTime - Time.Now;
            NoiseOrigin = attraction.NoiseOriginCache;
        }
    }

    [CamelCase] public float XPos { get; set; }
    [CamelCase] public float YPos { get; set; }
    [CamelCase] public float Health { get; set; }

    /// <summary>The wall it is alerted to; the attack values mean nothing without one.</summary>
    public int? WallID { get; set; }
    public float AttackPosX { get; set; }
    public float AttackPosY { get; set; }
    public float AttackSpeed { get; set; }

    /// <summary>Null when no noise draws it; the noise's origin then means nothing.</summary>
    public float? SecondsBeforeAttractionExpires { get; set; }
    public float NoiseOriginX { get; set; }
    public float NoiseOriginY { get; set; }
    /// <summary>
    /// Nullable, so that a zombie without a wander position is told apart from one whose position
    /// is (0, 0).
    /// </summary>
    public float? InitialWanderPosX { get; set; }
    public float? InitialWanderPosY { get; set; }
    public bool IsDamagingWall { get; set; }
    public string ZombieTypeID { get; set; } = "";
    public int CycleSpawned { get; set; }
    public int CycleNightSpawned { get; set; }
    public int NightConfigSelected { get; set; }

    [NotStored]
    public Vector2 Position
    {
        get => new(XPos, YPos);
        set => (XPos, YPos) = (value.X, value.Y);
    }

    [NotStored]
    public Vector2 AttackPos
    {
        get => new(AttackPosX, AttackPosY);
        set => (AttackPosX, AttackPosY) = (value.X, value.Y);
    }

    [NotStored]
    public Vector2 NoiseOrigin
    {
        get => new(NoiseOriginX, NoiseOriginY);
        set => (NoiseOriginX, NoiseOriginY) = (value.X, value.Y);
    }

    /// <summary>
    /// Both halves must be present: X 3 with Y 4 gives (3, 4), while X 3 with a null Y gives null.
    /// </summary>
    public Vector2? InitialWanderPos => (InitialWanderPosX, InitialWanderPosY) is ({ } x, { } y) ? new Vector2(x, y) : null;

    public ZombieSystemConfigSO.SpawnInfo SpawnInfo => new(CycleSpawned, CycleNightSpawned, NightConfigSelected);
}
