using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>Draws a line through points, or a ring round its object.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>Pixels. A wider line would show its joints, and is drawn as a path at a far higher cost.</summary>
    private const float WidestThread = 4;

    public List<Vector2> Points { get; init; } = [];

    /// <summary>Whether the points are world positions, and not relative to the object.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>When set, a circle of this radius is drawn instead of the points.</summary>
    public float? RingRadius { get; set; }

    public float Width { get; set; } = 0.005f;

    public Colour Colour { get; set; } = Colour.White;

    public override Rect Bounds
    {
        get
        {
            var area = RingRadius is { } radius
                ? default(Rect).Grown(radius)
                : new Rect(Points.Count > 0 ? Points[0] : default, Vector2.Zero);
            foreach (var point in Points)
                area = area.Union(new Rect(point, Vector2.Zero));
            return area.Grown(Width).Transformed(ToWorld);
        }
    }

    private Matrix3x2 ToWorld => InWorldSpace && RingRadius is null ? Matrix3x2.Identity : Object.ToWorld;

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    internal override void Draw(Painter painter)
    {
        var toWorld = ToWorld;
        if (RingRadius is { } radius)
            painter.DrawRing(Position, radius * toWorld.M11, Width * toWorld.M11, Colour);
        else if (Width * toWorld.M11 * painter.View.M11 <= WidestThread)
            DrawThreads(painter, toWorld);
        else if (Points.Count > 1)
            DrawPath(painter);
    }

    private void DrawThreads(Painter painter, in Matrix3x2 toWorld)
    {
        for (var i = Loop ? 0 : 1; i < Points.Count; i++)
            painter.DrawThread(Vector2.Transform(Points[i > 0 ? i - 1 : ^1], toWorld),
                Vector2.Transform(Points[i], toWorld), Width, Colour);
    }

    private void DrawPath(Painter painter)
    {
        // Skia flattens curves to a tolerance in local units, which a world unit is far too large for.
        const float Fineness = Sprite.UnitsPerWorldUnit;
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Points.Select(point => (point * Fineness).ToSkia())], Loop);
        using var path = builder.Detach();
        painter.In(Matrix3x2.CreateScale(1 / Fineness) * ToWorld).DrawPath(path, Brush.Stroke(Colour, Width * Fineness));
    }
}
