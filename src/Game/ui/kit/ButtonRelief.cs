namespace Verdigan.UI;

/// <summary>Sinks a button while it is down or blocked, and keeps its words and glyphs legible on its colour.</summary>
public sealed class ButtonRelief : TouchButton.TouchButtonSwapper
{
    public const float Height = 3.5f;

    private const float SunkenHeight = 1.5f;
    private const float LightestFaceForWhiteInk = 0.64f;

    /// <summary>The plain words and glyphs. Whatever came with a colour of its own keeps it.</summary>
    private List<Graphic> Inked => field ??= Object.FindAllBelow<Graphic>().FindAll(graphic =>
        graphic.Object.Parent == Object
        && (graphic is Text ? graphic.Colour == Theme.Ink : graphic is Image image && Icons.IsGlyph(image.Sprite)));

    public override void Apply()
    {
        var (face, layout) = (Object.Get<Box>(), Object.Get<Layout>());
        face.Bevel = Choose(Height, SunkenHeight, SunkenHeight);
        layout.Padding = layout.Padding with { Bottom = face.Bevel - 1 };

        var root = ColourScheme.Get(Object.Get<TouchButtonColourSchemeSwapper>().RootColour);
        var ink = 0.3f * root.R + 0.59f * root.G + 0.11f * root.B > LightestFaceForWhiteInk ? Theme.DarkInk : Theme.Ink;
        foreach (var graphic in Inked)
            graphic.Colour = Choose(ink, ink, Theme.Ink.Faded(0.35f));
    }
}
