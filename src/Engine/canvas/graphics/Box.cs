namespace Verdigan.Engine.Canvas;

/// <summary>A filled rectangle, rounded, outlined, raised and shadowed as asked: the stuff of panels, buttons and bars.</summary>
public sealed class Box : Graphic
{
    private const int ShadowLayers = 3;

    public Box() => BlocksPointer = true;

    public float CornerRadius { get; set; }

    public Colour Outline { get; set; } = Colour.Black;

    /// <summary>Drawn inside the rectangle.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The height of a darker lip along the bottom, with a thin highlight along the top.</summary>
    public float Bevel { get; set; }

    /// <summary>How far a soft shadow reaches below it.</summary>
    public float Shadow { get; set; }

    internal override void Draw(Painter painter, float opacity)
    {
        var (area, colour) = (Rect.Area, Colour.Faded(opacity));
        if (area.Width <= 0 || area.Height <= 0)
            return;
        if (Material is not null)
        {
            painter.DrawMaterial(Material, null, area, Object.ToWorld, colour);
            return;
        }

        var canvas = painter.In(Object.ToWorld);
        for (var layer = 1; Shadow > 0 && layer <= ShadowLayers; layer++)
        {
            // Rings, not fills: a panel's whole face drawn three times more would cost a slow machine dearly.
            var reach = Shadow * layer / ShadowLayers;
            Round(area.Moved(new Vector2(0, -reach / 3)), 0,
                Brush.Stroke(Colour.Black.WithAlpha(0.12f * colour.A), reach * 4 / 3));
        }

        var inset = OutlineWidth / 2;
        if (Bevel > 0)
        {
            Round(area, inset, Brush.Fill(colour.Shaded(0.7f)));
            Round(new Insets(0, 0, 0, Bevel).Shrink(area), inset,
                Brush.Fill(Colour.Lerp(colour, Colour.White.WithAlpha(colour.A), 0.3f)));
            Round(new Insets(0, inset + Bevel / 2, 0, Bevel).Shrink(area), inset, Brush.Fill(colour));
        }
        else
            Round(area, inset, Brush.Fill(colour));

        if (OutlineWidth > 0)
            Round(area, inset, Brush.Stroke(Outline.Faded(opacity * MathF.Min(1, 2 * Colour.A)), OutlineWidth));

        void Round(Rect shape, float shrink, SkiaSharp.SKPaint paint)
        {
            var radius = Scalar.Clamp(CornerRadius - shrink, 0, MathF.Min(shape.Width, shape.Height) / 2 - shrink);
            canvas.DrawRoundRect(shape.Grown(-shrink).ToSkia(), radius, radius, paint);
        }
    }
}
