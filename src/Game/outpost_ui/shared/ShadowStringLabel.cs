namespace Verdigan.OutpostUI;

/// <summary>A text drawn twice, the second time as its shadow.</summary>
public sealed class ShadowStringLabel : Component
{
    public required Text Label { private get; init; }
    public required Text ShadowLabel { private get; init; }

    public void SetText(string text) => Label.Value = ShadowLabel.Value = text;

    public void SetColor(Colour colour) => Label.Colour = colour;
}
