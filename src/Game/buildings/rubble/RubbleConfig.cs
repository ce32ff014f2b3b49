namespace Verdigan.Buildings;

/// <summary>What all rubble piles share.</summary>
public sealed record RubbleConfig
{
    public required Rect Outline { get; init; }
    public required Rect Footprint { get; init; }

    /// <summary>Centre and size of the places around a pile from which diggers go in.</summary>
    public required IReadOnlyList<Rect> DiggingAreas { get; init; }

    public required SoundCue DiggingSound { get; init; }
    public required SoundCue ClearedSound { get; init; }
}

/// <summary>One pile: what clearing it takes, and what it opens up.</summary>
public sealed record RubblePlacement
{
    /// <summary>Saves store it.</summary>
    public required int ID { get; init; }

    public required Vector2 At { get; init; }
    public required Sprite Sprite { get; init; }
    public required int WoodCost { get; init; }

    /// <summary>Steps of digging, about fifteen seconds each.</summary>
    public required int ClearingRequired { get; init; }

    public required Wall.WallLocation AssociatedWall { get; init; }
    public IReadOnlyList<int> AccessableRubbleAfterClearing { get; init; } = [];
    public bool UnlocksRightSideOfOutpost { get; init; }

    /// <summary>The ground that the pile gives up.</summary>
    public required District District { get; init; }
}
