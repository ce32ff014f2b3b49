/*
 * Components ask for the cursor to be hidden or locked, and Request combines their wishes into one
 * state for the platform. The look is separate: SetCursorDisplayState swaps the sprite and
 * announces it. All of this is static, so Reset clears it when the game loop shuts down.
 */
namespace Verdigan.UI;

/// <summary>Keeps the mouse cursor's look, and hides or locks it for as long as anyone asks.</summary>
public static class CursorController
{
    public enum DisplayState { None, Normal, WorldInteraction }

    private sealed record CursorStateConfig(string CursorTextureAddress, Vector2 Hotspot);

    /// <summary>
    /// As sets, these count a component once however often it asks, so one release is enough.
    /// </summary>
    private static readonly HashSet<Component> Hiders = [];
    private static readonly HashSet<Component> Lockers = [];

    private static readonly Dictionary<DisplayState, CursorStateConfig> CursorStates = new()
    {
        [DisplayState.Normal] = new("Other/Cursor", new(0, 0)),
        [DisplayState.WorldInteraction] = new("Other/Cursor_WorldInteraction", new(6, 0)),
    };

    private static bool isVisible = true;

    static CursorController() => GameLoop.OnShutdown += Reset;

    public static event Action? OnDisplayStateChanged;

    public static DisplayState CurrentDisplayState { get; private set; }

    public static void SetCursorHidden(bool hidden, Component requester) => Request(Hiders, hidden, requester);

    public static void SetCursorLocked(bool locked, Component requester) => Request(Lockers, locked, requester);

    public static void SetCursorDisplayState(DisplayState state)
    {
        // None has no entry in CursorStates, so asking for it does nothing; only Reset goes back
        // to it.
        if (state == CurrentDisplayState || !CursorStates.TryGetValue(state, out var config))
            return;

        CurrentDisplayState = state;
        Host.Platform.SetCursor(Sprite.Load(config.CursorTextureAddress), config.Hotspot);
        OnDisplayStateChanged?.Invoke();
    }

    private static void Request(HashSet<Component> requesters, bool wanted, Component requester)
    {
        if (wanted)
            requesters.Add(requester);
        else
            requesters.Remove(requester);

        // Visibility is frozen while anyone holds a lock: a hide requested then takes effect when
        // the last locker lets go.
        if (Lockers.Count == 0)
            isVisible = Hiders.Count == 0;
        Host.Platform.SetCursorState(isVisible, locked: Lockers.Count > 0);
    }

    private static void Reset()
    {
        Hiders.Clear();
        Lockers.Clear();
        (isVisible, CurrentDisplayState) = (true, DisplayState.None);
    }
}
