namespace Verdigan.Engine.Navigation;

/// <summary>The obstacles of the running scene, and the path finder that is rebuilt on demand when they change.</summary>
public static class NavigationMap
{
    /// <summary>The gap, in world units, that paths keep from every footprint.</summary>
    public const float Clearance = 0.02f;

    private static readonly List<NavigationObstacle> Obstacles = [];
    private static PathFinder? finder;

    /// <summary>Changes whenever an obstacle does, so that a walker can tell that its path may be stale.</summary>
    public static int Version { get; private set; }

    public static PathFinder Finder => finder ??= new PathFinder([.. Obstacles.Select(BlockOf)]);

    internal static void Add(NavigationObstacle obstacle)
    {
        Obstacles.Add(obstacle);
        Invalidate();
    }

    internal static void Remove(NavigationObstacle obstacle)
    {
        Obstacles.Remove(obstacle);
        Invalidate();
    }

    internal static void Invalidate()
    {
        finder = null;
        Version++;
    }

    private static Block BlockOf(NavigationObstacle obstacle) =>
        new Block(obstacle.Position + obstacle.Footprint.Min, obstacle.Position + obstacle.Footprint.Max).Grown(Clearance);
}
