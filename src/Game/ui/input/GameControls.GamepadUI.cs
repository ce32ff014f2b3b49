/*
 * Builds the gamepad menu map: the constructor makes each action with its bindings, ties it
 * through Add to one callback of the interface, and keeps the result in a get-only property. Every
 * binding here belongs to the Gamepad scheme. InputManager enables this map in place of Universal
 * while the scheme is Gamepad and at least one object has requested it, so the two maps share many
 * action names and buttons.
 */
using static Verdigan.Engine.Input.InputBinding;

namespace Verdigan.UI;

public sealed partial class GameControls
{
    /// <summary>
    /// A new action needs a method here, an Add call in the constructor and a property. The lambda
    /// passed to Add chooses the method, and since the signatures are all alike, a wrong pairing
    /// still compiles.
    /// </summary>
    public interface IGamepadUIActions
    {
        void OnPrimaryAction(InputAction action);
        void OnNavigate(InputAction action);
        void OnEsc(InputAction action);
        void OnContextMenuButton(InputAction action);
        void OnChangeGameSpeed(InputAction action);
        void OnMenuSelectRight(InputAction action);
        void OnMenuSelectLeft(InputAction action);
        void OnScrollRectScroll(InputAction action);
        void OnSecondaryNavigate(InputAction action);
        void OnMapButton(InputAction action);
        void OnToggleDebugConsole(InputAction action);
        void OnAssignmentSecondary(InputAction action);
    }

    /// <summary>Moving about menus with a gamepad.</summary>
    public sealed class GamepadUIActions : InputActionMap<IGamepadUIActions>
    {
        public GamepadUIActions() : base("Gamepad UI")
        {
            PrimaryAction = Add(to => to.OnPrimaryAction, new(nameof(PrimaryAction), Button(Gamepad, Key.PadSouth)));
            // The pad and the left stick feed one action, and only the stick goes through
            // Normalised.
            Navigate = Add(to => to.OnNavigate, new(nameof(Navigate), DirectionalPad, LeftStick.Normalised()));
            // Universal sets PerformsOnRelease for Esc too, so keep the pair in step or the button
            // will change its timing when the maps are swapped.
            Esc = Add(to => to.OnEsc, new(nameof(Esc), Button(Gamepad, Key.PadEast)) { PerformsOnRelease = true });
            ContextMenuButton = Add(to => to.OnContextMenuButton, new(nameof(ContextMenuButton),
                Button(Gamepad, Key.PadStart)) { PerformsOnRelease = true });
            ChangeGameSpeed = Add(to => to.OnChangeGameSpeed, new(nameof(ChangeGameSpeed), Button(Gamepad, Key.PadNorth)));
            MenuSelectRight = Add(to => to.OnMenuSelectRight, new(nameof(MenuSelectRight),
                Button(Gamepad, Key.PadRightShoulder)) { PerformsOnRelease = true });
            MenuSelectLeft = Add(to => to.OnMenuSelectLeft, new(nameof(MenuSelectLeft),
                Button(Gamepad, Key.PadLeftShoulder)) { PerformsOnRelease = true });
            // This and SecondaryNavigate read the same stick, so one push drives both and a
            // listener has to choose which to follow.
            ScrollRectScroll = Add(to => to.OnScrollRectScroll, new(nameof(ScrollRectScroll), RightStick));
            SecondaryNavigate = Add(to => to.OnSecondaryNavigate, new(nameof(SecondaryNavigate), RightStick));
            MapButton = Add(to => to.OnMapButton, new(nameof(MapButton),
                Button(Gamepad, Key.PadWest)) { PerformsOnRelease = true });
            // The chord includes the left stick press that AssignmentSecondary binds on its own,
            // so the two actions share a button.
            ToggleDebugConsole = Add(to => to.OnToggleDebugConsole, new(nameof(ToggleDebugConsole),
                Chord(Gamepad, Key.PadLeftStick, Key.PadSelect)));
            AssignmentSecondary = Add(to => to.OnAssignmentSecondary, new(nameof(AssignmentSecondary),
                Button(Gamepad, Key.PadLeftStick)));
        }

        public InputAction PrimaryAction { get; }
        public InputAction Navigate { get; }
        public InputAction Esc { get; }
        public InputAction ContextMenuButton { get; }
        public InputAction ChangeGameSpeed { get; }
        public InputAction MenuSelectRight { get; }
        public InputAction MenuSelectLeft { get; }
        public InputAction ScrollRectScroll { get; }
        public InputAction SecondaryNavigate { get; }
        public InputAction MapButton { get; }
        public InputAction ToggleDebugConsole { get; }
        public InputAction AssignmentSecondary { get; }
    }
}
