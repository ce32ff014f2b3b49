/*
 * Draws one fixed picture in three layers: sprites from an atlas, a small light map multiplied
 * over them, and panels with text on top. The fields work out the sprites, places and lights once,
 * from fixed seeds, so that every Draw repeats the same work. The light map is made on the first
 * Draw and kept until Dispose, which ties a scene to the context of that first canvas.
 */
using SkiaSharp;

namespace Verdigan.Playtest;

/// <summary>
/// The yardstick for a frame: 3,000 atlas sprites, 30 lights on a quarter-size map and 60 labelled panels, straight on
/// Skia.
/// </summary>
public sealed class TrialScene : IDisposable
{
    private const int SpriteSide = 32;
    private const int Coarseness = 4;

    private readonly SKImage atlas = CreateAtlas();
    private readonly SKRect[] sources =
        [.. Enumerable.Range(0, 3000).Select(i => SKRect.Create(i % 8 * SpriteSide, 0, SpriteSide, SpriteSide))];
    private readonly SKRotationScaleMatrix[] places =
        [.. Points(3000).Select(point => SKRotationScaleMatrix.CreateTranslation(point.X, point.Y))];
    private readonly SKPoint[] lights = [.. Points(30).Select(point => new SKPoint(point.X / Coarseness, point.Y / Coarseness))];
    private readonly SKFont font =
        new(SKTypeface.FromFile(Path.Combine(AssetCatalogue.AssetsFolder, "fonts", "OpenSans-Bold.ttf")), 16);
    private SKSurface? lightMap;

    public static Vector2 Size => new(1280, 720);

    public void Draw(SKCanvas canvas)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        using var paint = new SKPaint();
        canvas.ResetMatrix();
        canvas.Clear(SKColors.OliveDrab);
        canvas.DrawAtlas(atlas, sources, places, sampling, paint);

        lightMap ??= SKSurface.Create(canvas.Context, budgeted: true,
            new SKImageInfo((int)Size.X / Coarseness, (int)Size.Y / Coarseness));
        lightMap.Canvas.Clear(SKColors.SlateBlue);
        foreach (var light in lights)
        {
            // A radius of 30 on the map covers 120 pixels of the screen, and Plus adds up the
            // light where pools overlap.
            using var pool = SKShader.CreateRadialGradient(
                light, 30, [SKColors.Orange, SKColors.Transparent], SKShaderTileMode.Clamp);
            using var add = new SKPaint { Shader = pool, BlendMode = SKBlendMode.Plus };
            lightMap.Canvas.DrawCircle(light, 30, add);
        }

        // Modulate multiplies the sprites by the map, stretched to full size. The panels are drawn
        // later, so they keep their own colours.
        using var map = lightMap.Snapshot();
        paint.BlendMode = SKBlendMode.Modulate;
        canvas.DrawImage(map, SKRect.Create(Size.X, Size.Y), sampling, paint);

        (paint.BlendMode, paint.IsAntialias) = (SKBlendMode.SrcOver, true);
        for (var i = 0; i < 60; i++)
        {
            // Ten panels to a row: panel 37 is in column 7 of row 3, at x = 892 and y = 148.
            var panel = SKRect.Create(10 + i % 10 * 126, 10 + i / 10 * 46, 120, 40);
            paint.Color = SKColors.Maroon;
            canvas.DrawRoundRect(panel, 6, 6, paint);
            paint.Color = SKColors.White;
            canvas.DrawText($"Panel {i}", panel.MidX, panel.MidY + 6, SKTextAlign.Center, font, paint);
        }
    }

    public void Dispose()
    {
        atlas.Dispose();
        font.Dispose();
        lightMap?.Dispose();
    }

    private static IEnumerable<Vector2> Points(int count)
    {
        // The count is the seed, so the same count gives the same points. The sequence is lazy
        // over one generator, so a second pass over it would give other points.
        var random = new Random(count);
        return Enumerable.Range(0, count).Select(_ => new Vector2(random.NextSingle(), random.NextSingle()) * Size);
    }

    private static SKImage CreateAtlas()
    {
        using var surface = SKSurface.Create(new SKImageInfo(8 * SpriteSide, SpriteSide));
        for (var i = 0; i < 8; i++)
        {
            using var paint = new SKPaint { Color = SKColor.FromHsv(45 * i, 60, 80), IsAntialias = true };
            // A radius of 15 leaves a pixel clear at the cell's edge, which keeps linear filtering
            // from mixing in a neighbour.
            surface.Canvas.DrawCircle((i + 0.5f) * SpriteSide, SpriteSide / 2f, SpriteSide / 2f - 1, paint);
        }

        return surface.Snapshot();
    }
}
