namespace Verdigan.Defence;

/// <summary>Everything that sets one kind of zombie apart. Speeds are in world units a second, times in game seconds.</summary>
public sealed class ZombieTypeSO : ConfigAsset
{
    public enum AttractionBehaviour { AlwaysAttractedByNewestNoise, IgnoreNewNoisesIfAlreadyAttractedByNoise }

    public required string TypeNameID { get; init; }
    public int Health { get; init; }
    public int Armour { get; init; }
    public int WallDmgPerSecond { get; init; }

    public required float MaxZombieSpeed { get; init; }
    public required float ChanceToStop { get; init; }
    public required float MinStopInterval { get; init; }
    public required float MaxStopInterval { get; init; }
    public required float MinNewDirectionSpeed { get; init; }
    public required float MaxNewDirectionSpeed { get; init; }
    public required float MinNewDirectionInterval { get; init; }
    public required float MaxNewDirectionInterval { get; init; }

    /// <summary>How strongly a wanderer is drawn towards the outpost, against a random pull of about 1.</summary>
    public required float ToAlertRegionBias { get; init; }

    /// <summary>The speed of the walk in at dusk as well as of the walk out at dawn.</summary>
    public float RetreatSpeed { get; init; }

    public required float AttractedSpeedMultiplier { get; init; }

    /// <summary>Heads for the middle of the outpost whenever no noise holds it.</summary>
    public bool AlwaysAttracted { get; init; }

    public required FloatRange ZombieFollowNoiseForSeconds { get; init; }
    public AttractionBehaviour NoiseAttractionBehaviour { get; init; }

    /// <summary>Added to every noise's chance to attract.</summary>
    public float NoiseSensitivity { get; init; }

    /// <summary>The drawing that holds the poses of <see cref="ZombieFigure"/>.</summary>
    public required Sprite Sprite { get; init; }

    public Material? CustomMaterial { get; init; }
    public required Curve DeathAnimationCurve { get; init; }
    public required float SpriteRadius { get; init; }

    /// <summary>The ground covered by one pose of the walk.</summary>
    public required float StepLength { get; init; }

    public IReadOnlyList<ZombieModule> Modules { get; init; } = [];

    /// <summary>What a gunner thinks one kind of zombie is worth.</summary>
    public sealed record ZombiePriorityItem(ZombieTypeSO ZombieType, int PriorityNotAtWall, int PriorityAtWall)
    {
        /// <summary>A zombie's worth by a list of priorities; 0 for a kind that the list leaves out.</summary>
        public static int Of(Zombie zombie, ReadOnlySpan<ZombiePriorityItem> priorities)
        {
            foreach (var item in priorities)
            {
                if (item.ZombieType == zombie.ZombieConfig)
                    return item.Priority(zombie.IsDamagingWall);
            }

            return 0;
        }

        public int Priority(bool isAtWall) => isAtWall ? PriorityAtWall : PriorityNotAtWall;
    }
}
