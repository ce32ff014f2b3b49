using SkiaSharp;

namespace Verdigan.Engine.Rendering;

internal static class SkiaShapes
{
    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);
}
