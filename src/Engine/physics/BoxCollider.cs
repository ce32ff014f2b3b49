namespace Verdigan.Engine.Physics;

/// <summary>A rectangle that stays upright: on a turned object it grows to hold the turned shape.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>In the object's own units.</summary>
    public Rect Area { get; set; }

    public override Rect Bounds => Area.Transformed(Object.ToWorld);

    public override bool Overlaps(Vector2 centre, float radius = 0) =>
        Vector2.DistanceSquared(Bounds.Clamp(centre), centre) <= radius * radius;

    public override bool Overlaps(Collider other) => other is BoxCollider ? Bounds.Overlaps(other.Bounds) : other.Overlaps(this);
}
