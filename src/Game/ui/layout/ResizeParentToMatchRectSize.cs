/*
 * Copies its own size to the parent on activation and again at each resize, listening only between
 * activation and deactivation.
 */
namespace Verdigan.UI;

/// <summary>Keeps its parent as large as itself.</summary>
public sealed class ResizeParentToMatchRectSize : CanvasComponent
{
    public void UpdateSize() => Rect.Parent?.Sized(Rect.SizeDelta.X, Rect.SizeDelta.Y);

    protected override void OnActivated()
    {
        Rect.OnResized += UpdateSize;
        UpdateSize();
    }

    protected override void OnDeactivated() => Rect.OnResized -= UpdateSize;
}
