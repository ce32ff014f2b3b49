namespace Verdigan.Tips;

/// <summary>
/// Lets touches on the focus through the overlay, to the canvas and to the world, and every touch that is not the tip's
/// answer, on the view that the player saw.
/// </summary>
public sealed class TipRaycastPassthrough : Singleton<TipRaycastPassthrough>, IPointerFilter
{
    private FocusArea? targetRect;

    public required PanelGroup CanvasGroup { private get; init; }

    /// <summary>With no target, the overlay takes every touch that answers the tip.</summary>
    public void SetTargetRect(FocusArea? target) => targetRect = target;

    public bool TakesTouchAt(Vector2 screenPoint) =>
        IsTouchForTip && targetRect?.ScreenBounds?.Contains(screenPoint) != true;

    public bool IsBlockingRaycast(Vector2 screenPoint) => CanvasGroup.BlocksPointer && TakesTouchAt(screenPoint);

    bool IPointerFilter.StopsPointerAt(Vector2 screenPoint) => TakesTouchAt(screenPoint);

    private static Tip? ActiveTip => TipDatabase.Current?.ActiveTip;

    private static bool IsTouchForTip => ActiveTip?.IsAnsweredBy(InputManager.ReadTouchFrameInfo().Touch0) != false;

    protected override void OnFirstFrame() => InWorldTouchHandler.Current?.WorldPointAt = WorldPointAt;

    private Vector2? WorldPointAt(Vector2 screenPoint) =>
        IsBlockingRaycast(screenPoint) ? null
        : IsTouchForTip ? Camera.Main?.ScreenToWorld(screenPoint)
        : ActiveTip?.WorldPointSeenAt(screenPoint);
}
