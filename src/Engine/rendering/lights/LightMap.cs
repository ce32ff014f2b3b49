using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>Paints the lights on a small picture, and multiplies the world by it.</summary>
internal sealed class LightMap : IDisposable
{
    private const int Coarseness = 4;

    private static readonly Sprite Pool = CreatePool();

    private readonly SKPaint multiply = new() { BlendMode = SKBlendMode.Modulate };
    private readonly ScratchSurface surface = new();

    public void Darken(Painter painter, Rect view)
    {
        if (Ambient() is not { } ambient || ambient is { R: > 0.99f, G: > 0.99f, B: > 0.99f })
            return;

        var target = painter.Flush();
        var size = Vector2.Round(Host.ScreenSize / Coarseness) + Vector2.One;
        var map = surface.Fitting(target, size);
        var toScreen = painter.View;
        map.Canvas.Clear(ambient.ToSkia());
        painter.Redirect(map.Canvas, toScreen * Matrix3x2.CreateScale(size / Host.ScreenSize));
        foreach (var light in Light.All)
        {
            if (light is PointLight lamp)
                Shine(painter, lamp, ambient, view);
        }

        painter.Redirect(target, toScreen);
        using var picture = map.Snapshot();
        target.DrawImage(picture, SKRect.Create(Host.ScreenSize.X, Host.ScreenSize.Y), Sheet.Sampling, multiply);
    }

    public void Dispose()
    {
        multiply.Dispose();
        surface.Dispose();
    }

    private static Colour? Ambient()
    {
        Colour? sum = null;
        foreach (var light in Light.All)
        {
            if (light is not AmbientLight)
                continue;

            var (before, own) = (sum ?? Colour.Black, light.Colour.Shaded(light.Intensity));
            sum = new Colour(before.R + own.R, before.G + own.G, before.B + own.B);
        }

        return sum;
    }

    private static Sprite CreatePool()
    {
        const int Side = 64;
        return Sprite.FromPixels(Side, Side, [.. Enumerable.Range(0, Side * Side)
            .Select(i => (new Vector2(i % Side, i / Side) / (Side - 1) * 2 - Vector2.One).Length())
            .Select(distance => Colour.White.WithAlpha(Scalar.Smooth(Scalar.Clamp01(1 - distance))))]);
    }

    private static void Shine(Painter painter, PointLight lamp, Colour ambient, Rect view)
    {
        // Laid over each other rather than added, a street of lamps stays the colour of lamplight and never turns to day.
        // The floor keeps a lamp from casting a shade while the sun is still up.
        var (own, floor) = (lamp.Colour, MathF.Min(ambient.R, MathF.Min(ambient.G, ambient.B)));
        var colour = new Colour(MathF.Max(own.R, floor), MathF.Max(own.G, floor), MathF.Max(own.B, floor), own.A);

        // A colour cannot hold more than 1, so a brighter lamp is laid on more than once.
        var area = Rect.Around(lamp.Position, new Vector2(2 * lamp.Radius));
        for (var left = MathF.Min(lamp.Intensity, 3); left > 0 && area.Overlaps(view); left--)
            painter.DrawSprite(Pool, area, Matrix3x2.Identity, colour.Faded(MathF.Min(left, 1)));
    }
}
