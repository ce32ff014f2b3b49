namespace Verdigan.Core;

public static class TextureTools
{
    /// <summary>Mirrors pixels, given row by row, from top to bottom.</summary>
    public static void FlipTextureY(Span<Colour> pixels, int width)
    {
        pixels.Reverse();
        for (var row = 0; row < pixels.Length; row += width)
            pixels.Slice(row, width).Reverse();
    }
}
