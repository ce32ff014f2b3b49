using System.Runtime.InteropServices;
using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// Skia's own calls for drawing vertices, which take a count: the managed ones take whole arrays, so a batch would have
/// to be copied to an array of its exact size, or sent with a tail of empty quads that the rasteriser still shades.
/// </summary>
internal static class NativeVertices
{
    private const string Library = "libSkiaSharp";

    /// <summary>Draws the first quads of the arrays, four corners and six indices to a quad.</summary>
    public static void DrawQuads(SKCanvas canvas, int quads, SKPoint[] positions, SKPoint[] sources, SKColor[] colours,
        ushort[] indices, SKPaint paint)
    {
        var vertices = sk_vertices_make_copy(
            SKVertexMode.Triangles, 4 * quads, positions, sources, colours, 6 * quads, indices);
        try
        {
            sk_canvas_draw_vertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        }
        finally
        {
            sk_vertices_unref(vertices);
        }
    }

    [DllImport(Library)]
    private static extern IntPtr sk_vertices_make_copy(SKVertexMode mode, int vertexCount, SKPoint[] positions,
        SKPoint[] sources, SKColor[] colours, int indexCount, ushort[] indices);

    [DllImport(Library)]
    private static extern void sk_vertices_unref(IntPtr vertices);

    [DllImport(Library)]
    private static extern void sk_canvas_draw_vertices(IntPtr canvas, IntPtr vertices, SKBlendMode mode, IntPtr paint);
}
