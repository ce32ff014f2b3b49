namespace Verdigan.Defence;

/// <summary>The gun platforms along the walls: what one is like, and which wall levels unlock them.</summary>
public sealed class WallTowerConfigSO : ConfigAsset
{
    /// <summary>How far in from its wall's centre line a platform stands.</summary>
    private const float Inset = 0.015f;

    public required TurretPlatform WallTowerTemplate { get; init; }
    public required IReadOnlyList<TurretTowerConfig> LeftTurrets { get; init; }
    public required IReadOnlyList<TurretTowerConfig> RightTurrets { get; init; }
    public required IReadOnlyList<TurretTowerConfig> TopLeftTurrets { get; init; }
    public required IReadOnlyList<TurretTowerConfig> TopRightTurrets { get; init; }
    public required IReadOnlyList<TurretTowerConfig> BottomLeftTurrets { get; init; }
    public required IReadOnlyList<TurretTowerConfig> BottomRightTurrets { get; init; }

    public IReadOnlyList<TurretTowerConfig> GetTurretConfigForWall(Wall.WallLocation location) => location switch
    {
        Wall.WallLocation.LEFT => LeftTurrets,
        Wall.WallLocation.RIGHT => RightTurrets,
        Wall.WallLocation.TOP_LEFT => TopLeftTurrets,
        Wall.WallLocation.TOP_RIGHT => TopRightTurrets,
        Wall.WallLocation.BOTTOM_LEFT => BottomLeftTurrets,
        Wall.WallLocation.BOTTOM_RIGHT => BottomRightTurrets,
        _ => throw new ArgumentOutOfRangeException(nameof(location)),
    };

    /// <summary>
    /// Lays a wall's platforms out in pairs from its middle, by id. The two halves of a side mirror each other.
    /// </summary>
    public OrderedDictionary<int, TurretPlatformInfo> GetTurretInfoForWall(Wall wall)
    {
        var side = wall.Location;
        var platforms = GetTurretConfigForWall(side);
        var pairs = (platforms.Count + 1) / 2;
        var spacing = Scalar.Floor(wall.Site.Length * 100) / (2 * pairs + 2) / 100f;
        var along = !side.IsSmall ? Vector2.UnitY : side.IsWestern ? Vector2.UnitX : -Vector2.UnitX;
        var lookAngle = Scalar.Wrap(MathF.Round(side.Outward.Angle()) + 180, 360);

        return new(platforms.Select((platform, i) =>
        {
            var offset = spacing * (i / 2 + 1) * (int.IsEvenInteger(i) ? -1 : 1);
            var position = wall.WallBounds.Centre + along * offset - side.Outward * Inset;
            var info =
                new TurretPlatformInfo(platform.ID, platform.RequiredWallLevel, position, wall, lookAngle, WallTowerTemplate);
            return KeyValuePair.Create(platform.ID, info);
        }));
    }

    /// <param name="ID">Unique across the outpost; saves know turrets and their guards by it.</param>
    /// <param name="RequiredWallLevel">The wall level at which the platform appears.</param>
    public readonly record struct TurretTowerConfig(int ID, int RequiredWallLevel);

    /// <summary>One platform in its place. Its look angle is in degrees anticlockwise from pointing left.</summary>
    public sealed record TurretPlatformInfo(
        int ID, int RequiredWallLevel, Vector2 Pos, Wall Wall, float DefaultLookAngle, TurretPlatform WallTowerTemplate)
    {
        public bool IsAvailable => Wall.Level >= RequiredWallLevel;
    }
}
