namespace Verdigan.UI;

/// <summary>Rests the scroll view on its object while no part of it is on screen.</summary>
public sealed class ScrollRectVisibility : CanvasComponent
{
    public bool IsVisible { get; private set; }

    public bool IsScrollRectVisible() => Rect.BoundsIn(SceneMainCanvas.CanvasRect).Overlaps(SceneMainCanvas.CanvasRect.Area);

    protected override void OnFrame() => Object.Get<ScrollView>().Enabled = IsVisible = IsScrollRectVisible();
}
