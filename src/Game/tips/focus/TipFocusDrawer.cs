namespace Verdigan.Tips;

/// <summary>The overlay behind a tip, which darkens all but the tip's target and decides what the pointer may reach.</summary>
public sealed class TipFocusDrawer : Component
{
    private RunningRoutine? fade;
    private bool previousTipDarkenedScreen;

    public required PanelGroup CanvasGroup { get; init; }
    public required UIFocusOnRect FocusDrawer { private get; init; }
    public required TipRaycastPassthrough RaycastPassthrough { private get; init; }

    public static TipFocusDrawer Create()
    {
        var darkness = new Material("tip-focus");
        var shade = new Box { Material = darkness }.Named("Focus overlay").Stretched();
        var group = shade.Add(new PanelGroup { Opacity = 0, BlocksPointer = false, Interactable = false });
        return shade.Add(new TipFocusDrawer
        {
            CanvasGroup = group,
            FocusDrawer = shade.Add(new UIFocusOnRect(darkness)),
            RaycastPassthrough = shade.Add(new TipRaycastPassthrough { CanvasGroup = group }),
        });
    }

    protected override void OnCreated() => TipDatabase.OnTipDatabaseFinishLoading += AddListeners;

    protected override void OnFrame()
    {
        // The second half of a double click would undo the first, or land on whatever the first had opened.
        if (TipDatabase.Instance.ActiveTip is { Completed: true, TipConfig.FinishBehaviour: Tip.TipBehaviour.Complete })
            RaycastPassthrough.SetTargetRect(null);
    }

    protected override void OnDestroyed() => TipDatabase.OnTipDatabaseFinishLoading -= AddListeners;

    private void AddListeners()
    {
        TipDatabase.Instance.OnTipStarted += OnTipStarted;
        TipDatabase.Instance.OnTipGroupComplete += OnTipGroupComplete;
    }

    private void OnTipStarted(Tip tip, Tip? lastTip)
    {
        // The last group's fade would otherwise end by clearing this tip's darkness and its block.
        fade?.Stop();

        var config = tip.TipConfig;
        var focus = tip.TipScript?.FocusOnRect is { } measure ? new FocusArea(measure, config.TipSpace) : null;
        SetPanelsBlockRaycasts(config.FocusBehaviour != TipConfig.FocusType.NoFocusEffectFullInteraction);
        RaycastPassthrough.SetTargetRect(config.LetsFocusBeTouched ? focus : null);
        UpdateOpacity(config, focus);
    }

    private void UpdateOpacity(TipConfig config, FocusArea? focus)
    {
        FocusDrawer.SetTargetRect(focus);
        if (config.DarkensScreen && !previousTipDarkenedScreen)
            fade = StartRoutine(Fade(1, config.StartAnimationSpeedMultiplier));
        else
            CanvasGroup.Opacity = config.DarkensScreen ? 1 : 0;
        previousTipDarkenedScreen = config.DarkensScreen;
    }

    // The game is the player's again the moment the tips are over: the darkness fading away must not swallow a click.
    private void OnTipGroupComplete(string triggerID, Tip? lastTip)
    {
        fade?.Stop();
        SetPanelsBlockRaycasts(false);
        fade = StartRoutine(Fade(0, lastTip?.AnimationSpeedToUse ?? 1));
        previousTipDarkenedScreen = false;
    }

    private void SetPanelsBlockRaycasts(bool blockRaycasts) =>
        CanvasGroup.BlocksPointer = CanvasGroup.Interactable = blockRaycasts;

    private Routine Fade(float to, float speed)
    {
        var from = CanvasGroup.Opacity;
        var duration = MathF.Abs(to - from) / speed;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.RealDelta)
        {
            CanvasGroup.Opacity = Scalar.Lerp(from, to, Scalar.Smooth(elapsed / duration));
            yield return Wait.Frame;
        }

        CanvasGroup.Opacity = to;
    }
}
