using System.Collections.Concurrent;
using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// A picture with a pivot: a vector drawing under <c>assets/sprites/</c> with some of its variants switched on, or
/// pixels made at run time. One address always gives one instance.
/// </summary>
public sealed class Sprite
{
    /// <summary>Native units to a world unit. On a canvas one native unit is one canvas unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    private static readonly ConcurrentDictionary<string, Sprite> ByAddress = [];

    private readonly SpriteFile? file;
    private readonly string[] variants = [];
    private readonly Action<SKCanvas>? drawing;
    private Dictionary<string, Sprite>? withVariant;

    private Sprite(SpriteFile file, string[] variants)
    {
        (this.file, this.variants) = (file, variants);
        Address = variants.Length == 0 ? file.Address : $"{file.Address}#{string.Join('+', variants)}";
        Area = file.Area;
    }

    private Sprite(SKImage pixels, Rect area) => (Pixels, Area, Address) = (pixels, area, "");

    private Sprite(Action<SKCanvas> drawing, Rect area) => (this.drawing, Area, Address) = (drawing, area, "");

    public string Address { get; }

    /// <summary>What the picture covers around its pivot, in native units with y up.</summary>
    public Rect Area { get; }

    public Vector2 Size => Area.Size;

    /// <summary>What the picture covers around its pivot, in world units.</summary>
    public Rect WorldArea => new(Area.Min / UnitsPerWorldUnit, Area.Size / UnitsPerWorldUnit);

    /// <summary>The pivot as fractions of the size, from the lower left corner.</summary>
    public Vector2 Pivot => -Area.Min / Area.Size;

    /// <summary>The names of all the variants in this sprite's file.</summary>
    public IReadOnlyCollection<string> Variants => file?.Variants ?? [];

    internal SKImage? Pixels { get; }

    /// <summary>The atlas's note of where this sprite is, for each fineness.</summary>
    internal object?[] AtlasSlots { get; } = new object?[SpriteAtlas.Finenesses];

    /// <summary>Loads "folder/name", or "folder/name#variant+variant".</summary>
    /// <exception cref="ConfigException">There is no such file, or it lacks a named variant.</exception>
    public static Sprite Load(string address) => ByAddress.GetOrAdd(address, static address =>
    {
        var parts = address.Split('#', '+');
        var file = SpriteFile.Load(parts[0]);
        if (parts.Skip(1).FirstOrDefault(variant => !file.Variants.Contains(variant)) is { } unknown)
            throw new ConfigException($"The sprite '{parts[0]}' has no variant '{unknown}'.");

        var sprite = new Sprite(file, [.. parts.Skip(1).Distinct().Order(StringComparer.Ordinal)]);
        return ByAddress.GetOrAdd(sprite.Address, sprite);
    });

    public static bool Exists(string address) => File.Exists(SpriteFile.PathOf(address.Split('#')[0]));

    /// <summary>
    /// Makes a sprite of pixels given row by row from the bottom, pivoted at its centre, one native unit to a pixel.
    /// </summary>
    public static Sprite FromPixels(int width, int height, ReadOnlySpan<Colour> pixels)
    {
        var rows = new SKColor[width * height];
        for (var i = 0; i < rows.Length; i++)
            rows[(height - 1 - i / width) * width + i % width] = pixels[i].ToSkia();

        using var bitmap = new SKBitmap(width, height) { Pixels = rows };
        return new Sprite(SKImage.FromBitmap(bitmap), Rect.Around(Vector2.Zero, new Vector2(width, height)));
    }

    /// <summary>This sprite with one more variant switched on; itself if its file has no such variant.</summary>
    public Sprite With(string? variant)
    {
        if (file is null || string.IsNullOrEmpty(variant))
            return this;

        withVariant ??= [];
        if (!withVariant.TryGetValue(variant, out var sprite))
        {
            var wanted = variants.Concat(variant.Split('+').Where(file.Variants.Contains));
            withVariant[variant] = sprite = Load(string.Join('+', wanted.Prepend(file.Address)));
        }

        return sprite;
    }

    /// <summary>Renders the sprite as rows of RGBA bytes from the top, for a cursor or a window icon.</summary>
    public byte[] ToRgba(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas, SKRect.Create(width, height));
        return bitmap.Bytes;
    }

    public override string ToString() => Address;

    /// <param name="drawing">Draws in native units around the pivot, with y up.</param>
    internal static Sprite FromDrawing(Rect area, Action<SKCanvas> drawing) => new(drawing, area);

    internal void Paint(SKCanvas canvas, SKRect target)
    {
        if (Pixels is not null)
            canvas.DrawImage(Pixels, target, new SKSamplingOptions(SKFilterMode.Linear));
        else if (drawing is not null)
        {
            canvas.Translate(target.Left, target.Top);
            canvas.Scale(target.Width / Size.X, -target.Height / Size.Y);
            canvas.Translate(-Area.Left, -Area.Top);
            drawing(canvas);
        }
        else
            file?.Paint(canvas, variants, target);
    }
}
