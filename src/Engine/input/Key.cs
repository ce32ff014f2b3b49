namespace Verdigan.Engine.Input;

/// <summary>Every button of the keyboard, the mouse and the gamepad that the engine tells apart.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Numpad2, Numpad4, Numpad6, Numpad8,
    Up, Down, Left, Right,
    Escape, Space, Enter, Tab, Backspace, Delete, Home, End, Shift, Control, Hash, Grave,

    /// <summary>Any other key of the keyboard.</summary>
    Other,

    MouseLeft, MouseRight, MouseMiddle,

    PadSouth, PadEast, PadWest, PadNorth, PadUp, PadDown, PadLeft, PadRight,
    PadLeftShoulder, PadRightShoulder, PadLeftStick, PadRightStick, PadStart, PadSelect,
}

public enum PadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
