/*
 * Turns a whole number into signed text through Signed and hands it to TextPopup's Initialise,
 * which starts the animation.
 */
namespace Verdigan.OutpostUI;

/// <summary>A floating signed number.</summary>
public sealed class ValuePopup(PopupStyle style) : TextPopup(style)
{
    public static new ValuePopup Create() => new(EffectsConfig.Asset.ValuePopup);

    public void Initialise(int value, float animationSpeed, Colour? colour) =>
        Initialise(new TextConfig(Signed(value), colour), animationSpeed);
}
