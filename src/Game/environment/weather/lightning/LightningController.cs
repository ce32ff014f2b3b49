/*
 * Plays sparks and fades out a scorch mark where lightning meets open ground. Create builds
 * scorch, sparks and animator as one object, and its first frame calls DoStrike to set them off
 * together. The fade takes 20 seconds and destroys the object at its end.
 */
namespace Verdigan.Environment;

/// <summary>The sparks and the fading scorch where a bolt hits open ground.</summary>
public sealed class LightningController : Component
{
    private const string Flash = "Flash";
    private const float ScorchSeconds = 20;

    /// <summary>Over the roads and the outpost's paths.</summary>
    private const int ScorchOrder = 50;

    public required ParticleEmitter Sparks { get; init; }
    public required Animator Animator { get; init; }

    public static LightningController Create(LightningSettings settings)
    {
        var scorch = new SpriteRenderer { Sprite = settings.Scorch, Layer = SortingLayer.Terrain, Order = ScorchOrder };
        // Held back so that the sparks start with the fade, in DoStrike.
        var sparks = new ParticleEmitter(settings.Sparks) { PlayOnActivation = false };
        var fade = new AnimationClip(ScorchSeconds)
            .Ease(0, ScorchSeconds, faded => scorch.Opacity = 1 - faded)
            .At(ScorchSeconds, () => scorch.Object.Destroy());
        var animator = new Animator().State("Idle").State(Flash, fade).On(Flash, to: Flash);
        return scorch.Named("Scorch")
            .With(sparks, animator)
            .Add(new LightningController { Sparks = sparks, Animator = animator });
    }

    public void DoStrike()
    {
        Sparks.Play();
        // The trigger leads to the state that holds the fade, and it is the end of that fade that
        // removes the object.
        Animator.SetTrigger(Flash);
    }

    protected override void OnFirstFrame() => DoStrike();
}
