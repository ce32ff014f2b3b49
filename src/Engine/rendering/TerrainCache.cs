using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// The terrain covers the screen several times over and seldom changes, so while it and the view hold still it is
/// drawn from a picture of itself.
/// </summary>
internal sealed class TerrainCache : IDisposable
{
    private readonly ScratchSurface surface = new();
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private SKImage? picture;
    private int lastLook;

    /// <summary>A hash of all that decides the terrain's picture, which reads the scene.</summary>
    public static int LookOf(Renderer[] renderers, ReadOnlySpan<int> terrain, in Matrix3x2 toDevice, Colour background)
    {
        var look = HashCode.Combine(toDevice, Host.ScreenSize, background);
        foreach (var index in terrain)
            look = HashCode.Combine(look, renderers[index].Look);
        return look;
    }

    public void Draw(Painter painter, Renderer[] renderers, ReadOnlySpan<int> terrain, Colour background, int look)
    {
        var target = painter.Flush();
        if (look != lastLook || terrain.IsEmpty)
        {
            picture?.Dispose();
            (picture, lastLook) = (null, look);
            Paint(painter, target, renderers, terrain, background);
            return;
        }

        if (picture is null)
        {
            var scratch = surface.Fitting(target, Host.ScreenSize);
            Paint(painter, scratch.Canvas, renderers, terrain, background);
            painter.Redirect(target, painter.View);
            picture = Plain(scratch, target);
        }

        // The copy covers every pixel, yet a frame that begins with a clear need not keep what the last one left
        // behind, which a software rasteriser pays for dearly.
        target.Clear(background.ToSkia());
        target.DrawImage(picture, 0, 0, SKSamplingOptions.Default, copy);
    }

    public void Dispose()
    {
        picture?.Dispose();
        surface.Dispose();
        copy.Dispose();
    }

    /// <summary>
    /// The picture is copied back from the graphics card and sent again as a plain texture: a software rasteriser
    /// would otherwise finish all that it had been given whenever it read from what it had drawn.
    /// </summary>
    private static SKImage Plain(SKSurface drawn, SKCanvas target)
    {
        var picture = drawn.Snapshot();
        if (target.Context is not GRContext gpu)
            return picture;

        using (picture)
        using (var pixels = picture.ToRasterImage(ensurePixelData: true))
            return pixels.ToTextureImage(gpu);
    }

    private static void Paint(Painter painter, SKCanvas canvas, Renderer[] renderers, ReadOnlySpan<int> terrain,
        Colour background)
    {
        painter.Redirect(canvas, painter.View);
        canvas.Clear(background.ToSkia());
        foreach (var index in terrain)
            renderers[index].Draw(painter);
    }
}
