namespace Verdigan.Engine.Physics;

/// <summary>A shape that moves with its object and that <see cref="Colliders"/> can find while it is running.</summary>
public abstract class Collider : Component
{
    /// <summary>May change while the collider runs, for a query that ought to meet it only at times.</summary>
    public CollisionLayers Layer
    {
        get;
        set
        {
            field = value;
            CrowdMap.Relayer(this);
        }
    } = CollisionLayers.Default;

    /// <summary>Whose body this is, for queries that meet too many colliders to search each one's object.</summary>
    public Component? Owner { get; init; }

    /// <summary>Where it is among the running colliders, or -1 when it is not running.</summary>
    internal int RunningIndex { get; set; } = -1;

    /// <summary>Where it was last recorded by the crowd map, which may since have recorded others there.</summary>
    internal int LocatedAt { get; set; } = -1;

    /// <summary>The smallest upright rectangle of the world that holds the shape.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether the shape comes within a distance of a point of the world.</summary>
    public abstract bool Overlaps(Vector2 centre, float radius = 0);

    public abstract bool Overlaps(Collider other);

    protected override void OnActivated() => Colliders.Add(this);

    protected override void OnDeactivated() => Colliders.Remove(this);
}
