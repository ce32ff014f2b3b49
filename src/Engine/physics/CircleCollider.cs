namespace Verdigan.Engine.Physics;

public sealed class CircleCollider : Collider
{
    /// <summary>In world units, whatever the object's scale.</summary>
    public float Radius { get; set; }

    /// <summary>The centre, in the object's own units.</summary>
    public Vector2 Offset { get; set; }

    public override Rect Bounds => Rect.Around(Centre, new Vector2(2 * Radius));

    private Vector2 Centre => Object.ToWorldPoint(Offset);

    public override bool Overlaps(Vector2 centre, float radius = 0) =>
        Vector2.DistanceSquared(Centre, centre) <= (Radius + radius) * (Radius + radius);

    public override bool Overlaps(Collider other) => other.Overlaps(Centre, Radius);
}
