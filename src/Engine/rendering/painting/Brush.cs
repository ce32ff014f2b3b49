using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>The one paint that shapes and letters are drawn with. Each setting is good until the next.</summary>
internal static class Brush
{
    private static readonly SKPaint Paint =
        new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    public static SKPaint Fill(Colour colour)
    {
        (Paint.Color, Paint.Style) = (colour.ToSkia(), SKPaintStyle.Fill);
        return Paint;
    }

    public static SKPaint Stroke(Colour colour, float width)
    {
        (Paint.Color, Paint.Style, Paint.StrokeWidth) = (colour.ToSkia(), SKPaintStyle.Stroke, width);
        return Paint;
    }
}
