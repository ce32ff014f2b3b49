namespace Verdigan.UI;

/// <summary>Shows its object only in some of the button's looks.</summary>
public sealed class TouchButtonActiveSelfSwapper : TouchButton.TouchButtonSwapper
{
    public bool ActiveWhenNormal { get; init; } = true;
    public bool ActiveWhenPressed { get; init; } = true;
    public bool ActiveWhenBlocked { get; init; } = true;

    public override void Apply() => Object.SetActive(Choose(ActiveWhenNormal, ActiveWhenPressed, ActiveWhenBlocked));
}

/// <summary>Tints its graphic with the variation of a palette colour that suits the button's look.</summary>
public sealed class TouchButtonColourSchemeSwapper(ColourInScheme rootColour) : TouchButton.TouchButtonSwapper
{
    public ColourVariation NormalVariation { get; init; } = ColourVariation.MAIN;
    public ColourVariation PressedVariation { get; init; } = ColourVariation.PRESSED;
    public ColourVariation BlockedVariation { get; init; } = ColourVariation.BLOCKED;

    public ColourInScheme RootColour => rootColour;

    public void SetRootColour(ColourInScheme colour)
    {
        rootColour = colour;
        Apply();
    }

    public override void Apply() =>
        Object.Get<Graphic>().Colour = ColourScheme.Get(rootColour, Choose(NormalVariation, PressedVariation, BlockedVariation));
}

/// <summary>Gives its graphic one colour for each of the button's looks.</summary>
public sealed class TouchButtonColourSwapper : TouchButton.TouchButtonSwapper
{
    public Colour Normal { get; init; } = Colour.White;
    public Colour Pressed { get; init; } = Colour.White;
    public Colour Blocked { get; init; } = new(0.5f, 0.5f, 0.5f);

    public override void Apply() => Object.Get<Graphic>().Colour = Choose(Normal, Pressed, Blocked);
}

/// <summary>Gives its graphic one material for each of the button's looks; a missing one falls back to the normal.</summary>
public sealed class TouchButtonMaterialSwapper : TouchButton.TouchButtonSwapper
{
    private (Material? Normal, Material? Pressed, Material? Blocked) materials;

    public void SetMaterials(Material? normal, Material? pressed, Material? blocked)
    {
        materials = (normal, pressed, blocked);
        Apply();
    }

    public override void Apply() =>
        Object.Get<Graphic>().Material = Choose(materials.Normal, materials.Pressed, materials.Blocked) ?? materials.Normal;
}

/// <summary>Gives its image one sprite for each of the button's looks; a missing one falls back to the normal.</summary>
public sealed class TouchButtonSpriteSwapper(Sprite normal, Sprite? pressed = null, Sprite? blocked = null)
    : TouchButton.TouchButtonSwapper
{
    public override void Apply() => Object.Get<Image>().Sprite = Choose(normal, pressed, blocked) ?? normal;
}
