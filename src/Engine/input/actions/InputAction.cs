/*
 * Turns the readings of an action's bindings into one value per frame, and changes in that value
 * into press and release events. InputActionAsset calls Update at each input read, which stores
 * the old pressed state, takes the new value and only then raises events, so handlers see the
 * current Value. A disabled action reads zero, so switching off a held one releases it at the next
 * Update.
 */
namespace Verdigan.Engine.Input;

/// <summary>Something the player can do, whatever it is done with. Its strongest binding gives its value for the frame.</summary>
public sealed class InputAction(string name, params InputBinding[] bindings)
{
    /// <summary>
    /// A stick tilted to 0.5625 along one axis reads (0.5625 - 0.125) / 0.875 = 0.5 past its dead
    /// zone, and just counts as pressed.
    /// </summary>
    private const float PressPoint = 0.5f;

    private string? activeGroup;
    private bool wasPressed;

    public event Action<InputAction>? Started;
    public event Action<InputAction>? Performed;
    public event Action<InputAction>? Canceled;

    public string Name => name;
    public IReadOnlyList<InputBinding> Bindings => bindings;
    public bool PerformsOnRelease { get; init; }
    public bool Enabled { get; set; }

    public Vector2 Value { get; private set; }
    public bool IsPressed => Value.Length() >= PressPoint;
    public bool WasPressedThisFrame => IsPressed && !wasPressed;
    public bool WasReleasedThisFrame => wasPressed && !IsPressed;

    /// <summary>What the bindings of one scheme read, whichever scheme is in force; those of every scheme for null.</summary>
    public Vector2 ReadValue(string? group)
    {
        var strongest = Vector2.Zero;
        foreach (var binding in bindings)
        {
            // The comparison is strict, so the earliest listed of equally strong bindings wins.
            if (Acts(binding, group) && binding.Read() is var value && value.LengthSquared() > strongest.LengthSquared())
                strongest = value;
        }

        return strongest;
    }

    public Touch ReadTouch() =>
        bindings is [{ Finger: { } finger } binding, ..] && Acts(binding, activeGroup) ? Devices.Touch(finger) : default;

    /// <summary>
    /// IsPressed is worked out from Value, so it has to be saved before Value is replaced, or no
    /// press or release would ever show.
    /// </summary>
    internal void Update(string? bindingMask)
    {
        (activeGroup, wasPressed) = (bindingMask, IsPressed);
        Value = ReadValue(bindingMask);

        if (WasPressedThisFrame)
            Started?.Invoke(this);
        if (PerformsOnRelease ? WasReleasedThisFrame : WasPressedThisFrame)
            Performed?.Invoke(this);
        if (WasReleasedThisFrame)
            Canceled?.Invoke(this);
    }

    private bool Acts(InputBinding binding, string? group) => Enabled && (group is null || binding.Group == group);
}
