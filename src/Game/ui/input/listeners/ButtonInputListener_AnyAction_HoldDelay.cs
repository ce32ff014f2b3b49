/*
 * Tracks the first control pressed and moves a progress value towards 1 while it is held, or
 * towards 0 otherwise. Reaching 1 raises the completion event and starts a lock, during which
 * OnFrame does nothing.
 */
namespace Verdigan.UI;

/// <summary>
/// Hold anything to confirm: a graphic fills while a key, button or finger is down, and drains when it is let go.
/// </summary>
public sealed class ButtonInputListener_AnyAction_HoldDelay : Component
{
    private InputControl? currentControl;
    private float currentProgress;
    private float unlockTime;

    public event Action? OnCompleteHoldPerformed;

    public required Image ProgressGraphic { get; init; }
    public float HoldDuration { get; init; } = 1;
    public float LockSecondsAfterComplete { get; init; } = 3;

    /// <summary>
    /// The first control keeps the hold; later presses are ignored until it is let go.
    /// </summary>
    public void OnHoldStarted(InputControl control) => currentControl ??= control;

    public void OnHoldPerformed() => OnCompleteHoldPerformed?.Invoke();

    protected override void OnActivated() => InputManager.OnAnyButtonPress += OnHoldStarted;

    protected override void OnDeactivated() => InputManager.OnAnyButtonPress -= OnHoldStarted;

    protected override void OnFrame()
    {
        // The graphic stays full during the lock, as progress is not touched until it ends.
        if (Time.RealNow < unlockTime)
            return;

        var isHeld = currentControl is { IsPressed: true };
        if (!isHeld)
            currentControl = null;

        // With a HoldDuration of 2, a frame of 0.02 seconds adds 0.01, so filling takes 100
        // frames.
        currentProgress = Scalar.MoveTowards(currentProgress, isHeld ? 1 : 0, Time.RealDelta / HoldDuration);
        ProgressGraphic.FillAmount = currentProgress;
        if (currentProgress < 1)
            return;

        OnHoldPerformed();
        unlockTime = Time.RealNow + LockSecondsAfterComplete;
    }
}
