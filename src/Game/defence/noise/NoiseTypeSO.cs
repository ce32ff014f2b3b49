namespace Verdigan.Defence;

/// <summary>One kind of noise: how far it carries, whom it draws, and how its rings look.</summary>
public sealed class NoiseTypeSO : ConfigAsset
{
    public enum NoiseOriginBehaviour { Static, FollowEntity }

    public required string NoiseTypeID { get; init; }

    /// <summary>Game seconds between the noise being made and the zombies hearing it.</summary>
    public float AlertAtSeconds { get; init; }

    public NoiseOriginBehaviour OriginBehaviour { get; init; }

    /// <summary>How far ahead of a moving maker lies the point that zombies are drawn to.</summary>
    public float OriginDirOfMovementOffset { get; init; }

    public float AverageNoiseRadius { get; init; }
    public float RandomDeviationProportion { get; init; }

    /// <summary>Turns a uniform draw into a place between the smallest radius, 0, and the largest, 1.</summary>
    public Curve RandomDistributionToUse { get; init; } = Curve.Linear((0, 0), (1, 1));

    /// <summary>The skill variable that gives the chance to attract; empty to use the constant.</summary>
    [SkillVariable(AllowEmpty = true)] public string ChanceToAttractVariable { get; init; } = "";

    public float ChanceToAttractConstant { get; init; }

    /// <summary>By <see cref="ZombieTypeSO.TypeNameID"/>, so that a type can be deaf to a noise that it makes itself.</summary>
    public string[] DontAttractZombieTypes { get; init; } = [];

    /// <summary>Game seconds in which one ring spreads. The curves and the interval count in these durations.</summary>
    public float Duration { get; init; } = 1;

    public Curve RadiusTimeCurve { get; init; } = Curve.Linear((0, 0), (0.2f, 0.45f), (0.5f, 0.8f), (1, 1));
    public Curve OpacityTimeCurve { get; init; } = Curve.Linear((0, 1), (1, 0));
    public Colour Colour { get; init; } = Colour.White;
    public float Width { get; init; }
    public int CirclesPerAlert { get; init; } = 1;
    public float CircleInterval { get; init; }

    /// <summary>How far each point of the third and later rings trembles.</summary>
    public float NoiseAmount { get; init; }
}
