using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>An off-screen surface that is kept from frame to frame, and made anew when another size is wanted.</summary>
internal sealed class ScratchSurface : IDisposable
{
    private SKSurface? surface;
    private Vector2 size;

    public SKSurface Fitting(SKCanvas target, Vector2 wanted)
    {
        if (surface is not null && size == wanted)
            return surface;

        Dispose();
        size = wanted;
        return surface = target.CreateSurface((int)size.X, (int)size.Y);
    }

    public void Dispose() => surface?.Dispose();
}
