/*
 * Runs a line of text through Beginning, Lifetime and Ending. Initialise starts the fade-in, whose
 * end begins the lifetime, whose end starts the fade-out, which destroys the object. Each step
 * goes through Enter, which stops the routines of the step before, so moving on early leaves no
 * stale timer behind. Movement is separate and runs each frame in any state.
 */
namespace Verdigan.OutpostUI;

/// <summary>One line of news, which fades in, stays, slides down under newer ones and fades out, all in real time.</summary>
public sealed class Notification : Component
{
    public enum State { Uninitialised, Beginning, Lifetime, Ending }

    private readonly NotificationsConfig config = NotificationsConfig.Asset;
    private float lifetime;
    /// <summary>
    /// Null until the first LerpToYPos, and until then the line stays where SetYPos put it.
    /// Afterwards OnFrame keeps pulling towards the target, even after another SetYPos.
    /// </summary>
    private float? targetYPos;

    public required Text Label { get; init; }
    public required PanelGroup Group { private get; init; }
    public State CurrentState { get; private set; }
    public float Height => config.LineHeight;

    public static Notification Create()
    {
        var label = new Text { FontSize = Theme.Body.Size, Style = Theme.Strong.Weight, Colour = Theme.Ink, Wraps = false };
        return Ui.Swatch(Theme.Header.Faded(0.9f), Theme.PanelRadius).Named("Notification")
            .Row(0, label).Padded(Theme.Margin, 2).Anchored(Anchors.Top)
            .With(new PanelGroup { Opacity = 0 }.Bind(out var group))
            .Add(new Notification { Label = label, Group = group });
    }

    public void Initialise(string text, float lifetime)
    {
        this.lifetime = lifetime;
        UpdateText(text);
        FadeIn();
    }

    public void UpdateText(string text) => Label.Value = text;

    public void FadeIn()
    {
        if (CurrentState == State.Uninitialised)
            Enter(State.Beginning, Fade(config.FadeInCurve, BeginLifetime));
    }

    public void BeginLifetime()
    {
        if (CurrentState == State.Beginning)
            Enter(State.Lifetime, AnimationTools.Delay(lifetime, ignoreTimeScale: true, EndLifetimeAndFadeOut));
    }

    public void EndLifetimeAndFadeOut()
    {
        if (CurrentState == State.Ending)
            return;

        // Enter has to come first, because it stops the running routines and would end the removal
        // timer too. That timer takes the line off the manager halfway through the fade, after 0.5
        // seconds for a curve of 1 second, so the positions are updated before the line is gone.
        Enter(State.Ending, Fade(config.FadeOutCurve, () => Object.Destroy()));
        StartRoutine(AnimationTools.Delay(config.FadeOutCurve.Duration / 2, ignoreTimeScale: true,
            () => NotificationManager.Instance.RemoveNotification(this, updateNotificationPositions: true)));
    }

    public void SetYPos(float posY) => this.EnsureRect().AnchoredPosition = this.EnsureRect().AnchoredPosition with { Y = posY };

    public void LerpToYPos(float yPos) => targetYPos = yPos;

    protected override void OnFrame()
    {
        // Each frame covers a share of what is left: with a share of 0.1, a gap of 100 shrinks to
        // 90 and then to 81.
        if (targetYPos is { } target)
            SetYPos(Scalar.Lerp(this.EnsureRect().AnchoredPosition.Y, target, Time.RealDelta * config.MoveLerpSpeed));
    }

    private Routine Fade(Curve curve, Action then) => AnimationTools.OpacityFade(Group, curve, 0, then, ignoreTimeScale: true);

    private void Enter(State state, Routine routine)
    {
        CurrentState = state;
        StopRoutines();
        StartRoutine(routine);
    }
}
