using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// The faces installed on this machine, for a letter that the game's own fonts lack: a name typed in another script,
/// or an emoji. They are read from their folders on the first such letter, since the platform is not asked for them.
/// </summary>
internal static class SystemFonts
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(int, FontStyle), SKTypeface?> Covering = [];
    private static List<SKFont>? faces;

    /// <summary>The installed face nearest to the style that can draw the letter, or none.</summary>
    public static SKTypeface? Cover(int codepoint, FontStyle style)
    {
        lock (Gate)
        {
            if (Covering.TryGetValue((codepoint, style), out var known))
                return known;

            faces ??= Load();
            return Covering[(codepoint, style)] = faces.Where(face => face.ContainsGlyph(codepoint))
                .MinBy(face => Distance(face.Typeface, style))?.Typeface;
        }
    }

    /// <summary>Weight matters most, then slant; a face for code or a narrow one serves only when nothing else does.</summary>
    private static int Distance(SKTypeface face, FontStyle style)
    {
        var (weight, italic) = style switch
        {
            FontStyle.Bold => (700, false),
            FontStyle.ExtraBold => (800, false),
            FontStyle.Italic => (400, true),
            _ => (400, false),
        };
        var slanted = face.FontSlant != SKFontStyleSlant.Upright;
        return Math.Abs(face.FontWeight - weight)
            + (slanted == italic ? 0 : 300)
            + (face.FontWidth == (int)SKFontStyleWidth.Normal ? 0 : 150)
            + (face.IsFixedPitch ? 150 : 0);
    }

    private static List<SKFont> Load()
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        return
        [
            .. Folders().Distinct().Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*", options))
                .Where(file => Path.GetExtension(file).ToUpperInvariant() is ".TTF" or ".OTF" or ".TTC")
                .Order(StringComparer.Ordinal)
                .Select(Open)
                .OfType<SKFont>(),
        ];
    }

    private static SKFont? Open(string file)
    {
        if (SKTypeface.FromFile(file) is not { } face)
            return null;

        Shaper.Register(face, file);
        return new SKFont(face);
    }

    private static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts")];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];

        var data = Environment.GetEnvironmentVariable("XDG_DATA_DIRS") is { Length: > 0 } dirs
            ? dirs.Split(':') : ["/usr/local/share", "/usr/share"];
        return [.. data.Select(dir => Path.Combine(dir, "fonts")), Path.Combine(home, ".local", "share", "fonts"),
            Path.Combine(home, ".fonts")];
    }
}
