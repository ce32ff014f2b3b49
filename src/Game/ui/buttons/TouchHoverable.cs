/*
 * Static CurrentHoveredObject holds the button picked out across all instances. A press on that
 * button puts it down; a press on another raises the old one's exit event first, then may pick out
 * the new one. The two events drive TouchHoverableEffect, and deactivation also puts the button
 * down.
 */
namespace Verdigan.UI;

/// <summary>A button that a first press picks out and a second puts down again. Only one is picked out at a time.</summary>
public class TouchHoverable : TouchButton
{
    public enum MobileBehaviour { HoverDisabled, ToggleHoverOnPress }

    public event Action? OnEnteredHover;
    public event Action? OnExitedHover;

    public static TouchHoverable? CurrentHoveredObject { get; private set; }

    public MobileBehaviour MobileHoverBehaviour { get; set; } = MobileBehaviour.ToggleHoverOnPress;

    public static void ForceCurrentHoveringElementExitHover() => CurrentHoveredObject?.OnExitedHover?.Invoke();

    public void TryEnterHover()
    {
        CurrentHoveredObject = this;
        OnEnteredHover?.Invoke();
    }

    public bool TryExitHover()
    {
        if (CurrentHoveredObject != this)
            return false;

        // Cleared before the event, so a handler that picks out another button does not have its
        // choice wiped.
        CurrentHoveredObject = null;
        OnExitedHover?.Invoke();
        return true;
    }

    public override void OnPointerEnter(PointerEvent pointer) { }

    public override void OnPointerExit(PointerEvent pointer) { }

    protected override void OnPress()
    {
        // The press that puts the button down stops here and never reaches base.OnPress.
        if (!IsInteractable || TryExitHover())
            return;

        ForceCurrentHoveringElementExitHover();
        if (MobileHoverBehaviour == MobileBehaviour.ToggleHoverOnPress)
            TryEnterHover();
        base.OnPress();
    }

    protected override void OnDeactivated()
    {
        TryExitHover();
        base.OnDeactivated();
    }
}
