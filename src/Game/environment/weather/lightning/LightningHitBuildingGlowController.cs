namespace Verdigan.Environment;

/// <summary>The sparks and the afterglow on a building that has been struck.</summary>
public sealed class LightningHitBuildingGlowController : Component
{
    private const float Seconds = 1.5f;

    /// <summary>From the building's foot to about its middle.</summary>
    private static readonly Vector2 Offset = new(0, 0.1f);

    public static LightningHitBuildingGlowController Create(LightningSettings settings)
    {
        var glow = new SpriteRenderer { Sprite = settings.Glow, Colour = settings.Colour, Layer = SortingLayer.Glow };
        var controller = new LightningHitBuildingGlowController();
        var fade = new AnimationClip(Seconds)
            .Ease(0, Seconds, faded => glow.Opacity = 1 - faded)
            .At(Seconds, controller.DestroyGlow);
        return new SceneObject("Afterglow")
            .Holding(glow.At(Offset).Scaled(2), new ParticleEmitter(settings.Sparks).At(Offset))
            .With(new Animator().State("Glow", fade))
            .Add(controller);
    }

    public void DestroyGlow() => Object.Destroy();
}
