/*
 * Builds the map for play and ordinary menus, in which one action gathers the bindings of several
 * devices so that game code need not ask which is in use. Each binding carries its scheme's name,
 * the same string that InputManager.SwitchControlScheme sets as the binding mask. The constructor
 * creates each action, ties it to its interface callback through Add and stores it in a get-only
 * property. InputManager enables this map unless the gamepad menu map has been requested under the
 * Gamepad scheme, and reads Touch0 and Touch1 from it for its touch reports.
 */
using static Verdigan.Engine.Input.InputBinding;

namespace Verdigan.UI;

public sealed partial class GameControls
{
    /// <summary>
    /// Each method pairs with one Add call in the constructor. Adding a method here obliges every
    /// class that implements the interface to supply it.
    /// </summary>
    public interface IUniversalActions
    {
        void OnTouch0(InputAction action);
        void OnMousePos(InputAction action);
        void OnPrimaryAction(InputAction action);
        void OnEsc(InputAction action);
        void OnMove(InputAction action);
        void OnZoom(InputAction action);
        void OnScroll(InputAction action);
        void OnMenuSelect(InputAction action);
        void OnMenuSelectLeft(InputAction action);
        void OnMenuSelectRight(InputAction action);
        void OnTouch1(InputAction action);
        void OnChangeGameSpeed(InputAction action);
        void OnContextMenuButton(InputAction action);
        void OnMapButton(InputAction action);
        void OnToggleDebugConsole(InputAction action);
        void OnEnableSteamInEditor(InputAction action);
        void OnAssignmentSecondary(InputAction action);
    }

    /// <summary>All play and menu input, from every device.</summary>
    public sealed class UniversalActions : InputActionMap<IUniversalActions>
    {
        public UniversalActions() : base("Universal")
        {
            // Finger indices start at 0: this is the first finger, Touch1 the second, and index 2
            // in ToggleDebugConsole the third.
            Touch0 = Add(to => to.OnTouch0, new(nameof(Touch0), Touch(Touchscreen, 0)));
            // The pointer is the mouse under Keyboard and the first finger under Touchscreen. It
            // has no gamepad binding.
            MousePos = Add(to => to.OnMousePos, new(nameof(MousePos),
                new(Keyboard, () => Devices.MousePosition), new(Touchscreen, () => Devices.Touch(0).Position)));
            PrimaryAction = Add(to => to.OnPrimaryAction, new(nameof(PrimaryAction),
                Button(Keyboard, Key.MouseLeft), Button(Gamepad, Key.PadSouth)));
            Esc = Add(to => to.OnEsc, new(nameof(Esc),
                Button(Keyboard, Key.Escape), Button(Gamepad, Key.PadEast)) { PerformsOnRelease = true });
            // Five sources feed one direction: stick, pad, WASD, arrows and numpad. Each
            // Directions call lists its keys as up, down, left, right, so a swapped pair would
            // reverse the movement.
            Move = Add(to => to.OnMove, new(nameof(Move),
                LeftStick, DirectionalPad,
                Directions(Keyboard, Key.W, Key.S, Key.A, Key.D),
                Directions(Keyboard, Key.Up, Key.Down, Key.Left, Key.Right),
                Directions(Keyboard, Key.Numpad8, Key.Numpad2, Key.Numpad4, Key.Numpad6)));
            // The triggers work against each other: right at 1 and left at 0 gives (1 - 0) * 0.1 =
            // 0.1, and both equally pressed give 0. E and Q use the same 0.1 scale, while the
            // wheel is clamped to the range -1 to 1, so a reading of 3 in one frame still counts
            // as 1.
            Zoom = Add(to => to.OnZoom, new(nameof(Zoom),
                Axis(Gamepad, () => (Devices.Axis(PadAxis.RightTrigger) - Devices.Axis(PadAxis.LeftTrigger)) * HeldZoom),
                Wheel, Axis(Keyboard, Key.E, Key.Q, HeldZoom)));
            // Zoom reads the same wheel binding, so a turn of the wheel reaches both actions.
            Scroll = Add(to => to.OnScroll, new(nameof(Scroll), Wheel));
            // The digit is both an offset from Digit0 and the value passed to the button: 3 binds
            // Digit0 + 3 with value 3. This relies on the digit keys being consecutive in the Key
            // enum. Digit0 itself is left unbound.
            MenuSelect = Add(to => to.OnMenuSelect, new(nameof(MenuSelect),
                [.. Enumerable.Range(1, 9).Select(digit => Button(Keyboard, Key.Digit0 + digit, digit))]));
            MenuSelectLeft = Add(to => to.OnMenuSelectLeft, new(nameof(MenuSelectLeft),
                Button(Gamepad, Key.PadLeftShoulder)) { PerformsOnRelease = true });
            MenuSelectRight = Add(to => to.OnMenuSelectRight, new(nameof(MenuSelectRight),
                Button(Gamepad, Key.PadRightShoulder)) { PerformsOnRelease = true });
            Touch1 = Add(to => to.OnTouch1, new(nameof(Touch1), Touch(Touchscreen, 1)));
            ChangeGameSpeed = Add(to => to.OnChangeGameSpeed, new(nameof(ChangeGameSpeed),
                Button(Gamepad, Key.PadNorth), Button(Keyboard, Key.Space)));
            ContextMenuButton = Add(to => to.OnContextMenuButton, new(nameof(ContextMenuButton),
                Button(Gamepad, Key.PadStart)) { PerformsOnRelease = true });
            MapButton = Add(to => to.OnMapButton, new(nameof(MapButton),
                Button(Keyboard, Key.R), Button(Gamepad, Key.PadWest)) { PerformsOnRelease = true });
            // One control for each scheme: a key, a two-button chord, or a third finger.
            ToggleDebugConsole = Add(to => to.OnToggleDebugConsole, new(nameof(ToggleDebugConsole),
                Button(Keyboard, Key.Hash), Chord(Gamepad, Key.PadLeftStick, Key.PadSelect), Touch(Touchscreen, 2)));
            EnableSteamInEditor = Add(to => to.OnEnableSteamInEditor, new(nameof(EnableSteamInEditor),
                Button(Keyboard, Key.Grave)));
            AssignmentSecondary = Add(to => to.OnAssignmentSecondary, new(nameof(AssignmentSecondary),
                Button(Keyboard, Key.Shift), Button(Gamepad, Key.PadLeftStick)));
        }

        public InputAction Touch0 { get; }
        public InputAction MousePos { get; }
        public InputAction PrimaryAction { get; }
        public InputAction Esc { get; }
        public InputAction Move { get; }
        public InputAction Zoom { get; }
        public InputAction Scroll { get; }
        public InputAction MenuSelect { get; }
        public InputAction MenuSelectLeft { get; }
        public InputAction MenuSelectRight { get; }
        public InputAction Touch1 { get; }
        public InputAction ChangeGameSpeed { get; }
        public InputAction ContextMenuButton { get; }
        public InputAction MapButton { get; }
        public InputAction ToggleDebugConsole { get; }
        public InputAction EnableSteamInEditor { get; }
        public InputAction AssignmentSecondary { get; }
    }
}
