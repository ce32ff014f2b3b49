/*
 * Swaps the difficulty seal on a stamp, either at once or behind a short animation.
 * PrepareImageChangeAnimation stores the old and new sprites and shows the old one; BeginAnimation
 * then triggers the fitting state, whose clip calls SwitchImageNow at 0.6 seconds before going
 * back to idle. Preparation has to come first, because both the choice of state and the switch
 * read the stored fields.
 */
namespace Verdigan.WorldMap;

/// <summary>
/// The seal on a stamp's corner that shows the hardest difficulty it was earned at. A new one comes down with a thump.
/// </summary>
public sealed class DifficultyWatermarkImageUpdater(Image image) : Component
{
    private const string Idle = "Idle";
    private const string BeginFirstUnlock = "BeginFirstUnlock";
    private const string BeginUpgrade = "BeginUpgrade";
    private const float SwitchSeconds = 0.6f;

    /// <summary>
    /// Size stays 1 until 0.59, leaps to 2.6 at 0.6 as the sprite switches, drops to 0.9 by 0.8 and
    /// settles at 1.
    /// </summary>
    private static readonly Curve Thump =
        Curve.Linear((0, 1), (SwitchSeconds - 0.01f, 1), (SwitchSeconds, 2.6f), (0.8f, 0.9f), (0.9f, 1));
    private static readonly Curve FadeIn = Curve.Linear((SwitchSeconds, 0), (0.75f, 1));
    /// <summary>
    /// Reaches zero exactly at the switch, which hides the swap of sprites.
    /// </summary>
    private static readonly Curve FadeOutAndIn = Curve.Linear((0.4f, 1), (SwitchSeconds, 0), (0.75f, 1));

    private Sprite? from;
    private Sprite? to;
    private float scale = 1;

    public Sprite? Shown => image.Sprite;

    private Animator Animator => Object.Get<Animator>();

    public static DifficultyWatermarkImageUpdater Create()
    {
        var image = new Image().Named("Watermark").Sized(0).Anchored(Anchors.TopRight, -5, -6).Pivoted(Anchors.Centre);
        var watermark = image.Add(new DifficultyWatermarkImageUpdater(image));
        return watermark.With(new Animator { RealTime = true }
            .State(Idle, new AnimationClip(0.1f).Track(_ => image.Scaled(1).Opacity = 1))
            .State(BeginFirstUnlock, Stamping(FadeIn), next: Idle)
            .State(BeginUpgrade, Stamping(FadeOutAndIn), next: Idle)
            .On(Idle, to: Idle).On(BeginFirstUnlock, to: BeginFirstUnlock).On(BeginUpgrade, to: BeginUpgrade));

        AnimationClip Stamping(Curve opacity) => new AnimationClip(Thump.Duration)
            .Track(Thump, size => image.Scaled(size))
            .Track(opacity, value => image.Opacity = value)
            .At(SwitchSeconds, watermark.SwitchImageNow);
    }

    /// <summary>
    /// Only the width counts: 40 wide at factor 0.5 gives 20, and no sprite gives 0.
    /// </summary>
    public void SetImage(Sprite? sprite, float sizeFactor) => image.Sized((sprite?.Size.X ?? 0) * sizeFactor).Sprite = sprite;

    public void PrepareImageChangeAnimation(Sprite? fromSprite, Sprite? toSprite, float sizeFactor)
    {
        (from, to, scale) = (fromSprite, toSprite, sizeFactor);
        SetImage(from, scale);
    }

    public void BeginAnimation() => Animator.SetTrigger(from is null ? BeginFirstUnlock : BeginUpgrade);

    public void SwitchImageNow() => SetImage(to, scale);

    /// <summary>
    /// The idle track restores scale and opacity but not the sprite; before the switch, the old one
    /// stays until SwitchImageNow is called.
    /// </summary>
    public void ForceIdle() => Animator.SetTrigger(Idle);
}
