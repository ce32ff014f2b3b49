using System.Runtime.InteropServices;

namespace Verdigan.Engine.Physics;

/// <summary>
/// Finds running colliders, oldest first. A query replaces the contents of the caller's list and allocates nothing.
/// </summary>
public static class Colliders
{
    private static readonly List<Collider> Running = [];

    /// <summary>The bounds of each running collider, side by side in memory so that a crowd can be swept quickly.</summary>
    private static readonly List<Rect> KnownBounds = [];

    private static int? frameOfKnownBounds;

    static Colliders() => GameLoop.OnShutdown += () => frameOfKnownBounds = null;

    public static void OverlapPoint(Vector2 point, List<Collider> results, CollisionLayers layers = CollisionLayers.All)
    {
        results.Clear();
        foreach (var collider in CollectionsMarshal.AsSpan(Running))
        {
            if ((collider.Layer & layers) != 0 && collider.Overlaps(point))
                results.Add(collider);
        }
    }

    /// <summary>
    /// Made to be asked many times a frame. The colliders are located at the frame's first asking, so one that has
    /// moved into the circle since then is found from the next frame on.
    /// </summary>
    public static void OverlapCircle(
        Vector2 centre, float radius, List<Collider> results, CollisionLayers layers = CollisionLayers.All)
    {
        results.Clear();
        var reach = Rect.Around(centre, new Vector2(2 * radius));
        var bounds = BoundsThisFrame();
        for (var i = 0; i < bounds.Length; i++)
        {
            if (!reach.Overlaps(bounds[i]) || (Running[i].Layer & layers) == 0)
                continue;

            // Only a collider astride the circle's edge need be asked for its exact shape.
            var isWhollyInside = (Vector2.Abs(bounds[i].Centre - centre) + bounds[i].Extents).LengthSquared() < radius * radius;
            if (isWhollyInside || (bounds[i].Clamp(centre).DistanceTo(centre) <= radius && Running[i].Overlaps(centre, radius)))
                results.Add(Running[i]);
        }
    }

    /// <summary>Every other collider that touches this one.</summary>
    public static void OverlapShape(Collider shape, List<Collider> results, CollisionLayers layers = CollisionLayers.All)
    {
        results.Clear();
        foreach (var collider in CollectionsMarshal.AsSpan(Running))
        {
            if ((collider.Layer & layers) != 0 && collider != shape && collider.Overlaps(shape))
                results.Add(collider);
        }
    }

    internal static void Add(Collider collider)
    {
        Running.Add(collider);
        KnownBounds.Add(collider.Bounds);
    }

    internal static void Remove(Collider collider)
    {
        var index = Running.IndexOf(collider);
        Running.RemoveAt(index);
        KnownBounds.RemoveAt(index);
    }

    private static Span<Rect> BoundsThisFrame()
    {
        var bounds = CollectionsMarshal.AsSpan(KnownBounds);
        for (var i = 0; frameOfKnownBounds != Time.Frame && i < bounds.Length; i++)
            bounds[i] = Running[i].Bounds;
        frameOfKnownBounds = Time.Frame;
        return bounds;
    }
}
