using SkiaSharp;

namespace Verdigan.Engine.Rendering;

internal static class SkiaShapes
{
    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    /// <summary>A surface that lives where this canvas does: on the graphics card, or in memory.</summary>
    public static SKSurface CreateSurface(this SKCanvas like, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888);
        return like.Context is { } gpu
            ? SKSurface.Create(gpu, budgeted: false, info, 0, GRSurfaceOrigin.TopLeft)
            : SKSurface.Create(info);
    }
}
