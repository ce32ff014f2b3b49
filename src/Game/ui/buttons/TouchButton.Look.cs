/*
 * Holds the button's look and passes it on. SetState stores the look, shifts the content, and
 * raises the event for that look, to which the swappers below the button are subscribed on the
 * first call. Each swapper remembers the look it was given and redraws itself through Apply.
 */
namespace Verdigan.UI;

public partial class TouchButton
{
    /// <summary>A part of a button that follows its look. Between nested buttons, it follows the nearest.</summary>
    public abstract class TouchButtonSwapper : Component
    {
        private ButtonVisualState state;

        public void SetNormal() => Show(ButtonVisualState.Normal);

        public void SetPressed() => Show(ButtonVisualState.Down);

        public void SetBlocked() => Show(ButtonVisualState.Disabled);

        /// <summary>Draws the current look.</summary>
        public abstract void Apply();

        protected T Choose<T>(T normal, T pressed, T blocked) => state switch
        {
            ButtonVisualState.Down => pressed,
            ButtonVisualState.Disabled => blocked,
            _ => normal,
        };

        /// <summary>
        /// The state field starts as Normal, the first enum member, so a swapper has something to
        /// draw before its button first changes state.
        /// </summary>
        protected override void OnCreated() => Apply();

        private void Show(ButtonVisualState look)
        {
            state = look;
            Apply();
        }
    }

    private bool claimedSwappers;
    private Vector2? originalTargetContentAnchorPos;

    public event Action? OnVisualState_Normal;
    public event Action? OnVisualState_Pressed;
    public event Action? OnVisualState_Blocked;

    public ButtonVisualState VisualState { get; private set; }

    /// <summary>The content that sinks by <see cref="PressedAnchorOffset"/> while the button is down.</summary>
    public CanvasRect? TargetContent { get; init; }

    public Vector2 PressedAnchorOffset { get; init; }

    public CanvasRect Rect => Object.Get<CanvasRect>();

    public Text? TargetText => field ??= Object.FindBelow<Text>();

    public void SetButtonText(string text) => TargetText?.Value = text;

    private void ClaimSwappers()
    {
        claimedSwappers = true;
        foreach (var swapper in Object.FindAllBelow<TouchButtonSwapper>())
        {
            if (swapper.Object.FindAbove<TouchButton>() != this)
                continue;

            OnVisualState_Normal += swapper.SetNormal;
            OnVisualState_Pressed += swapper.SetPressed;
            OnVisualState_Blocked += swapper.SetBlocked;
        }
    }

    private void SetState(ButtonVisualState state)
    {
        VisualState = state;
        if (TargetContent is { } content)
        {
            // The resting position is read once and each offset starts from it, so presses do not
            // add up: resting at (0, 10) with an offset of (0, -4) gives (0, 6) while down and (0,
            // 10) again after.
            var resting = originalTargetContentAnchorPos ??= content.AnchoredPosition;
            content.AnchoredPosition = state == ButtonVisualState.Down ? resting + PressedAnchorOffset : resting;
        }

        // Must come before the events are read below: a delegate is immutable, so swappers
        // subscribed after that would miss this change.
        if (!claimedSwappers)
            ClaimSwappers();

        var listeners = state switch
        {
            ButtonVisualState.Down => OnVisualState_Pressed,
            ButtonVisualState.Disabled => OnVisualState_Blocked,
            _ => OnVisualState_Normal,
        };
        listeners?.Invoke();
    }
}
