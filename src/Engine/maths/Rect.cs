/*
 * Answers containment and overlap questions about rectangles and derives new ones from old, with y
 * growing upwards. Edges and centre are worked out from the corner and size at each call, so
 * nothing stored can fall out of step. Sizes are not checked: a negative one contains no point.
 */
namespace Verdigan.Engine.Maths;

/// <summary>An axis-aligned rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Extents => Size / 2;
    public Vector2 Centre => Min + Extents;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    /// <summary>
    /// Takes any two opposite corners in either order, so the size is never negative.
    /// </summary>
    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>
    /// Strict comparisons mean that rectangles sharing only an edge do not overlap, although
    /// Contains counts that edge as inside both.
    /// </summary>
    public bool Overlaps(Rect other) => other.Right > X && other.X < Right && other.Top > Y && other.Y < Top;

    public Vector2 Clamp(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    /// <summary>The point at fractions of the width and height from the lower left corner.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    /// <summary>
    /// The size grows by twice the margin because both sides move; a margin of -1 takes a width of
    /// 4 to 2.
    /// </summary>
    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Moved(Vector2 offset) => new(Min + offset, Size);

    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The smallest rectangle that holds this one after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Adds the absolute extents of the two transformed sides: a 4 x 2 rectangle turned by 90
        // degrees gives (0, 4) + (2, 0) = (2, 4).
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return Around(Vector2.Transform(Centre, matrix), size);
    }

    public override string ToString() => $"({X}, {Y}) {Width} x {Height}";
}
