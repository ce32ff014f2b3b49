/*
 * Builds a tip's arrow and bubble and keeps them placed against what the tip points at. Create
 * makes both hidden, and Show reveals them at the tip's turn, sets the text and places everything
 * at once. From then on OnAfterFrame moves the tip to its script's canvas position and, unless the
 * tip is static, eases its turn and its bubble. Both paths go through UpdateTipRotationAndOpacity,
 * where an easing of 1 means a jump, and both call the script's Follow before they read its
 * positions.
 */
namespace Verdigan.Tips;

// The whole tip turns about the point of its arrow, and the bubble turns back to stay upright.
public sealed partial class Tip
{
    private const float BobDistance = 7.5f;

    /// <summary>
    /// Taken in Show before the arrow is scaled, so that scaling starts from this size and does not
    /// build up from frame to frame.
    /// </summary>
    private Vector2 arrowOriginalSize;
    private Vector2 preferredArrowDir;

    public required Image Arrow { private get; init; }
    public required CanvasRect Bubble { get; init; }
    public required Text Words { private get; init; }
    public required Text ClickHint { private get; init; }

    public static Tip Create(TipDatabase.PrepareTipInfo info)
    {
        // A tip that asks to be clicked away takes that click itself; one that waits for the player lets it through to
        // what it points at.
        var bubble = new Box
        {
            Colour = Theme.Ink, CornerRadius = Theme.PanelRadius, Outline = Theme.DarkInk, OutlineWidth = 1.5f,
            Shadow = 6, BlocksPointer = info.TipConfig.FinishBehaviour == TipBehaviour.Dismiss,
        };
        bubble.Named("Bubble").Column(Theme.Tight,
                Ui.Text(style: Theme.Lead).Tinted(Theme.DarkInk).Aligned(Anchors.Centre).Bind(out var words),
                Ui.Label(Texts.ClickToContinue, Theme.Caption).Tinted(Theme.Rim).Aligned(Anchors.Centre).Bind(out var hint))
            .Padded(Theme.Wide, Theme.Gap + 2).Anchored(Anchors.Centre);

        // A group's tips are created together, so the arrow and the bubble stay inactive until
        // Show; otherwise later tips would be seen before their turn.
        return Ui.Node($"Tip {info.TipConfig.TipID}").Sized(0).Anchored(Anchors.Centre)
            .Holding(
                new Image { Sprite = Sprite.Load("tips/arrow") }.Sized(26, 30).Anchored(Anchors.Bottom)
                    .Inactive().Bind(out var arrow),
                bubble.Inactive())
            .Add(new Tip
            {
                TipConfig = info.TipConfig,
                IsFirstInGroup = info.IsFirstInGroup,
                Arrow = arrow,
                Bubble = bubble.Rect,
                Words = words,
                ClickHint = hint,
            });
    }

    protected override void OnAfterFrame()
    {
        if (!isShown || TipScript is not { } script)
            return;

        script.Follow();
        Rect.AnchoredPosition = script.CanvasPos;
        // A tip that waits for an action gains the hint only when it can be answered and its
        // script cannot be completed, since a click then ends it.
        if (!Completed)
            ClickHint.ShownIf(TipConfig.FinishBehaviour == TipBehaviour.Dismiss || (IsWaiting && EndsOnClick));
        // Real time keeps the easing going while a tip pauses the game. The clamp prevents
        // overshoot: at a speed of 5, a frame of 0.2 seconds or more covers the whole way.
        if (!TipConfig.Static)
            UpdateTipRotationAndOpacity(script, Scalar.Clamp01(Shared.LerpSpeed * Time.RealDelta));
    }

    private void Show(TipScript script)
    {
        Arrow.ShownIf(script.HasSomethingToPointAt);
        Bubble.Object.SetActive(true);
        ClickHint.ShownIf(TipConfig.FinishBehaviour == TipBehaviour.Dismiss);
        preferredArrowDir = script.PreferredArrowDirection ?? TipConfig.PreferredArrowDirection;
        arrowOriginalSize = Arrow.Rect.Size;
        var formatting = new LocalisedTextUpdating.Formatting(
            PostFormatProcessor: text => LineBreaker.OptimallyBreakLines(text, Shared.LineHeightRatio));
        LocalisedTextUpdating.LocaliseWithConfiguration(Words, formatting, TipConfig.LocalisedTextID);
        // The placing below measures the bubble, whose size depends on the text just set, so the
        // layout cannot wait.
        Bubble.RebuildLayoutNow();

        script.Follow();
        Rect.AnchoredPosition = script.CanvasPos;
        UpdateTipRotationAndOpacity(script, easing: 1);
    }

    private Routine Idle() => TipConfig.FinishBehaviour == TipBehaviour.Complete
        ? AnimationTools.AnimateRect(
            Arrow.Rect, Vector2.Zero, new Vector2(0, -BobDistance), Shared.IdleActionAnimation, ignoreTimeScale: true, loop: true)
        : AnimationTools.ScaleAnimation(Bubble.Object, Shared.IdleDismissAnimation, ignoreTimeScale: true, loop: true);

    private void UpdateTipRotationAndOpacity(TipScript script, float easing)
    {
        var toTarget = script.TargetCanvasPos - script.CanvasPos;
        // When the script's position is away from its target, the arrow turns towards the target
        // and fades and scales by the distance. Otherwise it keeps the preferred direction at full
        // size.
        var isHeldBack = !script.TargetCanvasPos.IsNear(script.CanvasPos);
        var angle = FloatingIconWarning.LookDirToArrowAngle(isHeldBack ? toTarget : preferredArrowDir);

        Object.LocalRotation += Scalar.AngleBetween(Object.LocalRotation, angle) * easing;
        SetTextTransform(script.CanvasPos, angle, easing);
        Arrow.Opacity = isHeldBack ? Shared.OpacityByOffscreenDistance.Evaluate(toTarget.Length()) : 1;
        Arrow.Rect.Size = arrowOriginalSize * (isHeldBack ? Shared.ArrowSizeByOffscreenDistance.Evaluate(toTarget.Length()) : 1);
    }

    /// <summary>
    /// Stands the bubble beyond the arrow's tail, slid aside as far as it takes to stay on the screen and clear of the
    /// display and of what the player is reading, as the popups over the world are.
    /// </summary>
    private void SetTextTransform(Vector2 canvasPos, float angle, float easing)
    {
        var size = Bubble.Turned(-Object.LocalRotation).Size;
        var across = Vectors.FromAngle(angle);
        var along = new Vector2(-across.Y, across.X);
        // Half the bubble's extent along the arrow, plus the arrow's length. For a bubble of 200
        // by 80 and an arrow 30 long, an across of (1, 0) gives 40 + 30 = 70, and (0, 1) gives 100
        // + 30 = 130.
        var distance = (across * new Vector2(size.Y, size.X)).Length() / 2 + Arrow.Rect.Size.Y;

        // The area is inset by half the bubble, so clamping the centre keeps the edges inside too.
        var room = new Insets(size.X / 2, size.Y / 2).Shrink(SceneMainCanvas.CanvasRect.Area.Grown(-Theme.Gap));
        var centre = room.Clamp(canvasPos + along * distance);
        var offset = FreeCentre(centre, size) - canvasPos;
        // The bubble is a child of the turned tip, so the canvas offset is resolved onto the axes
        // the tip has at the wanted angle.
        var place = new Vector2(Vector2.Dot(offset, across), Vector2.Dot(offset, along));
        Bubble.AnchoredPosition = Vector2.Lerp(Bubble.AnchoredPosition, place, easing);
    }

    /// <summary>
    /// The free place is sought in screen units and only the shift is converted back: at a ratio of
    /// 2, a move of 30 on the screen shifts the centre by 15 on the canvas.
    /// </summary>
    private static Vector2 FreeCentre(Vector2 canvasCentre, Vector2 size)
    {
        var ratio = SceneMainCanvas.CanvasToScreenRatio;
        var wanted = Engine.Maths.Rect.Around(SceneMainCanvas.CanvasToScreenPos(canvasCentre), size * ratio);
        return canvasCentre + (KeptInFreeScreen.FreePlaceFor(wanted, clearOfWhatIsRead: true).Centre - wanted.Centre) / ratio;
    }
}
