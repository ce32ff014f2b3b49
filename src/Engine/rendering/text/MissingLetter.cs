using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// The box that stands for a letter that no font on the machine can draw, so that a name is never shown shorter than
/// it was typed. Its proportions are fractions of the font size.
/// </summary>
internal static class MissingLetter
{
    public const float Advance = 0.6f;

    private const float Margin = 0.08f;
    private const float Height = 0.72f;
    private const float Line = 0.07f;

    /// <param name="pen">The left end of the letter's place on the baseline, on a canvas with y down.</param>
    /// <param name="outlineWidth">For the outline drawn beneath the letter, or 0 for the letter itself.</param>
    public static void Draw(SKCanvas canvas, Vector2 pen, float size, Colour colour, float outlineWidth)
    {
        var box = SKRect.Create(pen.X + Margin * size, pen.Y - Height * size, (Advance - 2 * Margin) * size, Height * size);
        canvas.DrawRect(box, Brush.Stroke(colour, Line * size + outlineWidth));
    }
}
