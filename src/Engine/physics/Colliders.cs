using System.Runtime.InteropServices;

namespace Verdigan.Engine.Physics;

/// <summary>
/// Finds running colliders, oldest first. A query replaces the contents of the caller's list and allocates nothing.
/// There is no spatial index: with everything moving every frame, a plain sweep costs less than keeping one.
/// </summary>
public static class Colliders
{
    private static readonly List<Collider> Running = [];

    public static void OverlapPoint(Vector2 point, List<Collider> results, CollisionLayers layers = CollisionLayers.All) =>
        OverlapCircle(point, 0, results, layers);

    public static void OverlapCircle(
        Vector2 centre, float radius, List<Collider> results, CollisionLayers layers = CollisionLayers.All)
    {
        results.Clear();
        foreach (var collider in CollectionsMarshal.AsSpan(Running))
        {
            if ((collider.Layer & layers) != 0 && collider.Overlaps(centre, radius))
                results.Add(collider);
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

    internal static void Add(Collider collider) => Running.Add(collider);

    internal static void Remove(Collider collider) => Running.Remove(collider);
}
