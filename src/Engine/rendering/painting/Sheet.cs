using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// One texture that sprites are drawn from: a single picture, or a page that more can be added to. A page is put
/// together on the processor and sent to the graphics card whole, never drawn on there: a software rasteriser would
/// otherwise finish all that it had been given each time it read from one.
/// </summary>
internal sealed class Sheet : IDisposable
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private static readonly SKPaint Replace = new() { BlendMode = SKBlendMode.Src };

    private SKBitmap? page;
    private readonly GRContext? gpu;
    private int rowsInUse;
    private SKImage? image;
    private SKShader? shader;

    public Sheet(SKImage picture) => image = picture;

    /// <param name="like">The canvas that the page will be drawn on, whose graphics card, if any, it is sent to.</param>
    public Sheet(int width, int height, SKCanvas like)
    {
        // Left uncleared: each picture brings its own clear border, and what lies between is never read.
        page = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        gpu = like.Context as GRContext;
    }

    public SKImage Image => image ??= Send();

    public SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);

    public void Paste(SKImage picture, int x, int y)
    {
        DropImage();
        if (page is null)
            return;

        using var canvas = new SKCanvas(page);
        canvas.DrawImage(picture, x, y, SKSamplingOptions.Default, Replace);
        rowsInUse = Math.Max(rowsInUse, y + picture.Height);
    }

    /// <summary>Lets the page's pixels on the processor go, once nothing more will be added to it.</summary>
    public void Seal()
    {
        _ = Image;
        page?.Dispose();
        page = null;
    }

    public void Dispose()
    {
        DropImage();
        page?.Dispose();
    }

    private SKImage Send()
    {
        ObjectDisposedException.ThrowIf(page is null, this);

        // Only the rows in use are sent; the rest of the texture would never be read.
        using var whole = page.PeekPixels();
        using var pixels = whole.ExtractSubset(SKRectI.Create(page.Width, Math.Max(1, rowsInUse)))
            ?? throw new InvalidOperationException("A page holds more than it has room for.");
        if (gpu is null)
            return SKImage.FromPixelCopy(pixels);

        using var picture = SKImage.FromPixels(pixels);
        var sent = picture.ToTextureImage(gpu);

        // The page's last texture would otherwise be kept for reuse, and there is no room for another page's worth.
        gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
        return sent;
    }

    private void DropImage()
    {
        shader?.Dispose();
        image?.Dispose();
        (shader, image) = (null, null);
    }
}
