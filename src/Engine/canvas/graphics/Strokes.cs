/*
 * Keeps its lines as a single Skia path, which SetLines replaces whole and Draw strokes in the
 * object's space. The component owns that path, and disposes of it on replacement and destruction.
 * Until the first SetLines there is nothing to draw.
 */
using SkiaSharp;

namespace Verdigan.Engine.Canvas;

/// <summary>Lines through points, in the object's own units.</summary>
public sealed class Strokes : Graphic
{
    private const float OutlineWidth = 0.8f;

    private SKPath? path;

    public float Width { get; init; } = 1;

    /// <summary>The colour of a thin edge round the lines, if they have one.</summary>
    public Colour? Outline { get; init; }

    public void SetLines(IEnumerable<IEnumerable<Vector2>> lines)
    {
        using var builder = new SKPathBuilder();
        foreach (var line in lines)
            builder.AddPoly([.. line.Select(point => point.ToSkia())], close: false);

        path?.Dispose();
        path = builder.Detach();
    }

    internal override void Draw(Painter painter, float opacity)
    {
        if (path is null)
            return;

        var canvas = painter.In(Object.ToWorld);
        // The wider edge goes first and the lines then cover its middle: at a Width of 1 it is 2.6
        // wide, showing 0.8 on each side.
        if (Outline is { } outline)
            canvas.DrawPath(path, Brush.Stroke(outline.Faded(opacity), Width + 2 * OutlineWidth));
        canvas.DrawPath(path, Brush.Stroke(Colour.Faded(opacity), Width));
    }

    protected override void OnDestroyed() => path?.Dispose();
}
