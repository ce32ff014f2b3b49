/*
 * Shows a crosshair image only under the Gamepad scheme and changes its sprite with the cursor's
 * display state. Both follow static events, subscribed on the first frame and dropped on
 * destruction.
 */
namespace Verdigan.UI;

/// <summary>Stands in for the cursor in the middle of the screen while a gamepad is the control scheme.</summary>
public sealed class GamepadCrosshair : Singleton<GamepadCrosshair>
{
    private static readonly Dictionary<CursorController.DisplayState, string> CursorStates = new()
    {
        [CursorController.DisplayState.Normal] = "Other/GamepadCrosshair_Transparent",
        [CursorController.DisplayState.WorldInteraction] = "Other/GamepadCrosshair",
    };

    private Image CrosshairImage => field ??= Object.Get<Image>();

    protected override void OnFirstFrame()
    {
        // The events report only later changes, so the present scheme and state are applied by
        // hand first.
        FollowScheme();
        FollowDisplayState();
        InputManager.OnControlsSchemeChanged += FollowScheme;
        CursorController.OnDisplayStateChanged += FollowDisplayState;
    }

    protected override void OnDestroyed()
    {
        InputManager.OnControlsSchemeChanged -= FollowScheme;
        CursorController.OnDisplayStateChanged -= FollowDisplayState;
    }

    private void FollowScheme() => CrosshairImage.Enabled = InputManager.CurrentControlScheme == GameControls.Gamepad;

    private void FollowDisplayState()
    {
        // A state without an entry keeps the sprite already shown.
        if (!CursorStates.TryGetValue(CursorController.CurrentDisplayState, out var address))
            return;

        var sprite = Sprite.Load(address);
        CrosshairImage.Sprite = sprite;
        // Pivots differ between sprites, so taking the sprite's own and zeroing the position puts
        // that point on the anchor.
        CrosshairImage.Rect.Pivot = sprite.Pivot;
        CrosshairImage.Rect.AnchoredPosition = Vector2.Zero;
    }
}
