/*
 * Edits a line of text at a caret, with the static Focused naming the one field that has the
 * keyboard. A press leads to Focus, which first blurs the previous holder. From then on OnFrame
 * feeds typed text to Insert and keystrokes to Handle; their edits go through Replace to the Value
 * setter, which applies the limit, updates the label and raises OnValueChanged. The caret is an
 * index into Value's UTF-16 units, and CaretX turns such an index into a place along the label.
 */
using System.Globalization;

namespace Verdigan.Engine.Canvas;

/// <summary>
/// One line that the player types. It takes the keyboard when pressed, and gives it up on Enter, Esc or a press
/// elsewhere.
/// </summary>
public sealed class TextField : CanvasComponent, IPressTarget
{
    private const float BlinkSeconds = 1;

    private Box? caret;
    private int caretIndex;
    private float lastEditTime;

    public event Action<string>? OnValueChanged;

    public event Action? OnFocused;

    /// <summary>Raised when the keyboard is given up, for whatever reason.</summary>
    public event Action<string>? OnEndEdit;

    /// <summary>Raised by Enter, after <see cref="OnEndEdit"/>.</summary>
    public event Action<string>? OnSubmitted;

    public static TextField? Focused { get; private set; }

    /// <summary>Shows the value, letter for letter.</summary>
    public required Text Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; init; }

    public int CharacterLimit { get; set; } = int.MaxValue;

    public bool IsFocused => Focused == this;

    public string Value
    {
        get;
        set
        {
            var before = field;
            field = Cut(value, CharacterLimit);
            (Label.Literal, Label.Wraps, Label.Value) = (true, false, field);
            Placeholder?.Object.SetActive(field.Length == 0);
            // A shorter text may leave the caret past its end, so it is pulled back before
            // handlers run.
            caretIndex = Math.Min(caretIndex, field.Length);
            if (field != before)
                OnValueChanged?.Invoke(field);
        }
    } = "";

    public void Focus()
    {
        if (IsFocused)
            return;

        // The old field must let go first: its Blur clears Focused and turns text entry off, which
        // would undo the lines below.
        Focused?.Blur();
        (Focused, caretIndex, lastEditTime) = (this, Value.Length, Time.RealNow);
        Host.Platform.SetTextEntry(true);
        OnFocused?.Invoke();
    }

    public void Blur()
    {
        if (!IsFocused)
            return;

        // Cleared before the event, so a handler that calls Blur again returns at once.
        Focused = null;
        caret?.Enabled = false;
        Host.Platform.SetTextEntry(false);
        OnEndEdit?.Invoke(Value);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!PanelGroup.AllowsInteraction(Object))
            return;

        // Focus puts the caret at the end, so the pressed place is worked out after it.
        Focus();
        var x = Label.Rect.ScreenToLocal(pointer.Position).X;
        caretIndex = StringInfo.ParseCombiningCharacters(Value).Append(Value.Length).MinBy(index => MathF.Abs(CaretX(index) - x));
    }

    protected override void OnCreated() =>
        caret = Stage.Instantiate(new Box { BlocksPointer = false, Enabled = false }.Sized(1.2f, Label.FontSize * 1.15f), Label);

    protected override void OnDeactivated() => Blur();

    protected override void OnFrame()
    {
        if (!IsFocused || caret is null)
            return;

        // Typed text goes in before the keys, so an Enter in the same frame submits it too.
        Insert(Devices.TypedText);
        caret.Colour = Label.Colour;
        // Shown for the first half of each cycle since the last key. Set before the keys are
        // handled, so a Blur among them leaves the caret hidden.
        caret.Enabled = (Time.RealNow - lastEditTime) % BlinkSeconds < BlinkSeconds / 2;
        foreach (var key in Devices.Keystrokes)
            Handle(key);
        caret.Object.LocalPosition = new Vector2(CaretX(caretIndex), Label.Rect.Area.Centre.Y);
    }

    /// <summary>Cuts a text to a length, but never through the middle of a character.</summary>
    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    private void Handle(Key key)
    {
        // Steps go by whole text elements: behind a letter and its combining accent, Backspace
        // removes both. At either end the step is zero and nothing changes.
        var previous = StringInfo.ParseCombiningCharacters(Value).LastOrDefault(index => index < caretIndex);
        var next = caretIndex + StringInfo.GetNextTextElementLength(Value, caretIndex);
        lastEditTime = Time.RealNow;
        switch (key)
        {
            case Key.Backspace: Replace(previous, caretIndex, ""); break;
            case Key.Delete: Replace(caretIndex, next, ""); break;
            case Key.Left: caretIndex = previous; break;
            case Key.Right: caretIndex = next; break;
            case Key.Home: caretIndex = 0; break;
            case Key.End: caretIndex = Value.Length; break;
            case Key.V when Devices.IsHeld(Key.Control): Insert(Host.Platform.Clipboard); break;
            case Key.Escape: Blur(); break;
            // Value is read after Blur, so a change made by an OnEndEdit handler is submitted.
            case Key.Enter: Blur(); OnSubmitted?.Invoke(Value); break;
        }
    }

    /// <summary>
    /// Cuts the new text, not the tail of the old: with a limit of 5, "xy" typed after the "a" of
    /// "abcd" gives "axbcd".
    /// </summary>
    private void Insert(string typed)
    {
        if (typed.Length > 0)
            Replace(caretIndex, caretIndex,
                Cut(string.Concat(typed.Where(letter => !char.IsControl(letter))), CharacterLimit - Value.Length));
    }

    private void Replace(int from, int to, string text)
    {
        Value = Value[..from] + text + Value[to..];
        caretIndex = Math.Min(from + text.Length, Value.Length);
    }

    private float CaretX(int index)
    {
        // A closing mark makes trailing spaces count, which a measure leaves out.
        var before = (Label.Measure(Value[..index] + "|").X - Label.Measure("|").X) * Label.DrawnFontSize / Label.FontSize;
        // Alignment shares out the free width: 100 wide with 40 drawn, centred, starts 30 from the
        // left.
        return Label.Rect.Area.Left + (Label.Rect.Size.X - Label.DrawnSize.X) * Label.Alignment.X + before;
    }
}
