namespace Verdigan.Tips;

/// <summary>
/// Flies in on what a tip points at, and gives the player's view back once the tips are over, unless the last asked the
/// player to go on and click what it showed.
/// </summary>
public sealed class TipCamera : Singleton<TipCamera>
{
    private const float Zoom = 0.5f;
    private const float PanSeconds = 2;
    private const float ReturnSeconds = 0.7f;
    private const float ClearShare = 0.7f;

    private Rect? playersView;
    private Vector2? pressableTarget;
    private bool isClickAwaitedAfterTip;

    /// <summary>Whether the view is the player's to act on: no flight is moving it, nor holding it on what it shows.</summary>
    public static bool IsAtRest => MovementController.Current is not { CurrentState: MovementController.State.AutoPan };

    public void FlyTo(Vector2 target, float focusSeconds)
    {
        if (Camera.Main is { } camera)
            playersView ??= Rect.Around(camera.Position, 2 * camera.HalfHeight * new Vector2(camera.Aspect, 1));
        var tip = TipDatabase.Instance.ActiveTip?.TipConfig;
        pressableTarget = tip is { InvitesTouch: true } ? target : null;
        isClickAwaitedAfterTip = tip is { InvitesTouch: true, FinishBehaviour: Tip.TipBehaviour.Dismiss };
        MovementController.Instance.DoAutoPan(target, Zoom, PanSeconds, focusSeconds);
    }

    protected override void OnFrame()
    {
        if (playersView is not { } view || TipDatabase.Instance.IsTipActive)
            return;

        // What the tip offered to a click may still need one, so it stays in sight, clear of the bars.
        var clear = Rect.Around(view.Centre, view.Size * ClearShare);
        var centre = pressableTarget is { } target && !clear.Contains(target) ? target : view.Centre;
        playersView = null;

        // A tip that is read and then acted on leaves its subject where the player saw it, rather than slide it away
        // from the click that follows.
        if (!isClickAwaitedAfterTip && !GameController.Instance.HasRunEnded)
            MovementController.Instance.DoAutoPan(centre, view.Extents.Y, ReturnSeconds, focusTime: 0);
    }
}
