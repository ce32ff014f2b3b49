namespace Verdigan.Tips;

/// <summary>Lets touches on the focus through the overlay, to the canvas and to the world.</summary>
public sealed class TipRaycastPassthrough : Singleton<TipRaycastPassthrough>, IPointerFilter
{
    private FocusArea? targetRect;

    public required PanelGroup CanvasGroup { private get; init; }

    /// <summary>With no target, the overlay takes every touch.</summary>
    public void SetTargetRect(FocusArea? target) => targetRect = target;

    public bool TakesTouchAt(Vector2 screenPoint) => targetRect?.ScreenBounds?.Contains(screenPoint) != true;

    public bool IsBlockingRaycast(Vector2 screenPoint) => CanvasGroup.BlocksPointer && TakesTouchAt(screenPoint);

    bool IPointerFilter.StopsPointerAt(Vector2 screenPoint) => TakesTouchAt(screenPoint);

    protected override void OnFirstFrame() => InWorldTouchHandler.Current?.IsPointClosed = IsBlockingRaycast;
}
