namespace Verdigan.UI;

/// <summary>Holds the button on its object down for as long as an input action is held.</summary>
public sealed class ButtonInputListener(InputAction inputAction) : Component
{
    private TouchButton Button => field ??= Object.Get<TouchButton>();

    protected override void OnFrame()
    {
        if (!Button.Enabled || !Button.IsInteractable)
            return;

        if (inputAction.WasPressedThisFrame)
            Button.OnBeginTouch();
        else if (inputAction.WasReleasedThisFrame)
            Button.OnTouchComplete();
    }
}
