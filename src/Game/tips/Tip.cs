namespace Verdigan.Tips;

/// <summary>One tip on the screen: an arrow and a bubble of text, from its turn in the group until it has scaled away.</summary>
public sealed partial class Tip : CanvasComponent
{
    public enum TipBehaviour
    {
        /// <summary>A click anywhere ends the tip.</summary>
        Dismiss,

        /// <summary>The tip waits for the player to do what it says.</summary>
        Complete,
    }

    public enum TipSpace { WorldSpace, CanvasSpace }

    private RunningRoutine? currentAnimationRoutine;
    private bool isShown;
    private bool dismissable;

    public event Action? OnTipCompletedOrSkipped;
    public event Action? OnTipDestroyed;

    public required TipConfig TipConfig { get; init; }
    public required bool IsFirstInGroup { get; init; }
    public TipScript? TipScript { get; private set; }
    public bool Completed { get; private set; }

    /// <summary>Whether the tip was passed over at its turn, because what it points at could not be found.</summary>
    public bool FoundNoTarget { get; private set; }

    public float? OverrideDismissalAnimationSpeed { get; private set; }

    /// <summary>A tip that asks for something impossible gives way to a click, like any other, so that it cannot trap.</summary>
    public bool EndsOnClick => TipConfig.FinishBehaviour == TipBehaviour.Dismiss || TipScript is not { CanBeCompleted: true };

    /// <summary>Whether the tip has arrived and is waiting for the player.</summary>
    public bool IsWaiting => dismissable && !Completed;

    /// <summary>Whether the tip found its target and came on the screen, however briefly.</summary>
    public bool WasShown => isShown;

    /// <summary>
    /// Whether a press ended the tip that was for the tip alone, on its bubble or on the overlay that kept it from the
    /// game. A press that went on to what the tip pointed at, or a tip ended by the player doing what it asked, was for
    /// the game: it may open something that the player's next click is meant for.
    /// </summary>
    public bool EndedByItsOwnPress { get; private set; }

    public float AnimationSpeedToUse =>
        TipConfig.FinishBehaviour == TipBehaviour.Dismiss && OverrideDismissalAnimationSpeed is { } speed
            ? speed
            : TipConfig.CompleteAnimationSpeedMultiplier;

    private static AllTipsConfig Shared => AllTipsConfig.Asset;

    public void PrepareTip()
    {
        TipScript = TipScript.OfKind(TipConfig.TipScript) is { } script ? Object.Add(script) : null;
        if (TipScript is not null)
            return;

        Log.Warning($"No tip script could be found of type {TipConfig.TipScript}. Ending tip prematurely.");
        SkipTip();
    }

    public void StartTip()
    {
        if (TipScript is not { } script || !script.Initialise(TipConfig))
        {
            Log.Warning("Tip initialisation failed. Ending tip prematurely.");
            FoundNoTarget = true;
            SkipTip();
            return;
        }

        isShown = true;
        Show(script);
        script.OnTipComplete += () => CompleteTip(shouldAnimate: true);
        script.CompleteTipCondition?.OnValueChange += CompleteIfTrue;
        currentAnimationRoutine = Scale(Shared.ScaleInAnimation, TipConfig.StartAnimationSpeedMultiplier, Settle);

        if (TipConfig.ShouldPause)
            GameController.Instance.RequestSpeedChange(GameController.GameSpeed.PAUSE, TipDatabase.Instance);
        else
            GameController.Instance.ReleaseSpeedChangeRequest(TipDatabase.Instance);

        if (TipConfig.ForceCloseMenus)
            MenuLink.CloseCurrentMenuPath();
    }

    public void CompleteTip(bool shouldAnimate)
    {
        if (Completed)
            return;

        Completed = true;
        OnTipCompletedOrSkipped?.Invoke();
        currentAnimationRoutine?.Stop();
        if (shouldAnimate)
            Scale(Shared.ScaleOutAnimation, AnimationSpeedToUse, DestroySafely);
        else
            DestroySafely();
    }

    public void SkipTip() => CompleteTip(shouldAnimate: false);

    public void AlertIsLastTipJustBeforeDestruction() => OverrideDismissalAnimationSpeed = 1;

    protected override void OnFrame()
    {
        if (IsWaiting && InputManager.ReadTouchFrameInfo().Touch0 is { Phase: TouchPhase.Began } press && EndsOnClick)
        {
            EndedByItsOwnPress = TipRaycastPassthrough.Instance.IsBlockingRaycast(press.Position)
                || PointerEvents.HitAt(press.Position)?.IsWithin(Object) == true;
            CompleteTip(shouldAnimate: true);
        }
    }

    protected override void OnDestroyed() => TipScript?.CompleteTipCondition?.OnValueChange -= CompleteIfTrue;

    private RunningRoutine Scale(Curve curve, float speed, Action then) =>
        StartRoutine(AnimationTools.ScaleAnimation(
            Object, curve, executeOnFinish: then, ignoreTimeScale: true, speedMultiplier: speed));

    private void Settle()
    {
        StartRoutine(EnableDismissAfterSeconds(IsFirstInGroup ? Shared.SecondsBeforeFirstTipInGroupIsDismissable : 0));
        currentAnimationRoutine = StartRoutine(Idle());
    }

    /// <summary>A group comes unannounced, and a click meant for the game must not sweep it away.</summary>
    private Routine EnableDismissAfterSeconds(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        dismissable = true;
    }

    private void CompleteIfTrue(bool condition)
    {
        if (condition)
            CompleteTip(shouldAnimate: true);
    }

    private void DestroySafely()
    {
        OnTipDestroyed?.Invoke();
        Object.Destroy();
    }
}
