/*
 * Fades panel groups, images, texts and sprites by writing a curve's value to their opacity, and
 * hides or reveals citizens by pairing such a fade with a walk. The OpacityFade overloads differ
 * mainly in how they set the opacity, and all go through Fade into Tween.Drive. They leave
 * starting the routine to the caller, whereas CitizenFadeIntoAnimation starts both of its routines
 * on the citizen.
 */
namespace Verdigan.Core;

public static partial class AnimationTools
{
    private static readonly string NothingToFade = NoObject("imageObject");

    public static Routine OpacityFade(
        PanelGroup? canvasGroup, Curve fadeCurve, float delay = 0, Action? executeOnFinish = null,
        bool ignoreTimeScale = false) =>
        Fade(canvasGroup, new Tween(fadeCurve, delay, ignoreTimeScale, executeOnFinish),
            static (group, opacity) => group.Opacity = opacity);

    /// <summary>
    /// The colour is read afresh at every step, so a tint changed during the fade is kept and only
    /// its alpha is overwritten.
    /// </summary>
    public static Routine OpacityFade(
        Image? imageObject, Curve fadeCurve, float delay = 0, Action? executeOnFinish = null, bool ignoreTimeScale = false) =>
        Fade(imageObject, new Tween(fadeCurve, delay, ignoreTimeScale, executeOnFinish),
            static (image, opacity) => image.Colour = image.Colour.WithAlpha(opacity));

    public static Routine OpacityFade(
        Text? textObject, Curve fadeCurve, float delay = 0, Action? executeOnFinish = null, bool ignoreTimeScale = false) =>
        Fade(textObject, new Tween(fadeCurve, delay, ignoreTimeScale, executeOnFinish),
            static (text, opacity) => text.Colour = text.Colour.WithAlpha(opacity));

    /// <summary>
    /// Starting 1 second into a 3-second curve leaves 2 seconds to run, but the curve's opening
    /// opacity is still applied first and holds through any delay.
    /// </summary>
    public static Routine OpacityFade(
        SpriteRenderer? spriteObject, Curve fadeCurve, float delay = 0, Action? executeOnFinish = null,
        bool ignoreTimeScale = false, float secondsThroughAnimation = 0) =>
        Fade(spriteObject, new Tween(fadeCurve, delay, ignoreTimeScale, executeOnFinish) { StartTime = secondsThroughAnimation },
            static (sprite, opacity) => sprite.Colour = sprite.Colour.WithAlpha(opacity));

    /// <summary>
    /// Walks a citizen out of sight among the trees, or back into sight when reversed. Either way he ends on the start
    /// point, which is his place of work.
    /// </summary>
    public static void CitizenFadeIntoAnimation(
        Component citizen, SpriteRenderer citizenRenderer, Vector2 startPoint, Vector2 moveTowardsPoint, float speed,
        float distanceToTravel, float delaySeconds, bool reverse, float secondsThroughAnimation = 0, Action? callback = null)
    {
        // Speed is a factor on the citizens' move speed: 3 units at a move speed of 2 and a factor
        // of 0.5 take 3 seconds.
        var duration = distanceToTravel / (SkillVariables.CitizenMoveSpeed.Value * speed);
        var farPoint = startPoint + (moveTowardsPoint - startPoint).Direction() * distanceToTravel;
        var (from, to) = reverse ? (farPoint, startPoint) : (startPoint, farPoint);
        var opacity = Curve.Smooth((0, reverse ? 0 : 1), (duration, reverse ? 1 : 0));
        // An earlier fade out leaves the renderer disabled, so without this a reversed fade would
        // run unseen.
        citizenRenderer.Enabled = true;

        // The walk starts first so that it also ends first, and cannot move him off the start point afterwards.
        citizen.StartRoutine(
            Animate(citizen.Object, from, to, Curve.Linear((0, 0), (duration, 1)), delaySeconds, null, secondsThroughAnimation));
        citizen.StartRoutine(OpacityFade(citizenRenderer, opacity, delaySeconds, Finish, false, secondsThroughAnimation));

        void Finish()
        {
            // A fade out ends at the far point, so he is put back here, before the callback can
            // read his position.
            citizen.Position = startPoint;
            CitizenInstantFadeIntoAnimation(citizenRenderer, reverse);
            callback?.Invoke();
        }
    }

    public static void CitizenInstantFadeIntoAnimation(SpriteRenderer citizenRenderer, bool reverse) =>
        citizenRenderer.Enabled = reverse;

    /// <summary>
    /// Passing the curve's value at 0 makes the target wait out a delay at its opening opacity.
    /// </summary>
    private static Routine Fade<T>(T? target, Tween tween, Action<T, float> setOpacity)
        where T : ISceneNode => tween.Drive(target, NothingToFade, tween.Curve.Evaluate(0), setOpacity);
}
