namespace Verdigan.Shell;

/// <summary>
/// Plays the intro with the new outpost's name on its sign, and goes on to the game when it ends or is skipped.
/// </summary>
public sealed class CutsceneController : Singleton<CutsceneController>
{
    /// <summary>Real seconds, in which the loading screen clears.</summary>
    private const float CutsceneDelay = 0.6f;

    private const float ViewWidth = 9.33f;
    private const float WidestAspect = 7f / 3;
    private const float WidestViewHalfHeight = 2;
    private const float SignWidth = 0.35f;

    private bool hasFinished;

    public required Timeline Timeline { private get; init; }
    public required WorldText OutpostSignText { get; init; }

    /// <summary>Keeps the view's width, or on the very widest screens its height.</summary>
    public static void UpdateCameraPosition()
    {
        if (Camera.Main is { } camera)
            camera.HalfHeight = camera.Aspect > WidestAspect ? WidestViewHalfHeight : ViewWidth / camera.Aspect / 2;
        else
            Log.Error("No Camera Found!");
    }

    public void StartCutscene() => StartRoutine(AnimationTools.Delay(CutsceneDelay, ignoreTimeScale: true, Timeline.Play));

    public void WaitForEndOfCutscene() => Timeline.OnFinished += GoToGameScene;

    /// <summary>Acts only once, since a skip can be completed just after the timeline has ended.</summary>
    public void GoToGameScene()
    {
        if (hasFinished)
            return;

        hasFinished = true;
        SceneController.Instance.FinishCutscene();
    }

    protected override void OnFirstFrame()
    {
        Time.Scale = 1;
        OutpostSignText.Value = GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName;
        OutpostSignText.Scaled(MathF.Min(1, SignWidth / OutpostSignText.Size.X));

        ApplicationDisplayHandler.OnResolutionUpdated += UpdateCameraPosition;
        UpdateCameraPosition();

        StartCutscene();
        WaitForEndOfCutscene();
    }

    protected override void OnDestroyed() => ApplicationDisplayHandler.OnResolutionUpdated -= UpdateCameraPosition;
}
