/*
 * Keeps a static count of waiting processes, which callers raise and lower in pairs without
 * needing the screen itself. Each frame the veil blocks the pointer and fades in while the count
 * is above zero, and fades out otherwise.
 */
namespace Verdigan.Shell;

/// <summary>
/// A veil for as long as any process is waiting on an outside service. The local services never keep one waiting.
/// </summary>
public sealed class APILoadingScreen : Singleton<APILoadingScreen>
{
    private const int CanvasOrder = 850;
    private const float FadeSeconds = 0.2f;

    private static int processesRequiringScreen;

    public required PanelGroup Group { private get; init; }

    public static APILoadingScreen Create() => SplashScene.Curtain(CanvasOrder)
        .With(new PanelGroup { Opacity = 0, BlocksPointer = false }.Bind(out var group))
        .Add(new APILoadingScreen { Group = group });

    public static void NotifyThisProcessRequiresLoadingScreen() => processesRequiringScreen++;

    /// <summary>
    /// The floor at zero keeps a surplus release from cancelling a later request.
    /// </summary>
    public static void ReleaseLoadingScreenFromThisProcess() =>
        processesRequiringScreen = Math.Max(0, processesRequiringScreen - 1);

    protected override void OnFirstFrame() => Object.SurvivesSceneChanges = true;

    protected override void OnFrame()
    {
        Group.BlocksPointer = processesRequiringScreen > 0;
        // Blocking is immediate but the fade takes 0.2 real seconds: a frame of 0.05 seconds moves
        // the opacity by 0.25.
        Group.Opacity = Scalar.MoveTowards(Group.Opacity, Group.BlocksPointer ? 1 : 0, Time.RealDelta / FadeSeconds);
    }

    /// <summary>
    /// The count is static and would otherwise outlast this screen.
    /// </summary>
    protected override void OnDestroyed() => processesRequiringScreen = 0;
}
