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

    private SKBitmap? page;
    private readonly GRContext? gpu;
    private SKImage? image;
    private SKShader? shader;

    public Sheet(SKImage picture) => image = picture;

    /// <param name="like">The canvas that the page will be drawn on, whose graphics card, if any, it is sent to.</param>
    public Sheet(int width, int height, SKCanvas like)
    {
        page = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        page.Erase(SKColors.Transparent);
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
        canvas.DrawImage(picture, x, y, SKSamplingOptions.Default);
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
        if (page is null)
            throw new ObjectDisposedException(nameof(Sheet));

        using var pixels = page.PeekPixels();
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
