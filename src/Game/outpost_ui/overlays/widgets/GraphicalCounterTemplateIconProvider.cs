/*
 * Wraps one image for the counter and keeps opacity only as the alpha of its colour, so
 * SetColourAndOpacity replaces whatever alpha the given colour has.
 */
namespace Verdigan.OutpostUI;

/// <summary>One of the icons of a <see cref="GraphicalCounter"/>.</summary>
public sealed class GraphicalCounterTemplateIconProvider(Image graphic) : Component
{
    public static GraphicalCounterTemplateIconProvider Create(Sprite? icon, float size) =>
        Ui.Icon(icon, size).Bind(out var image).Add(new GraphicalCounterTemplateIconProvider(image));

    public Colour GetColour() => graphic.Colour;

    public float GetOpacity() => graphic.Colour.A;

    public void SetColourAndOpacity(Colour colour, float opacity) => graphic.Colour = colour.WithAlpha(opacity);
}
