using static Verdigan.UI.SelectorOption;

namespace Verdigan.UI;

/// <summary>Tints its graphic with a palette colour, darker while the option is not the chosen one.</summary>
public sealed class SelectorColourSchemeSwapper(ColourInScheme rootColour) : SelectorSwapper
{
    public ColourVariation Selected { get; init; } = ColourVariation.MAIN;
    public ColourVariation Normal { get; init; } = ColourVariation.PRESSED;
    public ColourVariation Blocked { get; init; } = ColourVariation.BLOCKED;

    protected override void Show(Look look) =>
        Object.Get<Graphic>().Colour = ColourScheme.Get(rootColour, Choose(look, Selected, Normal, Blocked));
}

/// <summary>Gives its graphic one colour for each of the option's looks.</summary>
public sealed class SelectorColourSwapper(Colour selected, Colour normal, Colour blocked) : SelectorSwapper
{
    protected override void Show(Look look) => Object.Get<Graphic>().Colour = Choose(look, selected, normal, blocked);
}

/// <summary>Gives its graphic one material for each of the option's looks; a missing one falls back to the normal.</summary>
public sealed class SelectorMaterialSwapper(Material? selected, Material? normal, Material? blocked) : SelectorSwapper
{
    protected override void Show(Look look) =>
        Object.Get<Graphic>().Material = Choose(look, selected, normal, blocked) ?? normal;
}

/// <summary>Gives its image one sprite for each of the option's looks; a missing one falls back to the normal.</summary>
public sealed class SelectorSpriteSwapper : SelectorSwapper
{
    public (Sprite? Selected, Sprite? Normal, Sprite? Blocked) Sprites { get; set; }

    protected override void Show(Look look) =>
        Object.Get<Image>().Sprite = Choose(look, Sprites.Selected, Sprites.Normal, Sprites.Blocked) ?? Sprites.Normal;
}
