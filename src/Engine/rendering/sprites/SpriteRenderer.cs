namespace Verdigan.Engine.Rendering;

/// <summary>Draws a sprite with its pivot on its object.</summary>
public sealed class SpriteRenderer : Renderer
{
    private (Rect Value, int PlacementVersion)? bounds;

    public Sprite? Sprite
    {
        get;
        set => (field, bounds) = (value, null);
    }

    public Colour Colour { get; set; } = Colour.White;

    public float Opacity
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    public bool FlipX
    {
        get;
        set => (field, bounds) = (value, null);
    }

    /// <summary>Stretches the sprite about its pivot to this many world units; null for its native size.</summary>
    public Vector2? Size
    {
        get;
        set => (field, bounds) = (value, null);
    }

    /// <summary>Moves the picture, in local units, without moving the object or its place in the sort: a hop, a lunge.</summary>
    public Vector2 Offset
    {
        get;
        set => (field, bounds) = (value, null);
    }

    /// <summary>Turns the picture about its pivot, in degrees, without turning the object.</summary>
    public float Tilt
    {
        get;
        set => (field, bounds) = (value, null);
    }

    /// <summary>Adds its light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; }

    public CrossFade? Fade { get; set; }

    /// <summary>What <see cref="Fade"/> leads to, when that is another sprite and not a variant of this one.</summary>
    public Sprite? FadeTarget { get; set; }

    /// <summary>A sprite with a material is drawn on its own, outside the batch.</summary>
    public Material? Material { get; set; }

    public override Rect Bounds
    {
        get
        {
            if (bounds is not { } known || known.PlacementVersion != Object.PlacementVersion)
                bounds = known =
                    (Sprite?.Area.Transformed(ToWorld(Sprite)) ?? new Rect(Position, Vector2.Zero), Object.PlacementVersion);
            return known.Value;
        }
    }

    internal override int Look => Material is not null ? base.Look
        : HashCode.Combine(Sprite, FadeTarget, Bounds, Colour, FlipX, Additive,
            (Fade?.From, Fade?.To, Fade?.Amount ?? 0, Fade?.Tint ?? default, Fade?.Overlay, Fade?.OverlayAmount ?? 0));

    internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite)
            return;

        var toWorld = ToWorld(sprite);
        if (Material is not null)
            painter.DrawMaterial(Material, sprite, sprite.Area, toWorld, Colour);
        else if (Fade is not null)
            DrawFading(painter, sprite, FadeTarget ?? sprite.With(Fade.To), Fade, toWorld);
        else
            painter.DrawSprite(sprite, toWorld, Colour, Additive);
    }

    private void DrawFading(Painter painter, Sprite sprite, Sprite to, CrossFade fade, in Matrix3x2 toWorld)
    {
        var (colour, from) = (Colour * fade.Tint, sprite.With(fade.From));
        var amount = from == to ? 0 : Scalar.Clamp01(fade.Amount);

        // The old look holds until the new one all but covers it, so the pair never turns see-through halfway.
        painter.DrawSprite(from, toWorld, colour.Faded(1 - MathF.Pow(amount, 6)), Additive);
        painter.DrawSprite(to, toWorld, colour.Faded(amount), Additive);

        // A sprite without the overlay's variant has nothing to lay over.
        if (fade.OverlayAmount > 0 && sprite.With(fade.Overlay) is var overlay && overlay != sprite)
            painter.DrawSprite(overlay, toWorld, colour.Faded(Scalar.Clamp01(fade.OverlayAmount)), Additive);
    }

    private Matrix3x2 ToWorld(Sprite sprite)
    {
        var scale = Size / sprite.Size ?? new Vector2(1 / Sprite.UnitsPerWorldUnit);
        var local = Matrix3x2.CreateScale(FlipX ? -scale.X : scale.X, scale.Y);
        if (Tilt != 0)
            local *= Matrix3x2.CreateRotation(Tilt * Scalar.ToRadians);
        local.Translation = Offset;
        return local * Object.ToWorld;
    }
}
