namespace Verdigan.UI;

// Words, pictures and bars.
public static partial class Ui
{
    private const float SmallestText = 9;
    private const float BarHeight = 10;

    /// <summary>One line that is not translated, such as a figure. It shrinks a little rather than overflow.</summary>
    public static Text Text(string value = "", TextStyle? style = null)
    {
        var (size, weight, colour) = style ?? Theme.Body;
        return new Text { Value = value, FontSize = size, Style = weight, Wraps = false, SmallestSize = SmallestText }
            .Tinted(colour).With(new LocalisedFont());
    }

    /// <summary>One translated line; with no key it stays empty until it is given one with <c>Localise</c>.</summary>
    public static Text Label(string? key, TextStyle? style = null)
    {
        var text = Text(style: style);
        if (key is not null)
            text.Localise(key);
        return text;
    }

    public static Text Heading(string? key) => Label(key, Theme.Heading);

    /// <summary>Translated text that wraps.</summary>
    public static Text Paragraph(string? key = null, TextStyle? style = null)
    {
        var text = Label(key, style).Aligned(Anchors.TopLeft);
        text.Wraps = true;
        return text;
    }

    /// <summary>A bold, centred figure.</summary>
    public static Text Number(TextStyle? style = null) => Text(style: style ?? Theme.Strong).Aligned(Anchors.Centre);

    /// <summary>A line for something the player typed, which is shown letter for letter.</summary>
    public static Text Verbatim(TextStyle? style = null)
    {
        var text = Text(style: style);
        text.Literal = true;
        return text;
    }

    /// <summary>Gives words an edge, so that they can be read straight over the world.</summary>
    public static Text Outlined(this Text text)
    {
        (text.Outline, text.OutlineWidth) = (Theme.Edge, text.FontSize / 7);
        return text;
    }

    /// <summary>Any sprite, fitted into a square.</summary>
    public static Image Icon(Sprite? sprite, float size = 20) => new Image { Sprite = sprite }.Sized(size);

    /// <summary>A person, a building or a thing on a square of paper.</summary>
    public static Box Portrait(Sprite? sprite, float size, out Image picture) =>
        new Box { Colour = Theme.Paper, CornerRadius = Theme.Radius - 1, BlocksPointer = false }.Named("Portrait").Sized(size)
            .Holding(Icon(sprite).Stretched(size / 16).Bind(out picture));

    public static Box Portrait(Sprite? sprite, float size) => Portrait(sprite, size, out _);

    /// <summary>The small ringed "i" that says a click will tell more.</summary>
    public static Box InfoMark() => Swatch(Theme.Rim, radius: 6).Sized(12).Holding(Icon(Icons.Info, 8).Tinted(Theme.SoftInk));

    /// <summary>A count or a mark on a bright pill, to be anchored to a corner of something.</summary>
    public static Box Badge(out Text label, ColourInScheme colour = ColourInScheme.RED_BUTTON) =>
        new Box { CornerRadius = 9, Outline = Theme.Edge, OutlineWidth = 1.2f, BlocksPointer = false }
            .Tinted(colour).Named("Badge")
            .Row(gap: 0, Number(Theme.Strong with { Size = 11 }).Bind(out label)).Padded(5, 0).Aligned(Anchors.Centre)
            .Tall(18).AtLeast(width: 18);

    /// <summary>The resources of a price side by side, each red while the stock falls short of it.</summary>
    public static CostRow Cost(ResourceStruct cost = default) => CostRow.Create(cost);

    /// <summary>A padlock over the level that something is waiting for, to stand in place of its button.</summary>
    public static CanvasRect Requirement(string key, int level)
    {
        var words = Paragraph(style: Theme.Caption).Aligned(Anchors.Top);
        words.Localise(key, $"{level}");
        return Column(2, Icon(Icons.Lock, 16).Tinted(Theme.FaintInk), words);
    }

    /// <summary>A bar from 0 to 1, until it is given another maximum.</summary>
    public static LerpedSlider Bar(ColourInScheme colour) => Bar(colour, out _);

    public static LerpedSlider Bar(ColourInScheme colour, out Box fill) =>
        Track(BarFill(colour).Bind(out fill)).Add(new Slider { Fill = fill.Rect }).Bind(out var slider)
            .Add(new LerpedSlider { SliderToLerp = slider });

    public static LerpedHashedSlider HashedBar(ColourInScheme colour = ColourInScheme.GREEN_BUTTON) =>
        Track(
                BarFill(colour).Bind(out var solid),
                new Box { Material = new Material("hatching"), BlocksPointer = false }.Stretched().Bind(out var hatched))
            .Add(new LerpedHashedSlider { NormalFill = solid.Rect, HashedFill = hatched });

    private static Box Track(params IEnumerable<ISceneNode> fills) =>
        Swatch(Theme.Well, BarHeight / 2).Named("Bar").Tall(BarHeight)
            .Holding(Node("Fill area").Stretched(1.5f).With(new Mask { CornerRadius = BarHeight / 2 - 1.5f }).Holding(fills));

    private static Box BarFill(ColourInScheme colour) =>
        Swatch(ColourScheme.Get(colour)).Stretched()
            .Holding(Swatch(Colour.White.WithAlpha(0.18f)).Spanning(new Vector2(0, 0.6f), Vector2.One));
}
