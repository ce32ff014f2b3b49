namespace Verdigan.UI;

/// <summary>Turns a single touch on the world into a press of the collider's button with the highest priority under it.</summary>
public sealed class InWorldTouchHandler : Singleton<InWorldTouchHandler>
{
    private readonly List<Collider> touched = [];
    private TouchButton? pressedButton;

    /// <summary>
    /// Where in the world a touch at a screen point lands, or none where the world is closed to it, as a tip closes all
    /// but its target. Without it, at what the camera shows there.
    /// </summary>
    public Func<Vector2, Vector2?>? WorldPointAt { get; set; }

    public bool RaycastToTouchButton(Vector2 screenPosition, [NotNullWhen(true)] out TouchButton? button)
    {
        button = null;
        if (Camera.Main is not { } camera
            || (WorldPointAt is { } find ? find(screenPosition) : camera.ScreenToWorld(screenPosition)) is not { } point)
            return false;

        Colliders.OverlapPoint(point, touched);
        foreach (var collider in touched)
        {
            if (collider.Object.Find<TouchButton>() is { Enabled: true } found
                && (button is null || found.Priority > button.Priority))
                button = found;
        }

        return button is not null;
    }

    protected override void OnFrame()
    {
        if (EventController.Current is null)
            return;

        var touches = InputManager.ReadTouchFrameInfo();
        var finger = touches.Touch0;
        if (touches.OnlyOneTouchInProgress)
        {
            if (finger.Phase == TouchPhase.Began && !PointerEvents.BeganOnCanvas(0)
                && RaycastToTouchButton(finger.Position, out pressedButton))
                pressedButton.OnBeginTouch();
        }
        else if (pressedButton is not null)
        {
            if (finger.Phase != TouchPhase.Canceled
                && RaycastToTouchButton(finger.Position, out var button) && button == pressedButton)
            {
                pressedButton = null;
                button.OnTouchComplete();
            }

            CancelPress();
        }
    }

    protected override void OnDeactivated() => CancelPress();

    /// <summary>Lets go of the pressed button without pressing it: one left held down would fire on a later touch.</summary>
    public void CancelPress()
    {
        if (pressedButton.Exists())
            pressedButton.OnTouchCancelled();
        pressedButton = null;
    }
}
