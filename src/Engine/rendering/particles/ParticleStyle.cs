namespace Verdigan.Engine.Rendering;

/// <summary>A number drawn anew for each particle. In a file it is <c>[min, max]</c> or a single number.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Parse(string text, IFormatProvider? culture) => float.Parse(text, culture);

    internal float Draw(Random random) => Min + (Max - Min) * random.NextSingle();
}

/// <summary>Several particles at once, some seconds after the emitter starts.</summary>
public readonly record struct Burst(float Time, int Count);

/// <summary>How an emitter's particles are born, move and look. Lengths are in world units, angles in degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one at random.</summary>
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    public SortingLayer Layer { get; init; } = SortingLayer.Environment;

    public bool Additive { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    public IReadOnlyList<Burst> Bursts { get; init; } = [];

    /// <summary>Seconds after which the steady rate ends; null to go on until stopped.</summary>
    public float? Duration { get; init; }

    /// <summary>Starts as if it had been running for a lifetime.</summary>
    public bool Prewarm { get; init; }

    public int MaxParticles { get; init; } = 500;

    /// <summary>The size of the rectangle around the emitter in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>The radius of the disc around the emitter in which particles are born, added to the area.</summary>
    public float Radius { get; init; }

    public Spread Lifetime { get; init; } = 1;

    public Spread Speed { get; init; }

    /// <summary>Anticlockwise from the emitter's +x.</summary>
    public Spread Direction { get; init; } = new(0, 360);

    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }

    /// <summary>How far a particle swings from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>Times the sprite's native size.</summary>
    public Spread Scale { get; init; } = 1;

    /// <summary>Over the particle's life, from 0 to 1.</summary>
    public Curve? ScaleOverLife { get; init; }

    public Gradient? ColourOverLife { get; init; }

    public Spread Rotation { get; init; }

    public Spread Spin { get; init; }

    /// <summary>Points the sprite's +x along its flight.</summary>
    public bool FacesTravel { get; init; }

    /// <summary>Runs on real time, so it goes on during a pause.</summary>
    public bool RealTime { get; init; }
}
