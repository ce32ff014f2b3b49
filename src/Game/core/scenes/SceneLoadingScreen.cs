namespace Verdigan.Core;

/// <summary>Covers the screen and blocks all input while one scene gives way to another. It plays in real time.</summary>
public sealed partial class SceneLoadingScreen : Singleton<SceneLoadingScreen>
{
    /// <summary>Real seconds from the start of a process before the screen is ready to finish.</summary>
    public const float MINIMUM_LOADING_TIME = 2;

    private const string InactiveState = "Inactive", ActiveState = "Active", ShowingState = "Showing", HidingState = "Hiding";
    private const string ActivateTrigger = "Activate", DeactivateTrigger = "Deactivate";
    private const string ForceActiveTrigger = "Force Active", ForceInactiveTrigger = "Force Inactive";

    private object? latestProcess;

    public required CanvasRoot Canvas { private get; init; }
    public required Animator Animator { private get; init; }
    public required SceneObject LoadingIcons { private get; init; }

    /// <summary>True while it fades in and out, too.</summary>
    public bool IsVisible => States.CurrentStateInfo != InactiveState;

    private LoadingScreenAnimationStateListener States => field ??= new(Animator);

    public void BeginLoadingScreenProcess<TContext>(LoadingScreenProcess<TContext> process, TContext context) =>
        StartRoutine(process.BeginProcess(context));

    protected override void OnActivated()
    {
        States.OnStateChanged += UpdateCanvas;
        SceneController.OnNewScene += UpdateCanvas;
        UpdateCanvas();
    }

    protected override void OnFirstFrame() => Object.SurvivesSceneChanges = true;

    protected override void OnDeactivated()
    {
        States.OnStateChanged -= UpdateCanvas;
        SceneController.OnNewScene -= UpdateCanvas;
        BlockInput(false);
    }

    private void UpdateCanvas()
    {
        Canvas.Object.SetActive(IsVisible);
        BlockInput(IsVisible);
    }

    private void BlockInput(bool blocked) => EventController.Current?.RequestAllBlockedState(blocked, this);
}
