/*
 * Keeps one static set of controls for the whole game, with a scene component that starts it and
 * polls it each frame. On its first frame the component selects the Touchscreen scheme, waits a
 * frame and then enables player input; from then on OnFrame turns new key presses and touches into
 * OnAnyButtonPress. A scheme change or a map request leads to UpdateActionMap, which leaves one of
 * the two maps enabled. Shutdown disposes of the controls and clears the static state, and the
 * next use of GameControls creates a new set.
 */
namespace Verdigan.UI;

/// <summary>
/// Owns the game's controls, picks their scheme and map, and reports touches and button presses. Outlives scenes.
/// </summary>
public sealed class InputManager : Singleton<InputManager>
{
    /// <summary>The first two fingers, as they are for the whole of one frame.</summary>
    public readonly record struct TouchFrameInfo(Touch Touch0, Touch Touch1)
    {
        public bool AtLeastOneTouchInProgress => Touch0.IsInProgress;
        /// <summary>
        /// Goes by the first slot: a touch in Touch1 alone makes all three of these properties
        /// false.
        /// </summary>
        public bool OnlyOneTouchInProgress => Touch0.IsInProgress && !Touch1.IsInProgress;
        public bool TwoTouchesInProgress => Touch0.IsInProgress && Touch1.IsInProgress;
    }

    /// <summary>
    /// A set, so repeated requests by one object are undone by a single removal, while requests by
    /// different objects each have to be withdrawn.
    /// </summary>
    private static readonly HashSet<SceneObject> GamepadUIActionMapRequests = [];
    private static GameControls? controls;

    /// <summary>
    /// Runs once, before the type is first used, so Reset is subscribed a single time however many
    /// managers are created.
    /// </summary>
    static InputManager() => GameLoop.OnShutdown += Reset;

    /// <summary>
    /// Static events keep their subscribers alive, so a component must unsubscribe when it goes, as
    /// GamepadCrosshair does in OnDestroyed.
    /// </summary>
    public static event Action? OnControlsSchemeChanged;
    public static event Action<InputControl>? OnAnyButtonPress;

    public static GameControls GameControls => controls ??= new GameControls();
    public static bool IsPlayerInputEnabled { get; private set; }
    public static string CurrentControlScheme { get; private set; } = "";

    public static TouchFrameInfo ReadTouchFrameInfo() =>
        new(GameControls.Universal.Touch0.ReadTouch(), GameControls.Universal.Touch1.ReadTouch());

    public static void EnablePlayerInput()
    {
        GameControls.Enable();
        IsPlayerInputEnabled = true;
    }

    public static void DisablePlayerInput()
    {
        GameControls.Disable();
        IsPlayerInputEnabled = false;
    }

    public static void SwitchControlScheme(string scheme)
    {
        // An unknown name leaves the mask, the scheme and the map as they were, and raises no
        // event.
        if (!GameControls.ControlSchemes.Contains(scheme))
        {
            Log.Warning($"[InputManager] Control scheme '{scheme}' not found.");
            return;
        }

        // The scheme is set first because UpdateActionMap reads it, and the event comes last so
        // that listeners see the new scheme and map.
        GameControls.BindingMask = CurrentControlScheme = scheme;
        UpdateActionMap();
        OnControlsSchemeChanged?.Invoke();
    }

    public static void UpdateActionMap()
    {
        GameControls.Disable();
        // Requests are kept under other schemes too, and take effect once the scheme becomes
        // Gamepad.
        if (GamepadUIActionMapRequests.Count > 0 && CurrentControlScheme == GameControls.Gamepad)
            GameControls.GamepadUI.Enable();
        else
            GameControls.Universal.Enable();
    }

    public static void RequestGamepadUIActionMapOverride(SceneObject requester)
    {
        GamepadUIActionMapRequests.Add(requester);
        UpdateActionMap();
    }

    public static void RemoveActionMapRequest(SceneObject requester)
    {
        GamepadUIActionMapRequests.Remove(requester);
        UpdateActionMap();
    }

    /// <summary>Nothing is left to release: the controls last until the game shuts down.</summary>
    public static void CleanupActions() { }

    /// <summary>
    /// The longer axis wins: a unit of (0.8, -0.6) gives East. A tie falls to the vertical arm,
    /// where a Y of 0 or less gives South.
    /// </summary>
    public static Cardinal ClampDirectionToCardinal(Vector2 direction) => direction.Direction() switch
    {
        var unit when MathF.Abs(unit.X) > MathF.Abs(unit.Y) => unit.X > 0 ? Cardinal.East : Cardinal.West,
        var unit => unit.Y > 0 ? Cardinal.North : Cardinal.South,
    };

    protected override void OnFirstFrame()
    {
        Object.SurvivesSceneChanges = true;
        StartRoutine(SetUp());
    }

    protected override void OnFrame()
    {
        if (!IsPlayerInputEnabled)
            return;

        for (var i = 0; i < Devices.PressedKeys.Count; i++)
            OnAnyButton(new InputControl(Devices.PressedKeys[i]));

        // The mouse is the first finger as well, but one click is one press.
        if (Devices.Touch(0).Phase == TouchPhase.Began && !Devices.WasPressed(Key.MouseLeft))
            OnAnyButton(new InputControl(Key: null));
    }

    private static Routine SetUp()
    {
        SwitchControlScheme(GameControls.Touchscreen);
        yield return Wait.Frame;
        EnablePlayerInput();
    }

    private static void OnAnyButton(InputControl control)
    {
        // Switches before raising the event, so a listener told of a touch already finds the
        // Touchscreen scheme.
        if (control.IsTouch && CurrentControlScheme != GameControls.Touchscreen)
            SwitchControlScheme(GameControls.Touchscreen);
        OnAnyButtonPress?.Invoke(control);
    }

    private static void Reset()
    {
        // Uses the field, since the property would create controls only to dispose of them.
        controls?.Dispose();
        (controls, IsPlayerInputEnabled, CurrentControlScheme) = (null, false, "");
        GamepadUIActionMapRequests.Clear();
    }

    /// <summary>A two-axis action that counts as pressed past one length and as released only below a shorter one.</summary>
    public sealed class Vector2ActionWithPressPoint(InputAction action, float pressPoint, float releasePoint)
    {
        /// <summary>
        /// Frame -1 matches no real frame, so the first read works out the state.
        /// </summary>
        private (int Frame, bool Was, bool Is) progress = (-1, false, false);

        public InputAction Vector2InputAction => action;
        public Vector2 Value => action.Value;
        public bool IsInProgress => Progress.Is;
        public bool WasPressedThisFrame => Progress is { Was: false, Is: true };
        public bool WasReleasedThisFrame => Progress is { Was: true, Is: false };

        /// <summary>
        /// Worked out on the first read in a frame and then kept, so every reader in that frame
        /// sees the same edge. With a press point of 0.5 and a release point of 0.3, a length of
        /// 0.4 does not press, but holds once 0.6 has pressed; it releases below 0.3. Was is the
        /// state at the last frame read, so read it every frame.
        /// </summary>
        private (int Frame, bool Was, bool Is) Progress => progress.Frame == Time.Frame
            ? progress
            : progress = (Time.Frame, progress.Is, progress.Is ? Value.Length() >= releasePoint : Value.Length() > pressPoint);
    }
}

public enum Cardinal { North, South, East, West }
