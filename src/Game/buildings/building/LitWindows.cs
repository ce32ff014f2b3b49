namespace Verdigan.Buildings;

/// <summary>A building's windows, which shine through the darkness as brightly as the lamp inside burns.</summary>
public sealed class LitWindows(SpriteRenderer panes, PointLight lamp) : Component
{
    public static LitWindows Create(Sprite sprite, PointLight lamp)
    {
        var panes = new SpriteRenderer { Sprite = sprite, Layer = SortingLayer.Glow, Enabled = false };
        return panes.Named("Lit windows").Add(new LitWindows(panes, lamp));
    }

    protected override void OnFrame()
    {
        panes.Opacity = lamp.Colour.A;
        panes.Enabled = lamp.IsRunning && panes.Opacity > 0;
    }
}
