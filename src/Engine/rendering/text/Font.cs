using System.Buffers;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Verdigan.Engine.Rendering;

public enum FontStyle { Regular, Bold, Italic, ExtraBold }

/// <summary>A family of faces under <c>assets/fonts/</c>, named "FAMILY-STYLE.ttf".</summary>
public sealed class Font
{
    private const int ZeroWidthJoiner = 0x200D;

    private static readonly Dictionary<string, Font> Families = [];
    private static readonly Dictionary<(SKTypeface, float), SKFont> Fallbacks = [];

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
        return sizes.TryGetValue((style, size), out var font) ? font : sizes[(style, size)] = Sized(Face(style), size);
    }

    /// <summary>Plain English, which every font of the game has, is set without looking further.</summary>
    internal static bool IsPlainEnglish(ReadOnlySpan<char> word) => !word.ContainsAnyExceptInRange(' ', '~');

    /// <summary>
    /// Cuts a word into stretches that each have one face, this family's where it can: an installed face draws what
    /// it lacks, and a letter that no face has comes alone with no face, to be shown as a box.
    /// </summary>
    internal void Split(string word, FontStyle style, float size, List<(string Text, SKFont? Font)> pieces)
    {
        var own = At(style, size);
        for (var start = 0; start < word.Length;)
        {
            var length = LetterLength(word.AsSpan(start));
            Rune.DecodeFromUtf16(word.AsSpan(start), out var letter, out _);
            var font = char.IsWhiteSpace(word[start]) || own.ContainsGlyph(letter.Value) ? own
                : SystemFonts.Cover(letter.Value, style) is { } installed ? Fallback(installed, own.Size) : null;
            if (font is not null && pieces.Count > 0 && pieces[^1].Font == font)
                pieces[^1] = (string.Concat(pieces[^1].Text, word.AsSpan(start, length)), font);
            else
                pieces.Add((word.Substring(start, length), font));
            start += length;
        }
    }

    /// <summary>A letter with the marks, joiners and variation selectors that go with it, and what they join.</summary>
    private static int LetterLength(ReadOnlySpan<char> text)
    {
        Rune.DecodeFromUtf16(text, out _, out var length);
        var joined = false;
        while (length < text.Length && Rune.DecodeFromUtf16(text[length..], out var next, out var size) == OperationStatus.Done
               && (joined || Rune.GetUnicodeCategory(next) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                   or UnicodeCategory.SpacingCombiningMark || next.Value is ZeroWidthJoiner or >= 0x1F3FB and <= 0x1F3FF))
        {
            joined = next.Value == ZeroWidthJoiner;
            length += size;
        }

        return length;
    }

    private static SKFont Fallback(SKTypeface face, float size)
    {
        lock (Fallbacks)
            return Fallbacks.TryGetValue((face, size), out var font) ? font : Fallbacks[(face, size)] = Sized(face, size);
    }

    // Text is measured once and then drawn at any scale, so nothing may snap to the pixel grid.
    private static SKFont Sized(SKTypeface face, float size) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private SKTypeface Face(FontStyle style) => faces.GetValueOrDefault(style) ?? (faces[style] =
        SKTypeface.FromFile(Path.Combine(AssetCatalogue.AssetsFolder, "fonts", $"{Name}-{style}.ttf"))
        ?? throw new ConfigException($"The font '{Name}' has no {style} face."));
}
