/*
 * Draws a sprite or a material in its rectangle and tells a layout how much room the sprite wants.
 * Draw first fits the area to the sprite's aspect, then clips it to the filled share, so the share
 * counts from the picture's edges and not the rectangle's.
 */
using SkiaSharp;

namespace Verdigan.Engine.Canvas;

/// <summary>The side from which a partly filled image grows. A radial fill runs clockwise from the top.</summary>
public enum FillFrom { Left, Right, Bottom, Top, Radial }

/// <summary>Shows a sprite, tinted by the colour. With no sprite it shows nothing.</summary>
public sealed class Image : Graphic, IMeasurable
{
    public Sprite? Sprite
    {
        get;
        set
        {
            // Swapping sprites of equal size, as in an animation, leaves the layout alone.
            var resized = field?.Size != value?.Size;
            field = value;
            if (resized && IsRunning)
                Rect.MarkLayoutDirty();
        }
    }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>With the aspect kept, covers the rectangle, overflowing it, instead of fitting inside.</summary>
    public bool Covers { get; set; }

    public FillFrom FillFrom { get; set; }

    public float FillAmount { get; set; } = 1;

    public void SetNativeSize() => this.Sized(Sprite?.Size.X ?? 0, Sprite?.Size.Y ?? 0);

    /// <summary>
    /// With the aspect kept, a preferred height sets the width: a 200 by 100 sprite at height 50
    /// asks for 100.
    /// </summary>
    float IMeasurable.MeasureWidth() =>
        Sprite is null ? 0
            : KeepsAspect && Rect.PreferredHeight is { } height ? height * Sprite.Size.X / Sprite.Size.Y : Sprite.Size.X;

    float IMeasurable.MeasureHeight(float width) =>
        Sprite is null ? 0
            : KeepsAspect && Rect.PreferredWidth is not null ? width * Sprite.Size.Y / Sprite.Size.X : Sprite.Size.Y;

    internal override void Draw(Painter painter, float opacity)
    {
        if (FillAmount <= 0)
            return;

        var area = Rect.Area;
        // A 200 by 100 sprite in a 100 by 100 area has scales 0.5 and 1: fitting gives 100 by 50,
        // covering 200 by 100.
        if (KeepsAspect && Sprite is not null && area.Size / Sprite.Size is var scale)
            area = Maths.Rect.Around(
                area.Centre, Sprite.Size * (Covers ? MathF.Max(scale.X, scale.Y) : MathF.Min(scale.X, scale.Y)));

        if (FillAmount < 1)
            ClipToFill(painter.PushClip(Object.ToWorld), area);
        // A material is drawn even without a sprite, over the whole rectangle.
        if (Material is not null)
            painter.DrawMaterial(Material, Sprite, area, Object.ToWorld, Colour.Faded(opacity));
        else if (Sprite is not null)
            painter.DrawSprite(Sprite, area, Object.ToWorld, Colour.Faded(opacity));
        if (FillAmount < 1)
            painter.PopClip();
    }

    private void ClipToFill(SKCanvas canvas, Rect area)
    {
        if (FillFrom != FillFrom.Radial)
        {
            // The clip is the whole area slid towards its starting side by the empty share: at
            // 0.25 from the left, a width of 100 moves 75 left and 25 stays visible.
            var empty = area.Size * (1 - FillAmount);
            var direction = FillFrom switch
            {
                FillFrom.Left => -Vector2.UnitX,
                FillFrom.Right => Vector2.UnitX,
                FillFrom.Bottom => -Vector2.UnitY,
                _ => Vector2.UnitY,
            };
            canvas.ClipRect(area.Moved(direction * empty).ToSkia());
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Centre.ToSkia());
        // Grown by the diagonal so that the arc passes outside the corners. With Y upwards, 90
        // degrees is the top and a negative sweep runs clockwise: 0.25 shows the upper right
        // quarter.
        builder.ArcTo(area.Grown(area.Size.Length()).ToSkia(), 90, -360 * FillAmount, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge);
    }
}
