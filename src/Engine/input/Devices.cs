namespace Verdigan.Engine.Input;

/// <summary>
/// The state of the input devices, which holds still for a whole frame. The left mouse button doubles as the first
/// finger, so the game needs to understand only touches.
/// </summary>
public static partial class Devices
{
    public const int MaxTouches = 3;

    private static readonly HashSet<Key> Held = [];
    private static readonly List<Key> Pressed = [];
    private static readonly List<Key> Repeated = [];
    private static readonly HashSet<Key> Released = [];
    private static readonly float[] Axes = new float[Enum.GetValues<PadAxis>().Length];
    private static readonly Finger[] Fingers = [new(), new(), new()];

    /// <summary>Where the mouse is, pressed or not, in screen pixels from the lower left corner.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Notches turned this frame, away from the player being positive.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    /// <summary>
    /// The real time of the latest frame in which a key or button went down or up, a finger touched or lifted, or the
    /// wheel turned; minus infinity until then.
    /// </summary>
    public static float LastActionAt { get; private set; } = float.NegativeInfinity;

    /// <summary>A text field has the keyboard, or had it when this frame began; keys should then mean nothing else.</summary>
    public static bool IsTyping { get; private set; }

    public static IReadOnlyList<Key> PressedKeys => Pressed;

    /// <summary>This frame's presses together with the keyboard's own repeats of a held key.</summary>
    public static IReadOnlyList<Key> Keystrokes => Repeated;

    public static Touch Touch(int finger) => Fingers[finger].Touch;

    /// <summary>
    /// The id of the latest touch of any finger to have begun, as of this frame. Touches are numbered from 1 as they
    /// begin, so a touch with a greater id began later.
    /// </summary>
    public static int LatestTouchId => Finger.LatestTouchId;

    public static bool IsHeld(Key key) => Held.Contains(key);

    /// <summary>Whether any key or button is down, or any finger on the screen.</summary>
    public static bool IsAnythingHeld
    {
        get
        {
            if (Held.Count > 0)
                return true;
            foreach (var finger in Fingers)
            {
                if (finger.Touch.IsInProgress)
                    return true;
            }

            return false;
        }
    }

    public static bool WasPressed(Key key) => Pressed.Contains(key);

    public static bool WasReleased(Key key) => Released.Contains(key);

    /// <summary>Sticks run from -1 to 1 with up positive, triggers from 0 to 1.</summary>
    public static float Axis(PadAxis axis) => Axes[(int)axis];

    internal static void Read()
    {
        Host.ReadScreenSize();
        (MousePosition, Wheel, TypedText) = (pending.Mouse, pending.Wheel, pending.Text);
        pending = (pending.Mouse, 0, "");
        IsTyping = TextField.Focused is not null;
        ReadKeys();
        var isAction = Pressed.Count > 0 || Released.Count > 0 || Wheel != 0;
        foreach (var finger in Fingers)
        {
            finger.Read();
            isAction |= finger.Touch.Phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled;
        }

        if (isAction)
            LastActionAt = Time.RealNow;
    }

    internal static void Reset()
    {
        pending = (Vector2.Zero, 0, "");
        (MousePosition, Wheel, TypedText, IsTyping) = (Vector2.Zero, 0, "", false);
        LastActionAt = float.NegativeInfinity;
        KeyEvents.Clear();
        Held.Clear();
        Array.Clear(Axes);
        for (var i = 0; i < Fingers.Length; i++)
            Fingers[i] = new Finger();
    }

    private static void ReadKeys()
    {
        Pressed.Clear();
        Repeated.Clear();
        Released.Clear();

        // A key changes at most once a frame, so that the briefest tap is still seen held.
        while (KeyEvents.TryPeek(out var next) && !Released.Contains(next.Key) && (next.Down || !Pressed.Contains(next.Key)))
        {
            KeyEvents.Dequeue();
            if (next.Down)
                Repeated.Add(next.Key);
            if (next.Down && Held.Add(next.Key))
                Pressed.Add(next.Key);
            else if (!next.Down && Held.Remove(next.Key))
                Released.Add(next.Key);
        }
    }
}
