/*
 * Translates SDL's keyboard, mouse and gamepad buttons into the engine's Key values for EventPump,
 * holding no state. Keyboard keys go by scancode, which names a place on the keyboard and not the
 * letter printed there. A keyboard key without a name still becomes Key.Other, while an unnamed
 * mouse or gamepad button gives null, which EventPump drops.
 */
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Verdigan.Desktop;

/// <summary>SDL's buttons by the engine's names. Letters go by their place, so WASD is a cluster on every layout.</summary>
internal static class KeyNames
{
    /// <summary>
    /// The arms are tried in order, and the hash sign must come first: its place differs between
    /// layouts, so it is found by the character that the key and its modifiers give. On a US layout
    /// Shift with 3 is thus Key.Hash, not Key.Digit3. The letter and digit ranges count on Key
    /// running in the same order as SDL's scancodes: the key at C is Key.A + 2. SDL puts 0 after 9,
    /// so it has an arm of its own.
    /// </summary>
    public static Key Of(SDL_KeyboardEvent key) => key.scancode switch
    {
        _ when (char)SDL3.SDL_GetKeyFromScancode(key.scancode, key.mod, false) == '#' => Key.Hash,
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (key.scancode - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (key.scancode - SDL_SCANCODE_1),
        SDL_SCANCODE_0 => Key.Digit0,
        SDL_SCANCODE_KP_2 => Key.Numpad2,
        SDL_SCANCODE_KP_4 => Key.Numpad4,
        SDL_SCANCODE_KP_6 => Key.Numpad6,
        SDL_SCANCODE_KP_8 => Key.Numpad8,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL or SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI => Key.Control,
        SDL_SCANCODE_GRAVE => Key.Grave,
        _ => Key.Other,
    };

    public static Key? Of(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
        SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
        SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
        _ => null,
    };

    /// <summary>
    /// The four face buttons go by their place on the pad, not by their label, so the lowest one is
    /// Key.PadSouth whatever is printed on it.
    /// </summary>
    public static Key? Of(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => Key.PadSouth,
        SDL_GAMEPAD_BUTTON_EAST => Key.PadEast,
        SDL_GAMEPAD_BUTTON_WEST => Key.PadWest,
        SDL_GAMEPAD_BUTTON_NORTH => Key.PadNorth,
        SDL_GAMEPAD_BUTTON_DPAD_UP => Key.PadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.PadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.PadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.PadRight,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRightShoulder,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => Key.PadLeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => Key.PadRightStick,
        SDL_GAMEPAD_BUTTON_START => Key.PadStart,
        SDL_GAMEPAD_BUTTON_BACK => Key.PadSelect,
        _ => null,
    };
}
