namespace Verdigan.UI;

/// <summary>Marks the button that Esc stands for: a menu's close button or, outside any menu, the pause button.</summary>
public sealed class WayBack : Component;

/// <summary>
/// Has Esc press the one visible way back. It presses only what the pointer could, so it obeys every lock, block and tip.
/// </summary>
public sealed class EscapeKey : Component
{
    protected override void OnFrame()
    {
        if (!Devices.WasPressed(Key.Escape) || Devices.IsTyping || !InputManager.IsPlayerInputEnabled)
            return;

        var (button, point) = FindWayBack();
        if (button is not { IsRunning: true } || PointerEvents.HitAt(point)?.FindAbove<TouchButton>() != button)
            return;

        button.OnBeginTouch();
        button.OnTouchComplete();
    }

    private (TouchButton? Button, Vector2 Point) FindWayBack()
    {
        var besideMenus = new Vector2(1, Host.ScreenSize.Y / 2);
        if (FrontUIGroup.Current?.Background is { IsRunning: true } background)
            return (background, besideMenus);

        var head = MenuIndex.CurrentHeadMenu;
        var markers = (head?.Object ?? Object).FindAllBelow<WayBack>();
        if (markers.FindLast(marker => marker.IsRunning)?.Object.Get<TouchButton>() is { } marked)
            return (marked, marked.Rect.ScreenBounds.Centre);

        return (head is null ? null : MenuIndex.LayerOf(head).Backdrop.Object.Get<TouchButton>(), besideMenus);
    }
}
