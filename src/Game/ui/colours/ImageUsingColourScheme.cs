namespace Verdigan.UI;

/// <summary>Keeps the graphic on its object in a colour of the palette.</summary>
public sealed class ImageUsingColourScheme(ColourInScheme colour, ColourVariation variation = ColourVariation.MAIN) : Component
{
    /// <summary>When false the graphic keeps its own alpha.</summary>
    public bool ControlAlpha { get; init; } = true;

    private Graphic Image => field ??= Object.Get<Graphic>();

    public void ChangeColour(ColourInScheme newColour, ColourVariation newVariation)
    {
        (colour, variation) = (newColour, newVariation);
        UpdateColour();
    }

    public void ChangeVariation(ColourVariation newVariation) => ChangeColour(colour, newVariation);

    public void UpdateColour()
    {
        var tint = ColourScheme.Get(colour, variation);
        Image.Colour = ControlAlpha ? tint : tint with { A = Image.Colour.A };
    }

    protected override void OnActivated() => UpdateColour();
}
