namespace Verdigan.UI;

/// <summary>The game's whole input vocabulary: two action maps under three control schemes.</summary>
public sealed partial class GameControls : InputActionAsset
{
    public const string Keyboard = "Keyboard";
    public const string Touchscreen = "Touchscreen";
    public const string Gamepad = "Gamepad";

    /// <summary>What a held key or trigger zooms each frame, where a notch of the wheel is 1.</summary>
    private const float HeldZoom = 0.1f;

    private static readonly InputBinding Wheel = InputBinding.Axis(Keyboard, () => Math.Clamp(Devices.Wheel, -1, 1));
    private static readonly InputBinding LeftStick = InputBinding.Stick(Gamepad, PadAxis.LeftX, PadAxis.LeftY);
    private static readonly InputBinding RightStick = InputBinding.Stick(Gamepad, PadAxis.RightX, PadAxis.RightY);

    private static readonly InputBinding DirectionalPad =
        InputBinding.Directions(Gamepad, Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight);

    public UniversalActions Universal { get; } = new();
    public GamepadUIActions GamepadUI { get; } = new();

    public override IReadOnlyList<InputActionMap> Maps => field ??= [Universal, GamepadUI];
    public override IReadOnlyList<string> ControlSchemes { get; } = [Keyboard, Touchscreen, Gamepad];
}
