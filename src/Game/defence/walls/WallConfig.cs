namespace Verdigan.Defence;

/// <summary>The level table that all six walls share, and where each of them stands.</summary>
public sealed class WallConfig : BuildingConfig<WallGateLevel>
{
    public required IReadOnlyList<WallSite> Sites { get; init; }

    /// <summary>
    /// What a zombie's blow sounds like, by the wall's repair material. One is drawn; an empty entry is silence.
    /// </summary>
    public required IReadOnlyDictionary<Resource, IReadOnlyList<SoundCue?>> HitSounds { get; init; }

    public override Wall Create() => Wall.Create(this, Sites[0]);
}

public class WallLevel : BuildingLevel
{
    public int MaxWallHealth { get; init; }
    public Resource WallRepairMaterial { get; init; } = Resource.WOOD;
    public int RepairAmountPerUnitResource { get; init; } = 1;

    /// <summary>From the outer edge of the wall's bounds to its inner side.</summary>
    public required float WallWidth { get; init; }

    /// <summary>From the outer edge of the wall's bounds to its outer face.</summary>
    public required float WallRecessOffset { get; init; }

    /// <summary>
    /// The drawing of a long wall. Its variants are "whole" or "broken", "open" or "shut", "barbed" and "winter".
    /// </summary>
    public required Sprite SideSprite { get; init; }

    /// <summary>The drawing of a small wall, with the same variants but no gate.</summary>
    public required Sprite FrontSprite { get; init; }

    public Sprite? WallTowerSprite { get; init; }
}

/// <summary>A wall's level with the looks of its gate standing open. Walls without a gate read the same table.</summary>
public sealed class WallGateLevel : WallLevel
{
    public Sprite OpenSprite => SideSprite.With("whole+open");
    public Sprite BrokenOpenSprite => SideSprite.With("broken+open");
}

/// <summary>The place of one wall, in world units.</summary>
public sealed record WallSite
{
    public required Wall.WallLocation Location { get; init; }

    /// <summary>Saves know the wall by it.</summary>
    public required int ID { get; init; }

    /// <summary>The ground that the wall and its fighters take up at every level. Its pictures rise above it.</summary>
    public required Rect Bounds { get; init; }

    /// <summary>Where the pictures' origin stands.</summary>
    public required Vector2 Foot { get; init; }

    public required int MaxNumKFsToDistribute { get; init; }
    public bool HasGate { get; init; }

    /// <summary>Relative to the foot.</summary>
    public IReadOnlyList<Vector2> Torches { get; init; } = [];

    public float Length => Location.IsSmall ? Bounds.Width : Bounds.Height;
}
