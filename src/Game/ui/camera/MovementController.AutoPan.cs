/*
 * Scripted camera flights, run as a routine that moves the view over several frames. Both public
 * overloads turn their target into a function, which is read again at each step, so a moving
 * object is tracked in flight as well as at rest. While CurrentState is AutoPan, OnFrame drops the
 * player's gestures but still keeps the view in bounds.
 */
namespace Verdigan.UI;

public sealed partial class MovementController
{
    private RunningRoutine? currentAutoPanRoutine;

    /// <summary>Flies to a point and rests there before handing the camera back. A flight under way is abandoned.</summary>
    public void DoAutoPan(
        Vector2 posTarget, float zoomTarget, float panDuration, float focusTime,
        Action? onCameraReachPosition = null, Action? onEndOfFocusTime = null,
        bool unscaledAnimationTime = true, bool unscaledFocusTime = true) =>
        DoAutoPan(() => posTarget, zoomTarget, panDuration, focusTime, onCameraReachPosition, onEndOfFocusTime,
            unscaledAnimationTime, unscaledFocusTime);

    /// <summary>Flies to a moving object and follows it for the focus time.</summary>
    public void DoAutoPan(
        ISceneNode target, float zoomTarget, float panDuration, float focusTime,
        Action? onCameraReachPosition = null, Action? onEndOfFocusTime = null,
        bool unscaledAnimationTime = true, bool unscaledFocusTime = true) =>
        DoAutoPan(() => target.Object.Position, zoomTarget, panDuration, focusTime, onCameraReachPosition, onEndOfFocusTime,
            unscaledAnimationTime, unscaledFocusTime);

    private void DoAutoPan(
        Func<Vector2> target, float zoomTarget, float panDuration, float focusTime,
        Action? onReach, Action? onEnd, bool panInRealTime, bool focusInRealTime)
    {
        KeepInBounds();
        var (startPosition, startZoom) = (Cam.Position, Cam.HalfHeight);
        currentAutoPanRoutine?.Stop();
        currentAutoPanRoutine = StartRoutine(Fly());

        Routine Fly()
        {
            CurrentState = State.AutoPan;
            // With a duration of 1 and frames of 0.25, this shows 0.25, 0.5 and 0.75, and the line
            // after the loop shows the end. A duration of zero skips the loop, so nothing is
            // divided by zero.
            for (var elapsed = Time.DeltaIn(panInRealTime); elapsed < panDuration; elapsed += Time.DeltaIn(panInRealTime))
            {
                Show(Scalar.Smooth(elapsed / panDuration));
                yield return Wait.Frame;
            }

            Show(1);
            onReach?.Invoke();
            for (var left = focusTime; left > 0; left -= Time.DeltaIn(focusInRealTime))
            {
                yield return Wait.Frame;
                Show(1);
            }

            // Set before the callback, so a flight started from it does not have its state
            // overwritten.
            CurrentState = State.PlayerControlled;
            onEnd?.Invoke();
        }

        void Show(float progress)
        {
            // Zoom goes first because it updates the movement bounds that the position is then
            // clamped to.
            SetCamZoom(Scalar.Lerp(startZoom, zoomTarget, progress));
            SetCamPosition(Vector2.Lerp(startPosition, target(), progress));
        }
    }
}
