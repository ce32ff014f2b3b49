using static Verdigan.Defence.Wall.WallLocation;

namespace Verdigan.Defence;

/// <summary>The nested rectangles round the outpost that tell a zombie where it is. All are centred on the origin.</summary>
public sealed class ZombieRegions : Singleton<ZombieRegions>
{
    public required Layout Regions { get; init; }

    public bool IsInAttractedRecognitionRegion(Vector2 pos) => IsInside(Regions.AttractedRecognitionRegion, pos);

    public bool IsZombieOutsideSpawnBoundary(Vector2 pos) => !IsInside(Regions.ZombieSpawnBoundary, pos);

    /// <summary>The axis that points inwards from the nearest side of the spawn boundary.</summary>
    public Vector2 GetDirectionToMainRegion(Vector2 pos) => -NearestSide(Regions.ZombieSpawnBoundary, pos).Outward;

    /// <param name="bias">Towards the region's centre; zero outside it.</param>
    public bool IsInMainRegion(Vector2 pos, out Vector2 bias) => IsInside(Regions.ZombieMaxMainRegion, pos, out bias);

    /// <param name="bias">Away from the region's centre; zero outside it.</param>
    public bool IsInAlertRegion(Vector2 pos, out Vector2 bias)
    {
        var inside = IsInside(Regions.AlertRegion, pos, out var inwards);
        bias = -inwards;
        return inside;
    }

    /// <summary>The point of its own axis that a newly arrived zombie walks level with before it starts to wander.</summary>
    public Vector2 GetRandomPosInMainRegion(Vector2 pos) =>
        -GetDirectionToMainRegion(pos) * Rng.Range(Regions.ZombieMinMainRegion.Width / 2, Regions.ZombieMaxMainRegion.Width / 2);

    /// <summary>Gives the nearest side's wall, and says whether it is built.</summary>
    public bool TryGetWallToAttackInAlertRegion(Vector2 pos, [NotNullWhen(true)] out Wall? wall)
    {
        wall = BuildingsManager.Instance.GetWall(NearestSide(Regions.AlertRegion, pos));
        return wall?.Level > 0;
    }

    /// <summary>Whether a zombie has drifted in front of a neighbouring wall that is built.</summary>
    public bool NeedsToChangeZombieGroup(Wall.WallLocation current, Vector2 pos, out Wall.WallLocation newSide)
    {
        var (first, second) = current switch
        {
            LEFT => (TOP_LEFT, BOTTOM_LEFT),
            RIGHT => (TOP_RIGHT, BOTTOM_RIGHT),
            TOP_LEFT => (TOP_RIGHT, LEFT),
            TOP_RIGHT => (TOP_LEFT, RIGHT),
            BOTTOM_LEFT => (BOTTOM_RIGHT, LEFT),
            _ => (BOTTOM_LEFT, RIGHT),
        };
        Wall.WallLocation? faced = IsInFrontOf(first, pos) ? first : IsInFrontOf(second, pos) ? second : null;
        newSide = faced ?? LEFT;
        return faced is not null && BuildingsManager.Instance.GetWall(newSide)?.Level > 0;
    }

    /// <summary>A point beyond the spawn boundary, level with some part of a wall once that is scaled towards the axis.</summary>
    public Vector2 GetSpawnPositionOppositeWall(
        Wall.WallLocation side, float zombieRadius, float zombieDistOverHour, float widthMultiplier)
    {
        var onWall = BuildingsManager.Instance.GetWall(side)?.GetRandomPositionOnOuterWall(zombieRadius) ?? Vector2.Zero;
        var boundary = Regions.ZombieSpawnBoundary;
        var beyond = boundary.Centre + side.Outward * (boundary.Extents + new Vector2(Rng.Range(0, zombieDistOverHour)));
        return side.IsSmall ? beyond with { X = onWall.X * widthMultiplier } : beyond with { Y = onWall.Y * widthMultiplier };
    }

    private static bool IsInside(Rect region, Vector2 pos) =>
        pos.X >= region.Left && pos.X < region.Right && pos.Y >= region.Bottom && pos.Y < region.Top;

    private static bool IsInside(Rect region, Vector2 pos, out Vector2 inwards)
    {
        var inside = IsInside(region, pos);
        inwards = inside ? (region.Centre - pos).Direction() : Vector2.Zero;
        return inside;
    }

    /// <summary>Ties go to the top and bottom, then to the bottom and to the left.</summary>
    private static Wall.WallLocation NearestSide(Rect region, Vector2 pos)
    {
        var (isLeft, isBelow) = (pos.X <= region.Centre.X, pos.Y <= region.Centre.Y);
        var across = MathF.Abs(pos.X - (isLeft ? region.Left : region.Right));
        var along = MathF.Abs(pos.Y - (isBelow ? region.Bottom : region.Top));
        if (across < along)
            return isLeft ? LEFT : RIGHT;

        return isBelow ? isLeft ? BOTTOM_LEFT : BOTTOM_RIGHT : isLeft ? TOP_LEFT : TOP_RIGHT;
    }

    private bool IsInFrontOf(Wall.WallLocation side, Vector2 pos)
    {
        var region = Regions.AlertRegion;
        if (!side.IsSmall)
            return pos.Y >= region.Bottom && pos.Y <= region.Top && (side == LEFT ? pos.X <= region.Left : pos.X >= region.Right);

        var (from, to) = side.IsWestern ? (region.Left, region.Centre.X) : (region.Centre.X, region.Right);
        return pos.X >= from && pos.X <= to && (side.Outward.Y > 0 ? pos.Y >= region.Top : pos.Y <= region.Bottom);
    }

    /// <param name="AlertRegion">Just encloses the walls; a zombie that enters it goes for the nearest.</param>
    /// <param name="AttractedRecognitionRegion">Where a zombie that follows a noise counts as a threat.</param>
    /// <param name="ZombieMinMainRegion">With the larger main region, how far in a new zombie walks before it wanders.</param>
    /// <param name="ZombieMaxMainRegion">Where wanderers are drawn towards the outpost.</param>
    /// <param name="ZombieSpawnBoundary">Zombies appear and vanish beyond it.</param>
    public sealed record Layout(
        Rect AlertRegion,
        Rect AttractedRecognitionRegion,
        Rect ZombieMinMainRegion,
        Rect ZombieMaxMainRegion,
        Rect ZombieSpawnBoundary);
}
