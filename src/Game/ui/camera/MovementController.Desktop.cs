namespace Verdigan.UI;

public sealed partial class MovementController
{
    private const float ZoomPerNotch = 1.2f;
    private const float ZoomEasing = 0.25f;
    private const float KeyPanViewsPerSecond = 0.9f;

    /// <summary>Notches still to be zoomed, which are spent over a few frames so that the wheel does not jerk the view.</summary>
    private float pendingZoom;
    private Vector2 zoomAnchor;

    private static bool IsMouseOverInterface =>
        PointerEvents.HitAt(Devices.MousePosition)?.FindAbove<CanvasRoot>() is { IsInWorld: false };

    private void FollowWheelAndKeys()
    {
        var controls = InputManager.GameControls.Universal;
        var notches = controls.Zoom.ReadValue(GameControls.Keyboard).X;
        var isWheel = Devices.Wheel != 0;
        if (CanZoom && notches != 0 && !(isWheel && IsMouseOverInterface))
        {
            pendingZoom += notches;
            zoomAnchor = isWheel ? Devices.MousePosition : Host.ScreenSize / 2;
        }

        var move = controls.Move.ReadValue(GameControls.Keyboard);
        if (move == Vector2.Zero && MathF.Abs(pendingZoom) < 0.001f)
            return;

        var step = pendingZoom * ZoomEasing;
        var anchor = Cam.ScreenToWorld(zoomAnchor);
        pendingZoom -= step;
        SetCamZoom(Cam.HalfHeight / MathF.Pow(ZoomPerNotch, step));

        var travel = move * 2 * Cam.HalfHeight * KeyPanViewsPerSecond * Time.RealDelta;
        SetCamPosition(Cam.Position + anchor - Cam.ScreenToWorld(zoomAnchor) + travel);
        inertialVelocity = Vector2.Zero;

        // A drag in progress carries on from the new view.
        camStartPos = Cam.Position - WorldOffset(previousPanPos, panStartPos);
    }
}
