/*
 * Turns touches into presses according to Behaviour. OnBeginTouch takes the look from Normal to
 * Down, and OnTouchComplete or OnTouchCancelled takes it back; a call that does not fit the
 * current look, or comes while the button is blocked, is ignored. The press itself goes through
 * OnPress, which may run at the start of the touch, on a timer, at the release, or at both ends.
 * Blocking is a set of objects, and the button works only while that set is empty.
 */
namespace Verdigan.UI;

/// <summary>
/// The press behind every button, on a canvas or on a collider in the world. It is blocked while anything blocks it,
/// and the swappers below it follow its look.
/// </summary>
public partial class TouchButton : Component
{
    public enum BehaviourType { OnRelease, Immediate, Hold, Toggle, ImmediateAndRelease }

    public enum ButtonVisualState { Normal, Down, Disabled }

    /// <summary>
    /// The pause shrinks evenly from 0.2 seconds at 0.8 seconds held to 0.05 at 3 seconds; at 1.9
    /// seconds it is 0.125.
    /// </summary>
    private static readonly Curve QuickeningRepeat = Curve.Linear((0.8f, 0.2f), (3, 0.05f));

    /// <summary>
    /// Being a set, it counts an object that blocks twice only once, and one release lifts it. Two
    /// different objects must both let go.
    /// </summary>
    private readonly HashSet<object> interactableBlockers = [];
    private Action? onPress;
    private bool isInAltToggleState;
    private RunningRoutine? holdRoutine;
    private bool holdPressingStarted;

    public event Action? OnEnabled;
    public event Action? OnDisabled;
    public event Action? OnBeginTouchEvent;
    public event Action? OnTouchCompleteEvent;
    public event Action? OnTouchCancelledEvent;
    public event Action? OnInteractableChanged;

    /// <summary>Raised in place of the press when a toggle returns to its default state.</summary>
    public event Action? AltToggleOnPress;

    public BehaviourType Behaviour { get; set; }

    /// <summary>Of several buttons in the world under one finger, the highest is pressed.</summary>
    public int Priority { get; init; }

    public float WaitBeforeFirstCall { get; set; } = 0.8f;

    /// <summary>Seconds between the repeats of a held button, by how long it has been held.</summary>
    public Curve CallCooldownOverTime { get; init; } = QuickeningRepeat;

    public bool RevertToDefaultToggleStateOnDisable { get; init; }
    public bool DebugLogs { get; init; }

    public bool IsInteractable => interactableBlockers.Count == 0;

    /// <summary>Adds an action to the button beside <paramref name="link"/>, warning when there is none.</summary>
    public static void Link(Component link, Action action)
    {
        if (link.Object.Find<TouchButton>() is { } button)
            button.AddOnPressListener(action);
        else
            Log.Warning($"Could not find TouchButton on this object ({link.Object.Name})");
    }

    public void AddOnPressListener(Action action) => onPress += action;

    /// <summary>
    /// Replaces every press listener, including those added by other code; null leaves none.
    /// </summary>
    public void SetExclusiveOnPressListener(Action? action) => onPress = action;

    public void RemoveOnPressListeners(Action action) => onPress -= action;

    public void RemoveAllOnPressListeners() => onPress = null;

    public void SetBehaviour(BehaviourType behaviour) => Behaviour = behaviour;

    public void OnBeginTouch()
    {
        if (!IsInteractable || VisualState != ButtonVisualState.Normal)
            return;

        Trace("#OnBeginTouch#");
        SetState(ButtonVisualState.Down);
        if (Behaviour is BehaviourType.Immediate or BehaviourType.ImmediateAndRelease)
            OnPress();
        else if (Behaviour == BehaviourType.Hold)
        {
            holdRoutine?.Stop();
            holdRoutine = StartRoutine(RepeatWhileHeld());
        }

        OnBeginTouchEvent?.Invoke();
    }

    public void OnTouchComplete()
    {
        if (!TryRelease("#OnTouchComplete#"))
            return;

        // Immediate has already pressed at the start of the touch. Hold presses here only if no
        // repeat has begun: letting go after 0.3 of the 0.8 seconds still gives one press.
        if (Behaviour == BehaviourType.Toggle)
            ToggleButton();
        else if (Behaviour != BehaviourType.Immediate && !(Behaviour == BehaviourType.Hold && holdPressingStarted))
            OnPress();
        OnTouchCompleteEvent?.Invoke();
    }

    public void OnTouchCancelled()
    {
        if (!TryRelease("#OnTouchCancelled#"))
            return;

        // The second press is due even on a cancel, so the first is not left without its pair. No
        // other behaviour presses here.
        if (Behaviour == BehaviourType.ImmediateAndRelease)
            OnPress();
        OnTouchCancelledEvent?.Invoke();
    }

    public void ToggleButton()
    {
        if (Behaviour != BehaviourType.Toggle)
        {
            Log.Warning("You cannot toggle a button that does not have toggle behaviour");
            return;
        }

        // The flip comes first because OnPress chooses by the new state: the first toggle enters
        // the alternate state and runs onPress, the second leaves it and raises AltToggleOnPress.
        isInAltToggleState = !isInAltToggleState;
        SetState(ButtonVisualState.Normal);
        OnPress();
    }

    public void SetInteractable(bool isInteractable, object blockingObject)
    {
        var wasInteractable = IsInteractable;
        if (isInteractable)
            interactableBlockers.Remove(blockingObject);
        else
            interactableBlockers.Add(blockingObject);
        // Only the first blocker to arrive and the last to leave get past this point.
        if (IsInteractable == wasInteractable)
            return;

        if (IsInteractable)
            SetState(ButtonVisualState.Normal);
        else
            BecomeBlocked();
        OnInteractableChanged?.Invoke();
    }

    protected virtual void OnPress() =>
        (Behaviour == BehaviourType.Toggle && !isInAltToggleState ? AltToggleOnPress : onPress)?.Invoke();

    protected override void OnActivated() => OnEnabled?.Invoke();

    protected override void OnDeactivated()
    {
        ForgetPointer();
        OnDisabled?.Invoke();
    }

    private bool TryRelease(string step)
    {
        if (!IsInteractable || VisualState != ButtonVisualState.Down)
            return false;

        Trace(step);
        // The look returns to Normal before the caller presses, so a listener that blocks the
        // button during that press does not find it Down and trigger another one.
        SetState(ButtonVisualState.Normal);
        return true;
    }

    /// <summary>A button caught between its two presses is given the second, so that nothing stays switched on.</summary>
    private void BecomeBlocked()
    {
        var owesPress = Behaviour switch
        {
            BehaviourType.Toggle => RevertToDefaultToggleStateOnDisable && isInAltToggleState,
            BehaviourType.ImmediateAndRelease => VisualState == ButtonVisualState.Down,
            _ => false,
        };
        if (owesPress || Behaviour is BehaviourType.OnRelease or BehaviourType.Hold)
            SetState(ButtonVisualState.Disabled);
        if (!owesPress)
            return;

        // Cleared before the press so that a toggle raises AltToggleOnPress; ImmediateAndRelease
        // ignores the flag and runs onPress.
        isInAltToggleState = false;
        OnPress();
    }

    private Routine RepeatWhileHeld()
    {
        holdPressingStarted = false;
        yield return Wait.RealSeconds(WaitBeforeFirstCall);

        holdPressingStarted = true;
        // Counts the wait already served, so the curve is first read at 0.8: with the defaults,
        // presses fall at about 0.8, 1.0 and 1.19 seconds.
        var heldFor = WaitBeforeFirstCall;
        // Checked again after each pause, so a release or a block during the pause ends the loop
        // without another press.
        while (VisualState == ButtonVisualState.Down && InputManager.ReadTouchFrameInfo().AtLeastOneTouchInProgress)
        {
            OnPress();
            var interval = CallCooldownOverTime.Evaluate(heldFor);
            yield return Wait.RealSeconds(interval);
            heldFor += interval;
        }

        holdPressingStarted = false;
    }

    private void Trace(string step)
    {
        if (DebugLogs)
            Log.Info($"TouchButton: {step}");
    }
}
