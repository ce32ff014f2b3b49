/*
 * Turns a held input action into a touch on its object's TouchButton: OnFrame builds up progress
 * through Hold, and a release clears the state and completes the touch.
 */
namespace Verdigan.UI;

/// <summary>Presses the button on its object once an input action has been held for a while.</summary>
public sealed class ButtonInputListener_HoldDelay(InputAction inputAction, float holdDelaySeconds = 1) : Component
{
    public event Action? OnHoldBegun;
    public event Action? OnPressBegun;
    public event Action? OnReleased;

    public float CurrentDelayProgress { get; private set; }
    public bool HasHoldBegun { get; private set; }
    public bool HasTouchBegun { get; private set; }

    private TouchButton Button => field ??= Object.Get<TouchButton>();

    protected override void OnFrame()
    {
        // Once the touch has begun, this branch is skipped, so OnBeginTouch runs once per hold.
        if (!HasTouchBegun && inputAction.IsPressed)
            Hold();
        else if (inputAction.WasReleasedThisFrame)
        {
            (CurrentDelayProgress, HasHoldBegun, HasTouchBegun) = (0, false, false);
            Button.OnTouchComplete();
            OnReleased?.Invoke();
        }
    }

    private void Hold()
    {
        if (!HasHoldBegun)
        {
            HasHoldBegun = true;
            OnHoldBegun?.Invoke();
        }

        // With a delay of 2 seconds, a frame of 0.5 seconds adds 0.25, so the touch begins on the
        // fourth.
        CurrentDelayProgress += Time.RealDelta / holdDelaySeconds;
        if (CurrentDelayProgress < 1)
            return;

        HasTouchBegun = true;
        Button.OnBeginTouch();
        OnPressBegun?.Invoke();
    }
}
