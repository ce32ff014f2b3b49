namespace Verdigan.Engine.Rendering;

/// <summary>A line or two of text in the world, measured like a sprite: a hundred units to a world unit.</summary>
public sealed class WorldText : Renderer
{
    private static readonly Matrix3x2 ToWorldUnits = Matrix3x2.CreateScale(1 / Sprite.UnitsPerWorldUnit);

    private TextBlock? block;

    public WorldText() => Layer = SortingLayer.Overlay;

    public string Value { get; set; } = "";

    public Font Font { get; set; } = Font.Default;

    public FontStyle Style { get; set; } = FontStyle.Bold;

    public float FontSize { get; set; } = 5;

    /// <summary>Shows the text letter for letter, tags and all.</summary>
    public bool Literal { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public Colour Outline { get; set; } = Colour.Black;

    public float OutlineWidth { get; set; }

    /// <summary>The point of the text that lies on the object, as fractions from the lower left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>In local world units.</summary>
    public Vector2 Size => Block.Size / Sprite.UnitsPerWorldUnit;

    public override Rect Bounds => new Rect(-Size * Pivot, Size).Transformed(Object.ToWorld);

    private TextBlock Block
    {
        get
        {
            var request = new TextRequest(Value, Font, Style, FontSize, Literal);
            return block?.Request == request ? block : block = new TextBlock(request);
        }
    }

    internal override void Draw(Painter painter) =>
        Block.Draw(painter, ToWorldUnits * Object.ToWorld, default, Pivot, Colour, Outline, OutlineWidth);
}
