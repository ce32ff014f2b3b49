namespace Verdigan.UI;

public sealed partial class MovementController
{
    private const float DIST_THRESHOLD_FOR_PANNING = 30;
    private const float DIST_THRESHOLD_FOR_FULL_INERTIA = 120;
    private const float INERTIA_DECELERATION = 0.98f;
    private const float STATIONARY_TIME_UNTIL_RESET = 0.12f;
    private const float MAX_VELOCITY = 6;
    private const float GlideStrength = 0.3333f;
    private const float MaxPinchStep = 0.1f;
    private const float MinPinchSpan = 0.1f;

    /// <summary>How things stood when the second finger landed, in world units.</summary>
    private readonly record struct Pinch(float CamSize, float Span, Vector2 Centre);

    private bool isPanning;
    private Pinch? pinch;
    private Vector2 panStartPos;

    /// <summary>
    /// Where the finger came down. A rest restarts the pan, but a press becomes a pan by its distance from here: in a
    /// fast game every still frame is a rest.
    /// </summary>
    private Vector2 pressStartPos;
    private Vector2 camStartPos;
    private Vector2 previousPanPos;
    private float stationaryTime;
    private float panDistance;
    private Vector2 velocityLastFrame;
    private Vector2 inertialVelocity;

    private static bool BeganOnWorld(Touch touch, int finger) =>
        touch.Phase == TouchPhase.Began && !PointerEvents.BeganOnCanvas(finger);

    private Vector2 WorldOffset(Vector2 from, Vector2 to) => Cam.ScreenToWorld(to) - Cam.ScreenToWorld(from);

    private void FollowTouches(InputManager.TouchFrameInfo touches)
    {
        if (touches.TwoTouchesInProgress)
        {
            FollowTwoFingers(touches.Touch0, touches.Touch1);
            return;
        }

        if (pinch is not null)
        {
            pinch = null;
            RestartPan(touches.Touch0.Position);
            StartGlide();
        }

        if (touches.AtLeastOneTouchInProgress)
        {
            FollowOneFinger(touches.Touch0);
            return;
        }

        if (isPanning)
            StartGlide();
        isPanning = false;
        BlockWorldTaps(false);
        inertialVelocity *= INERTIA_DECELERATION;
        SetCamPosition(Cam.Position + inertialVelocity);
    }

    private void FollowOneFinger(Touch finger)
    {
        if (!isPanning)
        {
            if (BeganOnWorld(finger, 0))
                BeginPan(finger.Position);
        }
        else if (finger.Phase == TouchPhase.Moved)
        {
            stationaryTime = 0;
            DragTo(finger.Position);
            if (finger.Position.DistanceTo(pressStartPos) >= DIST_THRESHOLD_FOR_PANNING)
                BlockWorldTaps(true);
        }
        // The rest is counted in game time, so a fast game lets go of a flick sooner, and a paused one never does.
        else if ((stationaryTime += Time.Delta) >= STATIONARY_TIME_UNTIL_RESET)
        {
            velocityLastFrame = Vector2.Zero;
            RestartPan(finger.Position);
        }
    }

    private void FollowTwoFingers(Touch first, Touch second)
    {
        var middle = (first.Position + second.Position) / 2;
        var span = WorldOffset(first.Position, second.Position).Length();
        BlockWorldTaps(true);

        if (pinch is not { } start)
        {
            if (!BeganOnWorld(second, 1) || !(isPanning || BeganOnWorld(first, 0)))
                return;

            BeginPan(middle);
            pinch = new Pinch(Cam.HalfHeight, span, Cam.ScreenToWorld(middle));
        }
        else if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
        {
            if (CanZoom && span > MinPinchSpan)
                SetCamZoom(Cam.HalfHeight * Math.Clamp(start.Span / span, 1 - MaxPinchStep, 1 + MaxPinchStep));
            DragTo(middle);
        }
        else
            velocityLastFrame = Vector2.Zero;
    }

    private void BeginPan(Vector2 finger)
    {
        (isPanning, velocityLastFrame, stationaryTime, pressStartPos) = (true, Vector2.Zero, 0, finger);
        RestartPan(finger);
    }

    private void RestartPan(Vector2 finger) => (panStartPos, previousPanPos, camStartPos) = (finger, finger, Cam.Position);

    private void DragTo(Vector2 finger)
    {
        // Scaling about the pinch's centre keeps the ground between the fingers where it is.
        var origin = pinch is { } start && MathF.Abs(start.CamSize - MIN_ZOOM) > 0.001f
            ? start.Centre + (camStartPos - start.Centre) * (Cam.HalfHeight / start.CamSize)
            : camStartPos;
        SetCamPosition(origin + WorldOffset(finger, panStartPos));

        velocityLastFrame = Vector2.Zero.MovedTowards(WorldOffset(finger, previousPanPos), MAX_VELOCITY);
        panDistance = finger.DistanceTo(panStartPos);
        previousPanPos = finger;
    }

    private void StartGlide() =>
        inertialVelocity = velocityLastFrame * GlideStrength * Scalar.Clamp01(panDistance / DIST_THRESHOLD_FOR_FULL_INERTIA);

    private void BlockWorldTaps(bool blocked)
    {
        if (EventController.Instance.HasRequestedBlock(this) != blocked)
            EventController.Instance.RequestTouchBlockedState(blocked, this);
    }

    /// <summary>A gesture cut short is forgotten, or the next touch would carry it on and make the view jump.</summary>
    private void DropGestures() => (isPanning, pinch, inertialVelocity, pendingZoom) = (false, null, Vector2.Zero, 0);
}
