namespace Verdigan.Engine.Input;

/// <summary>One way to work an action, under one control scheme. A button or a single axis reads as x alone.</summary>
public sealed record InputBinding(string Group, Func<Vector2> Read)
{
    private const float StickDeadZone = 0.125f;

    /// <summary>The finger that a touch binding follows.</summary>
    public int? Finger { get; private init; }

    public static InputBinding Axis(string group, Func<float> read) => new(group, () => new Vector2(read(), 0));

    /// <summary>Reads <paramref name="value"/> while the key is held.</summary>
    public static InputBinding Button(string group, Key key, float value = 1) => Axis(group, () => Held(key) * value);

    public static InputBinding Chord(string group, Key modifier, Key key) => Axis(group, () => Held(modifier) * Held(key));

    public static InputBinding Axis(string group, Key negative, Key positive, float scale) =>
        Axis(group, () => (Held(positive) - Held(negative)) * scale);

    public static InputBinding Directions(string group, Key up, Key down, Key left, Key right) =>
        new(group, () => new Vector2(Held(right) - Held(left), Held(up) - Held(down)).Direction());

    public static InputBinding Stick(string group, PadAxis x, PadAxis y) => new(group, () =>
    {
        var tilt = new Vector2(Devices.Axis(x), Devices.Axis(y));
        return tilt.Direction() * Scalar.InverseLerp(StickDeadZone, 1, tilt.Length());
    });

    public static InputBinding Touch(string group, int finger) =>
        Axis(group, () => Devices.Touch(finger).IsInProgress ? 1 : 0) with { Finger = finger };

    public InputBinding Normalised() => this with { Read = () => Read().Direction() };

    // While the player types, keys are letters and nothing more.
    private static float Held(Key key) => Devices.IsHeld(key) && !(Devices.IsTyping && key < Key.MouseLeft) ? 1 : 0;
}
