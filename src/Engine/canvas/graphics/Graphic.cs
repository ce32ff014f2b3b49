namespace Verdigan.Engine.Canvas;

/// <summary>Something drawn in its object's rectangle, behind the object's children.</summary>
public abstract class Graphic : CanvasComponent
{
    public Colour Colour { get; set; } = Colour.White;

    public float Opacity
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>Whether it stops the pointer. An object that handles pointer events stops it in any case.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Replaces the look of an image or a box.</summary>
    public Material? Material { get; set; }

    internal abstract void Draw(Painter painter, float opacity);
}
