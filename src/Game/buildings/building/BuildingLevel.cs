namespace Verdigan.Buildings;

/// <summary>One row of a building's level table: what reaching the level costs, what it provides and how it looks.</summary>
public class BuildingLevel
{
    public int BaseLevelRequired { get; init; }
    public ResourceStruct ResourceCost { get; init; }
    public int CitizenCapacity { get; init; }
    public virtual ResourceStruct ResourceCapacity { get; init; }
    public bool CanCatchFire { get; init; }
    public Sprite? Sprite { get; init; }
    public SortingLayer SortingLayer { get; init; } = SortingLayer.GroundBuildings;

    /// <summary>The sprite's own winter variant, unless the table names another picture.</summary>
    public Sprite? WinterSprite { get => field ?? Sprite?.With("winter"); init; }

    /// <summary>Where smoke rises, relative to the building.</summary>
    public IReadOnlyList<Vector2> Chimneys { get; init; } = [];

    /// <summary>The lights that burn at night, relative to the building.</summary>
    public IReadOnlyList<LampPlacement> Lamps { get; init; } = [];

    /// <summary>Where residents sleep, relative to the building.</summary>
    public IReadOnlyList<Vector2> Beds { get; init; } = [];

    /// <summary>The windows alone, drawn over the darkness while the first of the lamps burns.</summary>
    public Sprite? LitWindows { get; init; }
}

/// <summary>A lamp and its place.</summary>
public sealed record LampPlacement
{
    public required LampKind Kind { get; init; }
    public required Vector2 At { get; init; }
}

/// <summary>A level whose picture comes in several states: a growing crop, a filling larder, a coat of paint.</summary>
public abstract class PhasedLevel : BuildingLevel
{
    /// <summary>The bare picture, whose variants are "phase-0", "phase-1" and so on.</summary>
    public Sprite? Phases { get; init; }

    public Sprite? SpriteOfPhase(int phase) => Phases?.With(FormattableString.Invariant($"phase-{phase}"));
}
