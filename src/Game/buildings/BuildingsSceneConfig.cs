namespace Verdigan.Buildings;

/// <summary>The outpost's ground plan: everything inside the walls, and the places of work in the forest.</summary>
public sealed class BuildingsSceneConfig : ConfigAsset
{
    public required BaseConfig MainBase { get; init; }
    public required Vector2 MainBasePosition { get; init; }
    public required IReadOnlyList<Vector2> GatePositions { get; init; }
    public required IReadOnlyList<Vector2> Depots { get; init; }

    /// <summary>The ground that is free from the start.</summary>
    public required District FirstDistrict { get; init; }

    public required PlotConfig Plot { get; init; }
    public required RubbleConfig Rubble { get; init; }
    public required IReadOnlyList<RubblePlacement> Rubbles { get; init; }

    /// <summary>The ids of the piles that may be cleared from the start.</summary>
    public required IReadOnlyList<int> FirstRubbles { get; init; }

    public required ForestConfig Forest { get; init; }
    public required IReadOnlyList<ForestPlacement> ForestSections { get; init; }
    public required IReadOnlyList<ForestPlacement> MiddleForestSections { get; init; }

    /// <summary>In menu order.</summary>
    public required IReadOnlyList<CraftableTool> CraftingPatterns { get; init; }

    public required SoundCue CraftingSound { get; init; }

    /// <summary>From the health that one repair could restore to the weight of that wall's urgency.</summary>
    public required Curve WallDesirabilityByMaxResourceRepair { get; init; }
}
