namespace Verdigan.Playtest;

/// <summary>
/// Watches one click on a button that stands ready under the pointer, and says afterwards whether the button took it.
/// A click may go unanswered only for a reason that the player would see: a tip came, the button was locked or put
/// away, or the screen changed.
/// </summary>
public sealed class AimedClick : IDisposable
{
    private readonly TouchButton button;
    private readonly TipDatabase? tips;
    private readonly string scene = Stage.SceneAddress;
    private readonly Rect bounds;
    private bool began;
    private bool completed;
    private bool tipCame;

    private AimedClick(TouchButton button)
    {
        this.button = button;
        bounds = button.Rect.ScreenBounds;
        tips = TipDatabase.Current;
        button.OnBeginTouchEvent += Began;
        button.OnTouchCompleteEvent += Completed;
        tips?.OnTipStarted += TipStarted;
    }

    /// <summary>What a click on the control would press, when that is a button expected to answer it.</summary>
    public static AimedClick? At(CanvasRect control) =>
        control.Object.FindAbove<IPressTarget>() is TouchButton
        {
            IsRunning: true, IsInteractable: true, VisualState: TouchButton.ButtonVisualState.Normal,
        } button
            ? new AimedClick(button)
            : null;

    /// <summary>Why the click was not honoured, or null if it was, or if it did not have to be.</summary>
    public string? Fault
    {
        get
        {
            var excused = tipCame || !button.IsRunning || !button.IsInteractable || Stage.SceneAddress != scene;
            if ((began && completed) || excused)
                return null;

            var outcome = began ? "not let go of" : "never pressed";
            return $"a click on {PathOf(button.Object)} was {outcome} ({bounds}, then {button.Rect.ScreenBounds}, "
                + $"{button.CurrentState}, {button.VisualState})";
        }
    }

    public void Dispose()
    {
        button.OnBeginTouchEvent -= Began;
        button.OnTouchCompleteEvent -= Completed;
        tips?.OnTipStarted -= TipStarted;
    }

    private static string PathOf(SceneObject node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    private void Began() => began = true;

    private void Completed() => completed = true;

    private void TipStarted(Tip tip, Tip? before) => tipCame = true;
}
