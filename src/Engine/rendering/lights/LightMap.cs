using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>Paints the lights on a small picture, and multiplies the world by it.</summary>
internal sealed class LightMap : IDisposable
{
    private const int Coarseness = 4;

    private readonly SKPaint multiply = new() { BlendMode = SKBlendMode.Modulate };
    private readonly SKPaint lampPaint = new();
    private readonly SKImage pool = CreatePool();
    private SKSurface? surface;
    private SKSizeI size;

    public void Darken(Painter painter, Rect view)
    {
        if (Ambient() is not { } ambient || ambient is { R: > 0.99f, G: > 0.99f, B: > 0.99f })
            return;

        var target = painter.Flush();
        var map = SurfaceFor(target);
        var toMap = painter.View * Matrix3x2.CreateScale(new Vector2(size.Width, size.Height) / Host.ScreenSize);
        map.Canvas.Clear(ambient.ToSkia());
        foreach (var light in Light.All)
        {
            if (light is PointLight { Intensity: > 0 } lamp && Rect.Around(lamp.Position, new Vector2(2 * lamp.Radius)) is var area && area.Overlaps(view))
                Shine(map.Canvas, lamp, ambient, area.Transformed(toMap));
        }

        using var picture = map.Snapshot();
        target.DrawImage(picture, SKRect.Create(Host.ScreenSize.X, Host.ScreenSize.Y), Sheet.Sampling, multiply);
    }

    public void Dispose()
    {
        multiply.Dispose();
        lampPaint.Dispose();
        pool.Dispose();
        surface?.Dispose();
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

    private static SKImage CreatePool()
    {
        const int Side = 64;
        var pixels = new SKColor[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var distance = (new Vector2(i % Side, i / Side) / (Side - 1) * 2 - Vector2.One).Length();
            pixels[i] = Colour.White.WithAlpha(Scalar.Smooth(Scalar.Clamp01(1 - distance))).ToSkia();
        }

        using var bitmap = new SKBitmap(Side, Side) { Pixels = pixels };
        return SKImage.FromBitmap(bitmap);
    }

    private void Shine(SKCanvas map, PointLight lamp, Colour ambient, Rect area)
    {
        // Laid over each other rather than added, a street of lamps stays the colour of lamplight and never turns to day.
        // The floor keeps a lamp from casting a shade while the sun is still up.
        var (own, floor) = (lamp.Colour, MathF.Min(ambient.R, MathF.Min(ambient.G, ambient.B)));
        var colour = new Colour(MathF.Max(own.R, floor), MathF.Max(own.G, floor), MathF.Max(own.B, floor), own.A);

        // A colour cannot hold more than 1, so a brighter lamp is laid on more than once.
        for (var left = MathF.Min(lamp.Intensity, 3); left > 0; left--)
        {
            using var tint = SKColorFilter.CreateBlendMode(colour.Faded(MathF.Min(left, 1)).ToSkia(), SKBlendMode.Modulate);
            lampPaint.ColorFilter = tint;
            map.DrawImage(pool, area.ToSkia(), Sheet.Sampling, lampPaint);
        }
    }

    private SKSurface SurfaceFor(SKCanvas target)
    {
        var wanted = new SKSizeI((int)Host.ScreenSize.X / Coarseness + 1, (int)Host.ScreenSize.Y / Coarseness + 1);
        if (surface is not null && size == wanted)
            return surface;

        surface?.Dispose();
        size = wanted;
        return surface = target.CreateSurface(size.Width, size.Height);
    }
}
