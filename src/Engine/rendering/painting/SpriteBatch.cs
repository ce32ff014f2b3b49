/*
 * Holds sprite quads back in fixed arrays, four vertices each, and draws them with one call when
 * the sheet or the blending changes, the arrays are full, or Painter needs the canvas for
 * something else. Order on screen is kept because a change of state sends the waiting quads first.
 * Corners arrive in device pixels, so nothing here knows of the world or the view.
 */
using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>Gathers consecutive quads from one sheet into a single draw.</summary>
internal sealed class SpriteBatch : IDisposable
{
    /// <summary>
    /// The highest index is 4 * 2048 - 1 = 8191. Indices are cast to ushort, so more than 16384
    /// quads would wrap round.
    /// </summary>
    private const int MostQuads = 2048;

    private readonly SKPaint paint = new();
    private readonly Buffers gathered = new(MostQuads);
    private (Sheet? Sheet, bool Additive) state;
    private int quads;

    /// <summary>Adds the parallelogram with a lower left corner and two edges, in device pixels.</summary>
    public void Add(SKCanvas canvas, SpriteAtlas.Slot slot, Vector2 corner,
        Vector2 across, Vector2 up, SKColor colour, bool additive)
    {
        if (state != (slot.Sheet, additive) || quads == MostQuads)
        {
            // Must come before the new state is stored, since Flush draws with the old one.
            Flush(canvas);
            state = (slot.Sheet, additive);
        }

        var (first, source, ink) = (4 * quads++, slot.Source, slot.Ink);
        Set(first, ink.Left, ink.Bottom);
        Set(first + 1, ink.Right, ink.Bottom);
        Set(first + 2, ink.Right, ink.Top);
        Set(first + 3, ink.Left, ink.Top);
        gathered.Colours.AsSpan(first, 4).Fill(colour);

        void Set(int vertex, float x, float y)
        {
            gathered.Positions[vertex] = (corner + across * x + up * y).ToSkia();
            // Shares count upwards but rows of the sheet count downwards, so y = 0 maps to the
            // source's bottom.
            gathered.Sources[vertex] = new SKPoint(source.Left + source.Width * x, source.Bottom - source.Height * y);
        }
    }

    public void Flush(SKCanvas canvas)
    {
        if (quads == 0)
            return;

        paint.Shader = state.Sheet?.Shader;
        paint.BlendMode = state.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        canvas.ResetMatrix();
        NativeVertices.DrawQuads(
            canvas, quads, gathered.Positions, gathered.Sources, gathered.Colours, gathered.Indices, paint);
        quads = 0;

        // A page that something still holds on to is copied whole the next time a sprite joins it.
        paint.Shader = null;
    }

    public void Dispose() => paint.Dispose();

    private sealed class Buffers(int quads)
    {
        public SKPoint[] Positions { get; } = new SKPoint[4 * quads];
        public SKPoint[] Sources { get; } = new SKPoint[4 * quads];
        public SKColor[] Colours { get; } = new SKColor[4 * quads];

        /// <summary>
        /// Two triangles share a diagonal: quad 1 gives 4, 5, 6 and 4, 6, 7.
        /// </summary>
        public ushort[] Indices { get; } =
            [.. Enumerable.Range(0, quads)
                .SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => (ushort)(4 * quad + corner)))];
    }
}
