using System.Runtime.InteropServices;
using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// Rasterises each sprite when it is first drawn, at the power of two that keeps it sharp at its size on screen, and
/// packs the small ones into shared pages so that they can be drawn in one batch.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int Finenesses = FinestPower - CoarsestPower + 1;

    private const int PageSize = 2048;
    private const int LargestPacked = 400;
    private const int LargestSide = 2048;
    private const int Gutter = 1;
    private const int CoarsestPower = -4;
    private const int FinestPower = 6;
    private const long PixelBudget = 2 * PageSize * PageSize;

    private readonly List<Slot> slots = [];
    private readonly List<Sheet> sheets = [];
    private readonly List<Slot> unpacked = [];
    private Sheet? openSheet;
    private (int X, int Y, int RowHeight) cursor;
    private long pixels;
    private long pixelsOfFirstFrame;

    public Slot Find(Sprite sprite, float pixelsPerUnit)
    {
        var power = sprite.Pixels is null
            ? Math.Clamp(Scalar.Ceiling(MathF.Log2(pixelsPerUnit) - 0.1f), CoarsestPower, FinestPower)
            : 0;
        ref var known = ref sprite.AtlasSlots[power - CoarsestPower];
        if (known is not Slot slot || slot.Atlas != this)
            known = slot = Rasterise(sprite, MathF.ScaleB(1, power));
        return slot;
    }

    /// <summary>
    /// Called between frames. New sprites are drawn from small textures of their own until they are packed here.
    /// </summary>
    public void Settle(SKCanvas target)
    {
        if (pixelsOfFirstFrame == 0)
            pixelsOfFirstFrame = pixels;
        if (pixels > Math.Max(PixelBudget, 2 * pixelsOfFirstFrame))
            Empty();

        unpacked.Sort(static (a, b) => a.Source.Height.CompareTo(b.Source.Height));
        foreach (var slot in unpacked)
            Pack(slot, target);
        unpacked.Clear();
    }

    public void Dispose() => Empty();

    private Slot Rasterise(Sprite sprite, float pixelsPerUnit)
    {
        var size = Vector2.Min(sprite.Size * pixelsPerUnit, new Vector2(LargestSide));
        var (width, height) = (Math.Max(1, Scalar.Ceiling(size.X)), Math.Max(1, Scalar.Ceiling(size.Y)));
        var source = SKRect.Create(Gutter, Gutter, width, height);
        using var bitmap = new SKBitmap(width + 2 * Gutter, height + 2 * Gutter, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            sprite.Paint(canvas, source);
        }

        bitmap.SetImmutable();
        var ink = sprite.Pixels is null ? InkOf(bitmap, source) : new Rect(0, 0, 1, 1);
        var slot = new Slot { Atlas = this, Sheet = new Sheet(SKImage.FromBitmap(bitmap)), Source = source, Ink = ink };
        slots.Add(slot);
        pixels += width * height;
        unpacked.Add(slot);
        return slot;
    }

    private static Rect InkOf(SKBitmap bitmap, SKRect source)
    {
        var (min, max) = (new Vector2(source.Right, source.Bottom), Vector2.Zero);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0, width = bitmap.Width; y < pixels.Length / width; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
                (min, max) = (Vector2.Min(min, new Vector2(first, y)), Vector2.Max(
                    max, new Vector2(row.LastIndexOfAnyExcept(0u), y) + Vector2.One));
        }

        // One clear pixel stays all round, for the edge to fade into.
        return max == Vector2.Zero ? default : Rect.Between(Share(min - Vector2.One), Share(max + Vector2.One));

        Vector2 Share(Vector2 pixel) => Vector2.Clamp(
            new Vector2(pixel.X - source.Left, source.Bottom - pixel.Y) / new Vector2(source.Width, source.Height),
                Vector2.Zero, Vector2.One);
    }

    private void Pack(Slot slot, SKCanvas target)
    {
        var own = slot.Sheet;
        if (Math.Max(own.Image.Width, own.Image.Height) > LargestPacked)
        {
            // On a page to itself it lives on the graphics card alone, and its pixels here can go.
            if (target.Context is GRContext gpu)
            {
                slot.Sheet = new Sheet(own.Image.ToTextureImage(gpu));
                own.Dispose();
            }

            sheets.Add(slot.Sheet);
            return;
        }

        if (cursor.X + own.Image.Width > PageSize)
            cursor = (0, cursor.Y + cursor.RowHeight, 0);
        if (openSheet is null || cursor.Y + own.Image.Height > PageSize)
        {
            openSheet?.Seal();
            sheets.Add(openSheet = new Sheet(PageSize, PageSize, target));
            cursor = default;
        }

        openSheet.Paste(own.Image, cursor.X, cursor.Y);
        slot.Sheet = openSheet;
        slot.Source = SKRect.Create(cursor.X + Gutter, cursor.Y + Gutter, slot.Source.Width, slot.Source.Height);
        cursor = (cursor.X + own.Image.Width, cursor.Y, Math.Max(cursor.RowHeight, own.Image.Height));
        own.Dispose();
    }

    /// <summary>Zooming and changing scenes leave sizes behind that are no longer seen; starting afresh sheds them.</summary>
    private void Empty()
    {
        foreach (var sheet in sheets.Concat(unpacked.Select(slot => slot.Sheet)))
            sheet.Dispose();
        foreach (var slot in slots)
            slot.Atlas = null;

        slots.Clear();
        sheets.Clear();
        unpacked.Clear();
        (openSheet, pixels, pixelsOfFirstFrame) = (null, 0, 0);
    }

    internal sealed class Slot
    {
        public required SpriteAtlas? Atlas { get; set; }
        public required Sheet Sheet { get; set; }
        public required SKRect Source { get; set; }

        /// <summary>The part that is not clear, as shares of the sprite from its lower left corner. Only that is drawn.</summary>
        public required Rect Ink { get; init; }
    }
}
