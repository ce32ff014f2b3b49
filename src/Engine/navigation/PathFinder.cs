namespace Verdigan.Engine.Navigation;

/// <summary>
/// Finds shortest paths among blocks by A* over their corners. Which corners see each other is worked out when a search
/// first needs it and then kept, so a new finder costs next to nothing.
/// </summary>
public sealed class PathFinder
{
    /// <summary>Waypoints stand this far off a block, so that rounding never puts them inside it.</summary>
    private const float Skin = 0.001f;

    private const int Start = -1;

    private readonly Block[] blocks;
    private readonly Vector2[] corners;
    private readonly int[]?[] neighbours;
    private readonly int?[] reachedFrom;
    private readonly float[] shortestKnown;
    private readonly PriorityQueue<Hop, float> frontier = new();

    public PathFinder(Block[] blocks)
    {
        this.blocks = blocks;
        corners = [.. blocks.SelectMany(block => block.Grown(Skin).Corners).Where(IsFree)];
        neighbours = new int[corners.Length][];
        reachedFrom = new int?[corners.Length];
        shortestKnown = new float[corners.Length];
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the waypoints after <paramref name="from"/>; the last is always
    /// <paramref name="to"/>. An end inside a block is joined to its nearest side, and with no way round the path is straight.
    /// </summary>
    public void FindPath(Vector2 from, Vector2 to, List<Vector2> path)
    {
        path.Clear();
        if (!ShareABlock(from, to))
        {
            var (start, goal) = (NearestFreePoint(from), NearestFreePoint(to));
            if (start != from)
                path.Add(start);
            if (!IsClear(start, goal))
                AddCornersBetween(start, goal, path);
            if (goal != to)
                path.Add(goal);
        }

        path.Add(to);
    }

    public bool IsClear(Vector2 from, Vector2 to)
    {
        foreach (var block in blocks)
            if (block.Cuts(from, to))
                return false;

        return true;
    }

    private bool IsFree(Vector2 point) => !ShareABlock(point, point);

    private bool ShareABlock(Vector2 a, Vector2 b)
    {
        foreach (var block in blocks)
            if (block.Contains(a) && block.Contains(b))
                return true;

        return false;
    }

    private Vector2 NearestFreePoint(Vector2 point)
    {
        var (nearest, shortest) = (point, float.MaxValue);
        foreach (var block in blocks)
        {
            if (!block.Contains(point))
                continue;

            foreach (var exit in block.Grown(Skin).ExitsFrom(point))
                if (Vector2.Distance(point, exit) is var distance && distance < shortest && IsFree(exit))
                    (nearest, shortest) = (exit, distance);
        }

        return nearest;
    }

    private void AddCornersBetween(Vector2 start, Vector2 goal, List<Vector2> path)
    {
        var index = path.Count;
        for (var corner = LastCornerBefore(goal, start); corner is { } found and not Start; corner = reachedFrom[found])
            path.Insert(index, corners[found]);
    }

    private int? LastCornerBefore(Vector2 goal, Vector2 start)
    {
        frontier.Clear();
        Array.Clear(reachedFrom);
        Array.Fill(shortestKnown, float.MaxValue);

        // Every corner is offered as a first hop on trust; only the few that come up are checked for sight.
        for (var corner = 0; corner < corners.Length; corner++)
            Offer(new Hop(Start, corner, Vector2.Distance(start, corners[corner])), goal);

        while (frontier.TryDequeue(out var hop, out _))
        {
            var here = corners[hop.To];
            if (reachedFrom[hop.To] is not null || (hop.From == Start && !IsClear(start, here)))
                continue;

            reachedFrom[hop.To] = hop.From;
            if (IsClear(here, goal))
                return hop.To;

            foreach (var next in neighbours[hop.To] ??= CornersInSightOf(here))
            {
                var walked = hop.Walked + Vector2.Distance(here, corners[next]);
                if (reachedFrom[next] is not null || walked >= shortestKnown[next])
                    continue;

                shortestKnown[next] = walked;
                Offer(new Hop(hop.To, next, walked), goal);
            }
        }

        return null;
    }

    private void Offer(Hop hop, Vector2 goal) => frontier.Enqueue(hop, hop.Walked + Vector2.Distance(corners[hop.To], goal));

    private int[] CornersInSightOf(Vector2 point) =>
        [.. Enumerable.Range(0, corners.Length).Where(corner => IsClear(point, corners[corner]))];

    private readonly record struct Hop(int From, int To, float Walked);
}
