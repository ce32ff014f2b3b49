/*
 * Marks a world position on the canvas. Initialise sets the pictures, places the warning and fades
 * it in; from then on Place runs after each frame, setting the position directly and easing the
 * turn, until DestroySelf fades the warning out and destroys it. The whole object turns so that
 * its arrow points the right way, and the icon is turned back by the same angle.
 */
namespace Verdigan.OutpostUI;

/// <summary>An icon whose arrow points at a place in the world, clinging to the screen's edge when that is out of view.</summary>
public sealed class FloatingIconWarning : Component
{
    public const float LERP_SPEED = 10;

    private static readonly Curve Appearing = Curve.Smooth((0, 0), (1, 1));
    private static readonly Curve Ending = Curve.Smooth((0, 1), (1, 0));

    private readonly Curve opacityByOffscreenDistance = NotificationsConfig.Asset.OpacityByOffscreenDistance;
    private Vector2 defaultArrowDir;

    public required Image Icon { private get; init; }
    public required Image Arrow { private get; init; }
    public required PanelGroup Group { private get; init; }
    public Vector2 TargetWorldPos { get; set; }

    public static FloatingIconWarning Create() => new SceneObject("Warning").Sized(0).Anchored(Anchors.Centre)
        .With(new PanelGroup { Opacity = 0 }.Bind(out var group))
        .Holding(
            new Image { Sprite = Sprite.Load("effects/warning-arrow") }.Bind(out var arrow).Anchored(Anchors.Bottom),
            new Image().Bind(out var icon).Anchored(Anchors.Centre))
        .Add(new FloatingIconWarning { Icon = icon, Arrow = arrow, Group = group });

    /// <summary>Degrees anticlockwise for an arrow drawn pointing down: right is 90, up 180 and left 270.</summary>
    public static float LookDirToArrowAngle(Vector2 dir)
    {
        // The unit vector's height, from -1 to 1, becomes 0 to 180, and directions without a
        // positive X are mirrored. Right has height 0 and gives 90, left gives 360 - 90 = 270, and
        // straight down gives 360, the same rotation as 0.
        var rise = Scalar.Clamp01((dir.Direction().Y + 1) / 2) * 180;
        return dir.X > 0 ? rise : 360 - rise;
    }

    public void Initialise(Sprite icon, Vector2 targetWorldPos, Vector2 defaultArrowDir)
    {
        (Icon.Sprite, TargetWorldPos, this.defaultArrowDir) = (icon, targetWorldPos, defaultArrowDir);
        // The sizes come before Place, which reads both to set the icon clear of the arrow. An
        // easing of 1 then covers the whole way in one step.
        Icon.SetNativeSize();
        Arrow.SetNativeSize();
        Place(easing: 1);
        StartRoutine(AnimationTools.OpacityFade(Group, Appearing, ignoreTimeScale: true));
    }

    public void DestroySelf()
    {
        // Stops a fade-in that may still be running, so that two fades do not drive the same
        // opacity.
        StopRoutines();
        StartRoutine(AnimationTools.OpacityFade(Group, Ending, 0, () => Object.Destroy(), ignoreTimeScale: true));
    }

    protected override void OnAfterFrame() => Place(LERP_SPEED * Time.RealDelta);

    private void Place(float easing)
    {
        if (Camera.Main is not { } camera)
            return;

        var target = SceneMainCanvas.WorldToCanvasPos(camera, TargetWorldPos);
        var inView = SceneMainCanvas.ClampCanvasPosToTipSafeArea(target);
        // A point that clamping leaves in place is in view, and the arrow takes the default
        // direction; otherwise it points from the edge towards the target.
        var isOffscreen = !target.IsNear(inView);
        var angle = LookDirToArrowAngle(isOffscreen ? target - inView : defaultArrowDir);

        this.EnsureRect().AnchoredPosition = inView;
        Object.LocalRotation += Scalar.AngleBetween(Object.LocalRotation, angle) * easing;
        Arrow.Opacity = isOffscreen ? opacityByOffscreenDistance.Evaluate(target.DistanceTo(inView)) : 1;

        // The icon stays upright, so how far it must stand from the arrow depends on which of its sides the arrow is on.
        var icon = Icon.Turned(-Object.LocalRotation).EnsureRect();
        // With FromAngle as (cosine, sine), an icon 40 wide and 60 high has an extent of 60 for an
        // arrow below it and 40 for one at its side.
        var extent = (Vectors.FromAngle(angle) * new Vector2(icon.Size.Y, icon.Size.X)).Length();
        var clearOfArrow = new Vector2(0, extent / 2 + Arrow.EnsureRect().Size.Y);
        icon.AnchoredPosition = Vector2.Lerp(icon.AnchoredPosition, clearOfArrow, easing);
    }
}
