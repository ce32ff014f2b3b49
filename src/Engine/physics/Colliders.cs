namespace Verdigan.Engine.Physics;

/// <summary>
/// Finds running colliders, oldest first. A query replaces the contents of the caller's list and allocates nothing.
/// </summary>
public static class Colliders
{
    /// <summary>In order of activation, with a gap where one has stopped since; the gaps are closed in bulk.</summary>
    private static readonly List<Collider?> Running = [];

    private static int gaps;

    static Colliders() => GameLoop.OnShutdown += () =>
    {
        CrowdMap.Forget();
        CloseGaps();
    };

    public static void OverlapPoint(Vector2 point, List<Collider> results, CollisionLayers layers = CollisionLayers.All)
    {
        results.Clear();
        foreach (var collider in Running)
        {
            if (collider is not null && (collider.Layer & layers) != 0 && collider.Overlaps(point))
                results.Add(collider);
        }
    }

    /// <summary>
    /// Made to be asked many times a frame, of a crowd. The colliders are located at the frame's first asking, so one
    /// that has moved into the circle since then is found from the next frame on.
    /// </summary>
    public static void OverlapCircle(
        Vector2 centre, float radius, List<Collider> results, CollisionLayers layers = CollisionLayers.All)
    {
        results.Clear();
        if (!CrowdMap.IsOfFrame(Time.Frame))
            CrowdMap.Locate(Running, Time.Frame);
        CrowdMap.Gather(centre, radius, layers, results);
    }

    /// <summary>Every other collider that touches this one.</summary>
    public static void OverlapShape(Collider shape, List<Collider> results, CollisionLayers layers = CollisionLayers.All)
    {
        results.Clear();
        foreach (var collider in Running)
        {
            if (collider is not null && (collider.Layer & layers) != 0 && collider != shape && collider.Overlaps(shape))
                results.Add(collider);
        }
    }

    internal static void Add(Collider collider)
    {
        collider.RunningIndex = Running.Count;
        Running.Add(collider);
        CrowdMap.Arrive(collider);
    }

    internal static void Remove(Collider collider)
    {
        if (collider.RunningIndex < 0)
            return;

        Running[collider.RunningIndex] = null;
        collider.RunningIndex = -1;
        CrowdMap.Leave(collider);
        if (++gaps > Running.Count / 2)
            CloseGaps();
    }

    private static void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i] is not { } collider)
                continue;

            collider.RunningIndex = kept;
            Running[kept++] = collider;
        }

        Running.RemoveRange(kept, Running.Count - kept);
        gaps = 0;
    }
}
