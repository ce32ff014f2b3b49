using SkiaSharp;

namespace Verdigan.Engine.Rendering;

public enum FontStyle { Regular, Bold, Italic, ExtraBold }

/// <summary>A family of faces under <c>assets/fonts/</c>, named "FAMILY-STYLE.ttf".</summary>
public sealed class Font
{
    private static readonly Dictionary<string, Font> Families = [];

    private readonly Dictionary<FontStyle, SKTypeface> faces = [];
    private readonly Dictionary<(FontStyle, float), SKFont> sizes = [];

    private Font(string name) => Name = name;

    public static Font Default { get; } = Load("OpenSans");

    public string Name { get; }

    public static Font Load(string name) => Families.GetValueOrDefault(name) ?? (Families[name] = new Font(name));

    public static Font Parse(string name, IFormatProvider? _) => Load(name);

    internal SKFont At(FontStyle style, float size)
    {
        size = MathF.Round(size * 4) / 4;
        if (sizes.TryGetValue((style, size), out var font))
            return font;

        // Text is measured once and then drawn at any scale, so nothing may snap to the pixel grid.
        return sizes[(style, size)] = new SKFont(Face(style), size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
    }

    private SKTypeface Face(FontStyle style) => faces.GetValueOrDefault(style) ?? (faces[style] =
        SKTypeface.FromFile(Path.Combine(AssetCatalogue.AssetsFolder, "fonts", $"{Name}-{style}.ttf"))
        ?? throw new ConfigException($"The font '{Name}' has no {style} face."));
}
