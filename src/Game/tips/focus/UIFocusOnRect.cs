namespace Verdigan.Tips;

/// <summary>Keeps the hole in the overlay's darkening material over the focus.</summary>
public sealed class UIFocusOnRect(Material material) : CanvasComponent
{
    private FocusArea? targetRect;

    public void SetTargetRect(FocusArea? target)
    {
        targetRect = target;
        RefreshOnce();
    }

    protected override void OnAfterFrame()
    {
        if (targetRect is not null)
            RefreshOnce();
    }

    private void RefreshOnce()
    {
        // Without a camera to find a place in the world by, the hole stays where it was.
        var bounds = targetRect?.ScreenBounds;
        if (targetRect is not null && bounds is null)
            return;

        var pixels = bounds ?? default;
        var centre = SceneMainCanvas.ScreenToCanvasPos(pixels.Centre);
        var size = pixels.Size / SceneMainCanvas.CanvasToScreenRatio;
        material.Set("_RectX", centre.X).Set("_RectY", centre.Y).Set("_RectWidth", size.X).Set("_RectHeight", size.Y)
            .Set("_TextureWidth", Rect.Size.X).Set("_TextureHeight", Rect.Size.Y);
    }
}
