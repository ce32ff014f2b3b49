namespace Verdigan.UI;

/// <summary>Shows what a click would press: the cursor becomes a hand over it, and a button with a glow lights up.</summary>
public sealed class MouseHover : Component
{
    /// <summary>Things move under a mouse that is at rest too, but too slowly to be worth looking every frame.</summary>
    private const int FramesBetweenLooks = 6;

    private Vector2 lastPosition;
    private TouchButton? hovered;

    protected override void OnAfterFrame()
    {
        if (Devices.MousePosition == lastPosition && Time.Frame % FramesBetweenLooks != 0)
            return;

        lastPosition = Devices.MousePosition;
        var button = ButtonAt(lastPosition) is { Enabled: true, IsInteractable: true } found ? found : null;
        CursorController.SetCursorDisplayState(
            button is null ? CursorController.DisplayState.Normal : CursorController.DisplayState.WorldInteraction);
        if (button == hovered)
            return;

        hovered?.OnMouseOver(false);
        hovered = button;
        hovered?.OnMouseOver(true);
    }

    private static TouchButton? ButtonAt(Vector2 point)
    {
        if (PointerEvents.HitAt(point) is { } hit)
        {
            var button = PointerEvents.Nearest<TouchButton>(hit)?.Get<TouchButton>();
            return button is null || IsBackdrop(button) ? null : button;
        }

        var world = InWorldTouchHandler.Current;
        return world is { Enabled: true } && world.RaycastToTouchButton(point, out var target) ? target : null;
    }

    /// <summary>A backdrop is a button too, but not one to invite a click on.</summary>
    private static bool IsBackdrop(TouchButton button) => button.Rect.ScreenBounds.Width >= Host.ScreenSize.X - 1;
}
