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
        var pixels = targetRect?.ScreenBounds ?? default;
        var centre = SceneMainCanvas.ScreenToCanvasPos(pixels.Centre);
        var size = pixels.Size / SceneMainCanvas.CanvasToScreenRatio;
        material.Set("_RectX", centre.X).Set("_RectY", centre.Y).Set("_RectWidth", size.X).Set("_RectHeight", size.Y)
            .Set("_TextureWidth", Rect.Size.X).Set("_TextureHeight", Rect.Size.Y);
    }
}
