using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>One texture that sprites are drawn from: a single picture, or a page that more can be added to.</summary>
internal sealed class Sheet : IDisposable
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly SKSurface? page;
    private SKImage? image;
    private SKShader? shader;

    public Sheet(SKImage picture) => image = picture;

    public Sheet(SKSurface page)
    {
        this.page = page;
        page.Canvas.Clear();
    }

    public SKImage Image => image ??= page?.Snapshot() ?? throw new ObjectDisposedException(nameof(Sheet));

    public SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);

    public void Paste(SKImage picture, int x, int y)
    {
        // With its snapshot let go, the page is drawn on in place instead of being copied.
        DropImage();
        page?.Canvas.DrawImage(picture, x, y, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        DropImage();
        page?.Dispose();
    }

    private void DropImage()
    {
        shader?.Dispose();
        image?.Dispose();
        (shader, image) = (null, null);
    }
}
