using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// Sets the letters of an installed face as their script wants them: Arabic joined, and read from right to left.
/// The game's own fonts hold only scripts whose letters simply follow one another, and are set without it.
/// </summary>
internal static class Shaper
{
    /// <summary>The size, in units, at which a face is shaped; its advances are then scaled to the text.</summary>
    private const int Units = 512;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<SKTypeface, string> Files = [];
    private static readonly Dictionary<SKTypeface, HarfBuzzSharp.Font> Faces = [];

    /// <summary>For a face of <see cref="SystemFonts"/>, which knows its file. It is read only when first shaped.</summary>
    public static void Register(SKTypeface typeface, string file)
    {
        lock (Gate)
            Files[typeface] = file;
    }

    /// <summary>The letters as glyphs in the order that they are seen, and the room that they take.</summary>
    public static (SKTextBlob? Blob, float Width)? Shape(string text, SKFont font)
    {
        lock (Gate)
        {
            if (FaceOf(font.Typeface) is not { } face)
                return null;

            using var buffer = new Buffer();
            buffer.AddUtf16(text);
            buffer.GuessSegmentProperties();
            face.Shape(buffer);

            var (glyphs, places) = (buffer.GlyphInfos, buffer.GlyphPositions);
            var scale = font.Size / Units;
            using var builder = new SKTextBlobBuilder();
            var run = builder.AllocatePositionedRun(font, glyphs.Length);
            var ids = run.Glyphs;
            var points = run.Positions;
            var pen = 0f;
            for (var i = 0; i < glyphs.Length; i++)
            {
                ids[i] = (ushort)glyphs[i].Codepoint;
                points[i] = new SKPoint(pen + places[i].XOffset * scale, -places[i].YOffset * scale);
                pen += places[i].XAdvance * scale;
            }

            return (builder.Build(), pen);
        }
    }

    private static HarfBuzzSharp.Font? FaceOf(SKTypeface typeface)
    {
        if (Faces.TryGetValue(typeface, out var known) || !Files.TryGetValue(typeface, out var file))
            return known;

        using var blob = Blob.FromFile(file);
        using var face = new Face(blob, 0) { UnitsPerEm = typeface.UnitsPerEm };
        var font = new HarfBuzzSharp.Font(face);
        font.SetScale(Units, Units);
        font.SetFunctionsOpenType();
        return Faces[typeface] = font;
    }
}
