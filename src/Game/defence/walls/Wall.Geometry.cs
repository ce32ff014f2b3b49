namespace Verdigan.Defence;

// A line is a rectangle without width or without height. A character's radius moves it away from the wall,
// so that the character's edge touches the wall rather than its centre.
public partial class Wall
{
    /// <summary>The line along the outer face, at most <paramref name="maxWidth"/> long.</summary>
    public Rect GetWallOutsideLine(float characterRadius, float? maxWidth = null) =>
        LineAtDepth(WallRecessOffset - characterRadius, cornerGap: WallWidth + characterRadius, maxWidth);

    public Rect GetWallInsideLine(float characterRadius) =>
        LineAtDepth(WallWidth + characterRadius, cornerGap: WallWidth + characterRadius);

    public Rect GetWallMiddleLine() => LineAtDepth((WallRecessOffset + WallWidth) / 2, cornerGap: 0);

    public Vector2 GetRandomPositionOnOuterWall(float characterRadius, float? maxWidth = null) =>
        Rng.In(GetWallOutsideLine(characterRadius, maxWidth));

    public Vector2 GetRandomInnerPositionAlongWall(float characterRadius) => Rng.In(GetWallInsideLine(characterRadius));

    public Vector2 GetMatchingOuterWallPosition(Vector2 position, float characterRadius) =>
        PointAtDepth(position, WallRecessOffset - characterRadius);

    public Vector2 GetMatchingInnerWallPosition(Vector2 position, float characterRadius) =>
        PointAtDepth(position, WallWidth + characterRadius);

    /// <summary>Evenly spaced places that fill from the middle outwards; anywhere at all once they are too few.</summary>
    public Vector2 GetKnifeFighterPosition(KnifeFighter knifeFighter, float characterRadius)
    {
        var (index, places) = (currentKnifeFighters.IndexOf(knifeFighter), Site.MaxNumKFsToDistribute);
        if (index < 0 || currentKnifeFighters.Count > places)
            return GetRandomInnerPositionAlongWall(characterRadius);

        var line = GetWallInsideLine(characterRadius);
        var fromEnd = line.Size / (places + 1) * Scalar.Ceiling((places - index) / 2f);
        return int.IsOddInteger(index) ? line.Min + fromEnd : line.Max - fromEnd;
    }

    public bool TryCalculateZombieIntersectionWithWall(
        Vector2 position, Vector2 direction, float radius, out Vector2 intersection)
    {
        var line = GetWallOutsideLine(radius);
        var approach = ClampZombieEnteringAngle(direction.Direction(), line);
        return CalcZombieWallIntersect(line.Min, line.Max, position, approach, out intersection);
    }

    /// <summary>Turns a direction as little as it takes not to meet a line too flatly.</summary>
    public static Vector2 ClampZombieEnteringAngle(Vector2 direction, Rect wallLine)
    {
        var along = wallLine.Size.Direction();
        var angle = MathF.Acos(MathF.Min(1, MathF.Abs(Vector2.Dot(direction, along)))) * Scalar.ToDegrees;
        var shortfall = MathF.Max(0, ResourceAccess.ZOMBIE_SYSTEM_CONFIG.Asset.MinAlertEntryAngle - angle);
        var isAnticlockwise = along.X >= along.Y == direction.X * direction.Y >= 0;
        return direction.Rotated(isAnticlockwise ? shortfall : -shortfall);
    }

    /// <summary>
    /// Where a zombie's line of motion, ahead or behind, crosses a wall's line; false if that is past either end.
    /// </summary>
    public static bool CalcZombieWallIntersect(
        Vector2 from, Vector2 to, Vector2 position, Vector2 direction, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        var (along, heading) = ((to - from).Direction(), direction.Direction());
        var crossing = Vector2.Cross(along, heading);
        if (crossing == 0)
        {
            Log.Warning("Cannot calculate plane intersection from line that is parallel to the plane");
            return false;
        }

        intersection = position + heading * (Vector2.Cross(along, from - position) / crossing);
        return Vector2.Dot(from - to, intersection - to) >= 0 && Vector2.Dot(to - from, intersection - from) >= 0;
    }

    /// <summary>The point level with another that lies a depth in from the outer edge of the wall's bounds.</summary>
    private Vector2 PointAtDepth(Vector2 levelWith, float depth)
    {
        var across = WallBounds.Centre + Site.Location.Outward * (WallBounds.Extents - new Vector2(depth));
        return Site.Location.IsSmall ? levelWith with { Y = across.Y } : levelWith with { X = across.X };
    }

    /// <param name="cornerGap">What a small wall gives up at the end where the long wall stands.</param>
    private Rect LineAtDepth(float depth, float cornerGap, float? maxWidth = null)
    {
        var middle = PointAtDepth(WallBounds.Centre, depth);
        var length = MathF.Min(Site.Length, maxWidth ?? float.PositiveInfinity);
        return Site.Location.IsSmall
            ? new Rect(middle.X - length / 2 + (Site.Location.IsWestern ? cornerGap : 0), middle.Y, length - cornerGap, 0)
            : new Rect(middle.X, middle.Y - length / 2, 0, length);
    }
}
