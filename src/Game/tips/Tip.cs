namespace Verdigan.Tips;

/// <summary>One tip on the screen: an arrow and a bubble of text, from its turn in the group until it has scaled away.</summary>
public sealed partial class Tip : CanvasComponent, IPointerFilter
{
    /// <summary>Real seconds after a tip appears in which a press is still the player's next action, not an answer.</summary>
    private const float ReactionRealSeconds = 0.5f;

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
    private float shownAt;
    private Rect? viewAsItCame;

    /// <summary>The latest touch begun before the tip could be answered; none while it cannot be yet.</summary>
    private int? lastTouchBeforeAnswer;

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

    /// <summary>Whether the tip has arrived and is waiting for the player, whose next press answers it.</summary>
    public bool IsWaiting => lastTouchBeforeAnswer is not null && !Completed;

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
        (shownAt, viewAsItCame) = (Time.RealNow, Camera.Main?.View);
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
        lastTouchBeforeAnswer ??= Devices.LatestTouchId;
        OnTipCompletedOrSkipped?.Invoke();
        currentAnimationRoutine?.Stop();
        if (shouldAnimate)
            Scale(Shared.ScaleOutAnimation, AnimationSpeedToUse, DestroySafely);
        else
            DestroySafely();
    }

    public void SkipTip() => CompleteTip(shouldAnimate: false);

    public void AlertIsLastTipJustBeforeDestruction() => OverrideDismissalAnimationSpeed = 1;

    /// <summary>
    /// Whether a touch of the first finger is the player's answer to the tip, or, with none under way, whether the next
    /// would be. The whole touch is judged by its beginning, so that its release lands where its press did.
    /// </summary>
    public bool IsAnsweredBy(Touch touch) =>
        lastTouchBeforeAnswer is { } last && (touch.Phase == TouchPhase.None || touch.Id > last);

    /// <summary>Where in the world the player saw a point of the screen as the tip came, before its camera flew.</summary>
    public Vector2? WorldPointSeenAt(Vector2 screenPoint) =>
        viewAsItCame is { } view ? view.At(screenPoint / Host.ScreenSize) : Camera.Main?.ScreenToWorld(screenPoint);

    // The tip's bubble is not yet there for a touch that is not its answer.
    bool IPointerFilter.StopsPointerAt(Vector2 screenPoint) => IsAnsweredBy(InputManager.ReadTouchFrameInfo().Touch0);

    /// <summary>
    /// A press begun in the tip's first half second, before it can be dismissed or while its camera is still moving, came
    /// too soon for the tip to have been read: it was aimed at what the player saw before the tip came, so it goes on
    /// there, on that view, and the tip stays to be read. A longer rest before tips come would only move that moment.
    /// </summary>
    private bool CanBeAnswered => dismissable && Time.RealNow - shownAt >= ReactionRealSeconds && TipCamera.IsAtRest;

    protected override void OnFrame()
    {
        if (lastTouchBeforeAnswer is null && CanBeAnswered)
            lastTouchBeforeAnswer = Devices.LatestTouchId;

        if (!Completed && InputManager.ReadTouchFrameInfo().Touch0 is { Phase: TouchPhase.Began } press && IsAnsweredBy(press)
            && EndsOnClick)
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
