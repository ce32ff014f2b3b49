namespace Verdigan.Environment;

/// <summary>The land around the outpost.</summary>
public sealed class SceneryConfig : ConfigAsset
{
    public required IReadOnlyList<GroundSheet> Ground { get; init; }

    /// <summary>Outlines in world units, by the names that the scatters know them by.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyList<Vector2>> Regions { get; init; }
    public required IReadOnlyDictionary<string, ScatterSettings> Scatters { get; init; }
}

/// <summary>What a piece of scenery is: flat on the ground, or standing among the buildings and the people.</summary>
public enum Cover { Grass, Forest }

/// <summary>A picture that covers an area of the ground, stretched over it or repeated from west to east.</summary>
public sealed class GroundSheet
{
    public required Sprite Sprite { get; init; }
    public required Rect Area { get; init; }
    public required int Order { get; init; }

    /// <summary>The distance from one copy to the next; without it, one copy is stretched.</summary>
    public float? RepeatEvery { get; init; }
}

/// <summary>What a <see cref="CellularGenerator"/> scatters, and how.</summary>
public sealed class ScatterSettings
{
    public sealed class SpawnConfiguration
    {
        public required Sprite Template { get; init; }
        public int ProbabilityRatio { get; init; } = 1;
        public float Scale { get; init; } = 1;
        public Colour Tint { get; init; } = Colour.White;
    }

    public required Cover Cover { get; init; }
    public int Order { get; init; }

    /// <summary>Whether the scatter changes at every load rather than with the run.</summary>
    public bool ChangesOnLoad { get; init; }

    public Vector2 Centre { get; init; }
    public required Vector2 GridWorldSize { get; init; }
    public required Vector2 CellWorldSize { get; init; }

    public bool UseCellularGeneration { get; init; } = true;
    public float InitialFillPercentage { get; init; } = 0.45f;
    public int NumberOfIterations { get; init; } = 5;
    public int BirthLimit { get; init; } = 4;
    public int DeathLimit { get; init; } = 3;

    public required IReadOnlyList<SpawnConfiguration> SpawnTemplates { get; init; }
    public bool UseRandomTransformations { get; init; } = true;
    public float MaxRandomOffsetDist { get; init; } = 0.1f;

    /// <summary>None by default, as everything that stands is lit from the upper left.</summary>
    public float ProbabilityToFlipX { get; init; }
    public float ProbabilityToFlipY { get; init; }

    /// <summary>For each named region, the chance of leaving a cell empty by its depth inside, from 0 to 1.</summary>
    public IReadOnlyDictionary<string, Curve> CullRegions { get; init; } = new Dictionary<string, Curve>();
}
