namespace Verdigan.UI;

/// <summary>A pale sheen over its parent button, shown while the mouse rests on it.</summary>
public sealed class HoverGlow : Component
{
    public static HoverGlow Create(float radius, float strength = 0.14f) =>
        Ui.Swatch(Colour.White.WithAlpha(strength), radius).Named("Glow").Stretched(1).Inactive().Add(new HoverGlow());

    public static void Light(TouchButton? button, bool isLit) =>
        button?.Object.Children.FirstOrDefault(child => child.Find<HoverGlow>() is not null)?.SetActive(isLit);
}
