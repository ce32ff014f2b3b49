namespace Verdigan.Engine.Rendering;

/// <summary>
/// A line or two of text in the world, measured like a sprite and batched like one: the same few figures pop up by
/// the hundred, so each is made into a sprite once. The colour tints all of it, outline included.
/// </summary>
public sealed class WorldText : Renderer
{
    private const int MostRemembered = 2000;

    private static readonly Dictionary<(TextRequest Text, Colour Outline, float Width), Sprite> Lettering = [];

    private (TextRequest Text, Colour Outline, float Width) lettered;
    private Sprite? sprite;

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
    public Vector2 Size => (Sprite.Size + 2 * Sprite.Area.Min) / Sprite.UnitsPerWorldUnit;

    public override Rect Bounds => Sprite.Area.Transformed(ToWorld);

    private Matrix3x2 ToWorld =>
        Matrix3x2.CreateScale(1 / Sprite.UnitsPerWorldUnit) * Matrix3x2.CreateTranslation(-Size * Pivot) * Object.ToWorld;

    private Sprite Sprite
    {
        get
        {
            var wanted = (new TextRequest(Value, Font, Style, FontSize, Literal), Outline, OutlineWidth);
            if (sprite is not null && wanted == lettered)
                return sprite;

            if (Lettering.Count > MostRemembered)
                Lettering.Clear();
            lettered = wanted;
            return sprite = Lettering.GetValueOrDefault(wanted)
                ?? (Lettering[wanted] = Letter(lettered.Text, Outline, OutlineWidth));
        }
    }

    internal override void Draw(Painter painter) => painter.DrawSprite(Sprite, ToWorld, Colour);

    /// <summary>
    /// The sprite is pivoted on the words' lower left corner, with a margin for the outline and for leaning letters.
    /// </summary>
    private static Sprite Letter(TextRequest text, Colour outline, float outlineWidth)
    {
        var block = new TextBlock(text);
        var area = new Rect(Vector2.Zero, block.Size);
        return Sprite.FromDrawing(area.Grown(outlineWidth + text.Size / 8),
            canvas => block.Draw(canvas, area, Vector2.Zero, Colour.White, outline, outlineWidth));
    }
}
