/*
 * Moves and scales scene objects and canvas rects along curves, and holds the tween engine that
 * the fades share. The public methods pack their settings into a Tween and hand it a setter for
 * the property to change. Tween.Between treats the curve as progress between two points and passes
 * on to Tween.Drive, which feeds curve values to the setter frame by frame. Drive also handles the
 * missing target, the delay, looping and the final callback.
 */
namespace Verdigan.Core;

/// <summary>
/// Small tweens along a curve. Each is a routine for the caller to start; one that is stopped never calls back.
/// </summary>
public static partial class AnimationTools
{
    public static Routine Delay(float delaySeconds, bool ignoreTimeScale, Action? callback = null)
    {
        // Without a positive delay nothing is yielded, so the callback runs in the routine's first
        // step.
        if (delaySeconds > 0)
            yield return Wait.Seconds(delaySeconds, ignoreTimeScale);
        callback?.Invoke();
    }

    /// <summary>Moves a scene object in game time, ending exactly on its target.</summary>
    public static Routine Animate(
        SceneObject? objectToMove, Vector2 startPos, Vector2 targetPos, Curve animationCurve, float delay = 0,
        Action? executeOnFinish = null, float secondsThroughAnimation = 0, float durationScale = 1, bool useWorldSpace = false)
    {
        // Converts elapsed seconds into curve time. With a durationScale of 2, a 4-second curve
        // lasts 8 seconds; joining it 3 seconds in gives a StartTime of 1.5 and a Speed of 0.5,
        // which leaves 5 seconds to run.
        var tween = new Tween(animationCurve, delay, IgnoreTimeScale: false, Arrive)
        {
            StartTime = secondsThroughAnimation / durationScale,
            Speed = 1 / durationScale,
        };
        // With no distance to cover, the delay and the curve are skipped and the callback is
        // passed without Arrive, so the object is not touched.
        return startPos.IsNear(targetPos)
            ? Delay(0, false, executeOnFinish)
            : tween.Between(objectToMove, NoObject(nameof(objectToMove)), startPos, targetPos, Place);

        void Place(SceneObject target, Vector2 position)
        {
            if (useWorldSpace)
                target.Position = position;
            else
                target.LocalPosition = position;
        }

        // A curve need not end at exactly 1, so the target position is written once more, before
        // the callback can read it.
        void Arrive()
        {
            if (objectToMove is not null)
                Place(objectToMove, targetPos);
            executeOnFinish?.Invoke();
        }
    }

    /// <summary>
    /// There is no final snap to the target here: a curve that ends at 0.5 leaves the rect halfway.
    /// </summary>
    public static Routine Animate(
        CanvasRect? rectToMove, Vector2 startPos, Vector2 targetPos, Curve animationCurve, float delay = 0,
        Action? executeOnFinish = null, bool ignoreTimeScale = false) =>
        new Tween(animationCurve, delay, ignoreTimeScale, executeOnFinish)
            .Between(rectToMove, NoObject(nameof(rectToMove)), startPos, targetPos, MoveRect);

    /// <summary>
    /// When looping over a curve of positive length the routine has no end of its own, so
    /// executeOnFinish is not called.
    /// </summary>
    public static Routine AnimateRect(
        CanvasRect? rectToMove, Vector2 startPos, Vector2 targetPos, Curve animationCurve, float delay = 0,
        bool ignoreTimeScale = false, Action? executeOnFinish = null, bool loop = false) =>
        new Tween(animationCurve, delay, ignoreTimeScale, executeOnFinish) { Loop = loop }
            .Between(rectToMove, NoObject("objectToMove"), startPos, targetPos, MoveRect);

    /// <summary>
    /// The size is in anchor units and stays constant while both anchors move: a minimum of (0.25,
    /// 0) with a size of (0.5, 1) puts the maximum at (0.75, 1).
    /// </summary>
    public static Routine AnimateAnchors(
        CanvasRect? rectToMove, Vector2 startAnchorMin, Vector2 targetAnchorMin, Vector2 rectAnchoredSize, Curve animationCurve,
        float delay = 0, Action? executeOnFinish = null, bool ignoreTimeScale = false) =>
        new Tween(animationCurve, delay, ignoreTimeScale, executeOnFinish).Between(
            rectToMove, NoObject(nameof(rectToMove)), startAnchorMin, targetAnchorMin,
            (rect, anchor) => (rect.AnchorMin, rect.AnchorMax) = (anchor, anchor + rectAnchoredSize));

    /// <summary>
    /// The multiplier shortens or stretches the curve but not the delay.
    /// </summary>
    public static Routine ScaleAnimation(
        SceneObject? objectToScale, Vector2 startScale, Vector2 targetScale, Curve animationCurve, float delay = 0,
        Action? executeOnFinish = null, bool ignoreTimeScale = false, float speedMultiplier = 1) =>
        new Tween(animationCurve, delay, ignoreTimeScale, executeOnFinish) { Speed = speedMultiplier }.Between(
            objectToScale, NoObject(nameof(objectToScale)), startScale, targetScale,
            static (target, scale) => target.LocalScale = scale);

    /// <summary>Scales an object by the curve's own value.</summary>
    public static Routine ScaleAnimation(
        SceneObject? objectToScale, Curve animationCurve, float delay = 0, Action? executeOnFinish = null,
        bool ignoreTimeScale = false, bool loop = false, float speedMultiplier = 1) =>
        new Tween(animationCurve, delay, ignoreTimeScale, executeOnFinish) { Speed = speedMultiplier, Loop = loop }.Drive(
            objectToScale, "objectToScale value is null or duration scale is zero.", animationCurve.Keys[0].Value,
            static (target, scale) => target.LocalScale = new Vector2(scale));

    private static void MoveRect(CanvasRect rect, Vector2 position) => rect.AnchoredPosition = position;

    private static string NoObject(string argument) => $"{argument} value is null, no object was passed in";

    /// <summary>
    /// Holds settings only; the running time is a local of Drive, so routines made from one tween
    /// would not disturb each other.
    /// </summary>
    private sealed record Tween(Curve Curve, float DelaySeconds, bool IgnoreTimeScale, Action? OnFinish)
    {
        public float StartTime { get; init; }
        /// <summary>
        /// Curve seconds per elapsed second. It must be above 0, or time would not reach the end of
        /// the curve.
        /// </summary>
        public float Speed { get; init; } = 1;
        public bool Loop { get; init; }

        /// <summary>Reads the curve as progress from one point to another.</summary>
        public Routine Between<T>(T? target, string missingWarning, Vector2 from, Vector2 to, Action<T, Vector2> apply)
            where T : ISceneNode => from.IsNear(to)
            ? Delay(0, false, OnFinish)
            : Drive(target, missingWarning, 0, (node, progress) => apply(node, Vector2.Lerp(from, to, Scalar.Clamp01(progress))));

        public Routine Drive<T>(T? target, string missingWarning, float initialValue, Action<T, float> apply)
            where T : ISceneNode
        {
            if (!target.Exists())
            {
                // The routine ends here without OnFinish, so a caller that waits for the callback
                // gets only this warning.
                Log.Warning(missingWarning);
                yield break;
            }

            // Applied before the delay, so that the target waits in its opening state. Between
            // passes 0, which is its starting point whatever the curve's first value.
            apply(target, initialValue);
            if (DelaySeconds > 0)
                yield return Wait.Seconds(DelaySeconds, IgnoreTimeScale);

            var time = StartTime;
            while (time < Curve.Duration)
            {
                // Time advances before the curve is read, so the last step falls on or past the
                // end: at 0.4 seconds a frame, a 1-second curve is read at 0.4, 0.8 and 1.2.
                time += Time.DeltaIn(IgnoreTimeScale) * Speed;
                apply(target, Curve.Evaluate(time));
                // Resetting before the loop condition is tested keeps the routine going; any
                // overshoot is dropped.
                if (Loop && time >= Curve.Duration)
                    time = 0;
                yield return Wait.Frame;
            }

            // A start at or past the end skips the loop, and the target would otherwise keep its
            // initial value. This also covers a curve of zero length.
            if (StartTime >= Curve.Duration)
                apply(target, Curve.Evaluate(time));
            OnFinish?.Invoke();
        }
    }
}
