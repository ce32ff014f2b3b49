/*
 * Plays config-driven slides that move or fade the MenuAnimationGroups found on the stage. Show
 * and ReturnToCentre record the destination, start the slide through ExecuteAnimationGroup and let
 * UpdateCull switch side content to match: at once when showing a screen, as parts end when
 * returning. OnFirstFrame must fill the group table before a slide can find anything to animate.
 * Button blocking runs apart from this: a slide only sets a deadline, and OnFrame raises the
 * static events when it is crossed.
 */
namespace Verdigan.Shell;

/// <summary>Slides the main menu between its four screens, and keeps its buttons still meanwhile.</summary>
public sealed class MenuAnimationController : Singleton<MenuAnimationController>
{
    private const float ViewWidth = 2.56f;
    private const float ViewTop = 0.96f;

    private readonly MenuAnimation opening = Load("Opening");
    private readonly MenuAnimation showLeft = Load("ShowLeft"), hideLeft = Load("HideLeft");
    private readonly MenuAnimation showRight = Load("ShowRight"), hideRight = Load("HideRight");
    private readonly MenuAnimation showTop = Load("ShowTop"), hideTop = Load("HideTop");
    /// <summary>
    /// Holds moves but not fades, so starting a new slide stops the moves in progress while a
    /// running fade goes on to its end.
    /// </summary>
    private readonly List<RunningRoutine> translations = [];
    private Dictionary<string, MenuAnimationGroup> groupsToAnimate = [];
    private ScreenPosition destination;
    private Vector2 cameraSize;
    private float timeUnblockButtons;
    private bool buttonsBlocked;

    public static event Action? OnDisableComponents;
    public static event Action? OnEnableComponents;

    public void ShowLeft(bool instantaneous = false) => Show(showLeft, ScreenPosition.LEFT, instantaneous);

    public void ShowRight(bool instantaneous = false) => Show(showRight, ScreenPosition.RIGHT, instantaneous);

    public void ShowTop(bool instantaneous = false) => Show(showTop, ScreenPosition.TOP, instantaneous);

    public void HideLeft(bool instantaneous = false) => ReturnToCentre(hideLeft, instantaneous);

    public void HideRight(bool instantaneous = false) => ReturnToCentre(hideRight, instantaneous);

    public void HideTop(bool instantaneous = false) => ReturnToCentre(hideTop, instantaneous);

    public void DoApplicationLaunchAnimation() => ReturnToCentre(opening, instantaneous: false);

    public void DoReturnToMenuAnimation() => ShowLeft(instantaneous: true);

    /// <param name="onFinished">Called as each of the animation's parts ends.</param>
    public void ExecuteAnimationGroup(MenuAnimation animation, bool instantaneous, Action? onFinished)
    {
        // Taking the later deadline keeps a short slide from ending a longer block: with 5.0
        // already set, a slide at 4.0 that blocks for 0.5 leaves it at 5.0.
        if (!instantaneous)
            timeUnblockButtons = Math.Max(timeUnblockButtons, Time.Now + animation.BlockButtonForSeconds);

        // The buttons come back a moment before a slide has quite ended, so the next may have to take over from it.
        translations.ForEach(translation => translation.Stop());
        translations.Clear();

        foreach (var part in animation.Animations)
        {
            if (!groupsToAnimate.TryGetValue(part.GroupID, out var group))
                Log.Warning($"Could not find group {part.GroupID} to animate!");
            else if (part is MenuTranslationAnimationInfo move)
                translations.Add(StartRoutine(Translate(group.Object, move, instantaneous, onFinished)));
            else
                Fade(group.Object, part.Curve, instantaneous ? 0 : part.Delay, onFinished);
        }
    }

    protected override void OnFirstFrame()
    {
        // Without a camera the group table stays empty, so later slides only log warnings for
        // their parts.
        if (Camera.Main is null)
        {
            Log.Error("No Camera Found!");
            return;
        }

        UpdateCameraShape();
        ApplicationDisplayHandler.OnResolutionUpdated += UpdateCameraShape;
        // ToDictionary throws if two groups share an ID, so IDs must be unique across the stage.
        groupsToAnimate = Stage.FindAll<MenuAnimationGroup>().ToDictionary(group => group.ID);
        if (SceneController.Instance.PreviousSceneWasSplashScreenOrNone)
            DoApplicationLaunchAnimation();
        else
            DoReturnToMenuAnimation();
    }

    protected override void OnFrame()
    {
        // The comparison with the deadline binds first, so this returns while the state is already
        // right. At time 3 with a deadline of 5 and buttons not blocked, false == true fails, the
        // flag flips and the disabling event fires once.
        if (buttonsBlocked == Time.Now < timeUnblockButtons)
            return;

        buttonsBlocked = !buttonsBlocked;
        (buttonsBlocked ? OnDisableComponents : OnEnableComponents)?.Invoke();
    }

    protected override void OnDestroyed() => ApplicationDisplayHandler.OnResolutionUpdated -= UpdateCameraShape;

    private static MenuAnimation Load(string name) => ConfigFiles.MenuAnimations.Load(name);

    private void Show(MenuAnimation animation, ScreenPosition position, bool instantaneous)
    {
        destination = position;
        ExecuteAnimationGroup(animation, instantaneous, null);
        UpdateCull();
    }

    /// <summary>The screen being left stays active until it is out of sight.</summary>
    private void ReturnToCentre(MenuAnimation animation, bool instantaneous)
    {
        destination = ScreenPosition.CENTRE;
        // UpdateCull reads the destination when it is called, so a callback arriving after another
        // slide has begun applies the newer screen.
        ExecuteAnimationGroup(animation, instantaneous, UpdateCull);
    }

    private void UpdateCull()
    {
        foreach (var group in groupsToAnimate.Values)
            group.UpdateCull(destination);
    }

    /// <summary>The view keeps its width and its top edge, so a taller window shows more of the foreground.</summary>
    private void UpdateCameraShape()
    {
        // At 16:9 the height is 2.56 / 1.78 = 1.44, which puts the centre at 0.96 - 0.72 = 0.24;
        // at 4:3 the height is 1.92 and the centre 0. The top edge is 0.96 in both.
        cameraSize = new Vector2(ViewWidth, ViewWidth / ApplicationDisplayHandler.CurrentAspect);
        var camera = SceneMainCamera.Camera;
        camera.HalfHeight = cameraSize.Y / 2;
        camera.Position = new Vector2(0, ViewTop - camera.HalfHeight);
    }

    private Routine Translate(SceneObject group, MenuTranslationAnimationInfo move, bool instantaneous, Action? onFinished)
    {
        // A constant curve of 1 with no delay puts the group at its end place straight away.
        var (curve, delay) = instantaneous ? (Curve.Constant(1), 0) : (move.Curve, move.Delay);
        // Canvas groups take whole-screen places directly as anchors, while world groups need them
        // scaled to the view: (-1, 0) becomes (-2.56, 0).
        return group.CanvasRect is { } rect
            ? AnimationTools.AnimateAnchors(rect, move.Start, move.End, Vector2.One, curve, delay, onFinished)
            : AnimationTools.Animate(group, move.Start * cameraSize, move.End * cameraSize, curve, delay, onFinished);
    }

    private void Fade(SceneObject group, Curve curve, float delay, Action? onFinished)
    {
        // An earlier fade down to zero leaves the group inactive, so it has to be woken before it
        // can fade in again.
        group.SetActive(true);
        if (group.Find<PanelGroup>() is not { } panel)
        {
            Log.Error("Attempted fade animation on object without a canvas group component");
            return;
        }

        StartRoutine(AnimationTools.OpacityFade(panel, curve, delay, ignoreTimeScale: true, executeOnFinish: () =>
        {
            group.SetActive(panel.Opacity > 0);
            onFinished?.Invoke();
        }));
    }
}
