namespace Verdigan.UI;

// On a canvas: a press completes if it is released over the button, even after sliding off and back.
public partial class TouchButton : IPressTarget, IHoverTarget, IDragListener
{
    public enum ButtonState { Normal, Pressed, PressedExited, CancelledForDrag }

    public enum AutoFixScrollRectBehaviour { None, AutoFix, AutoFixDontOverrideCancelPressOnDrag }

    private enum PointerState { Up, Down, Moved }

    private PointerState pointerState;

    public ButtonState CurrentState { get; private set; }
    public bool CancelPressOnDrag { get; init; }

    /// <summary>With <c>AutoFix</c>, a drag that scrolls the list around the button is not also a press.</summary>
    public AutoFixScrollRectBehaviour AutoFixScrollRect { get; init; } = AutoFixScrollRectBehaviour.AutoFix;

    private bool YieldsToDrags => CancelPressOnDrag
        || (AutoFixScrollRect == AutoFixScrollRectBehaviour.AutoFix && Object.FindAbove<ScrollView>() is not null);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        Trace(nameof(OnPointerDown));
        pointerState = PointerState.Down;
        OnPointerStateChange();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        Trace(nameof(OnPointerUp));
        pointerState = PointerState.Up;
        OnPointerStateChange();
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        Trace(nameof(OnPointerEnter));
        if (CurrentState == ButtonState.PressedExited)
            CurrentState = ButtonState.Pressed;
        OnPointerStateChange();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        Trace(nameof(OnPointerExit));
        OnPointerStateChange();
        if (CurrentState == ButtonState.Pressed)
            CurrentState = ButtonState.PressedExited;
    }

    /// <summary>The mouse has come to rest on the button, or left it, whether or not it is pressed.</summary>
    public virtual void OnMouseOver(bool isOver) => HoverGlow.Light(this, isOver);

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        Trace(nameof(OnBeginDrag));
        if (pointerState != PointerState.Down)
            return;

        pointerState = PointerState.Moved;
        if (!YieldsToDrags)
            return;

        CurrentState = ButtonState.CancelledForDrag;
        OnTouchCancelled();
    }

    protected override void OnFrame()
    {
        if (CurrentState is ButtonState.PressedExited or ButtonState.CancelledForDrag)
            OnPointerStateChange();
    }

    /// <summary>A button that is switched off hears no release, so it lets go now rather than come back held down.</summary>
    private void ForgetPointer()
    {
        (CurrentState, pointerState) = (ButtonState.Normal, PointerState.Up);
        if (VisualState == ButtonVisualState.Down)
            SetState(ButtonVisualState.Normal);
    }

    private void OnPointerStateChange()
    {
        if (DebugLogs)
            Log.Info($"buttonState: {CurrentState}, pointerState: {pointerState}");
        if (VisualState == ButtonVisualState.Disabled)
            return;

        var state = CurrentState;
        if (state == ButtonState.Normal && pointerState == PointerState.Down)
        {
            CurrentState = ButtonState.Pressed;
            OnBeginTouch();
        }
        else if (pointerState == PointerState.Up)
        {
            CurrentState = ButtonState.Normal;
            if (state == ButtonState.Pressed)
                OnTouchComplete();
            else if (state == ButtonState.PressedExited)
                OnTouchCancelled();
        }
    }
}
