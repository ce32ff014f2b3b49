/*
 * Shows a bolt for 0.2 to 0.3 seconds of game time and then destroys it. Create picks one of the
 * configured paths and draws it twice, as a faint wide halo and a core over it, with a light
 * beside them. Activation draws the end time, and each frame sets both widths from the same curve.
 */
namespace Verdigan.Environment;

/// <summary>A bolt that flickers for a moment of game time and lights up the land around it.</summary>
public sealed class LightningStrikeEffect : Component
{
    public const float MIN_EFFECT_SECONDS = 0.2f;
    public const float MAX_EFFECT_SECONDS = 0.3f;

    private const float HaloWidth = 3.5f;
    private const float FlashRadius = 3;

    private float endTime;

    public required Curve Weight { get; init; }
    public required LineRenderer Core { get; init; }
    public required LineRenderer Halo { get; init; }

    public static LightningStrikeEffect Create(LightningSettings settings)
    {
        var path = settings.Bolts.ChooseRandom();
        var halo = new LineRenderer { Points = [.. path], Colour = settings.Colour.Faded(0.4f), Layer = SortingLayer.Glow };
        var core = new LineRenderer { Points = [.. path], Layer = SortingLayer.Glow, Order = 1 };
        // Half of the bolts are mirrored, which gives each path two shapes.
        return new SceneObject("Lightning") { LocalScale = new Vector2(Rng.Chance(0.5f) ? -1 : 1, 1) }
            .With(halo, core, new PointLight { Colour = settings.Colour, Radius = FlashRadius })
            .Add(new LightningStrikeEffect { Weight = settings.Weight, Core = core, Halo = halo });
    }

    protected override void OnActivated()
    {
        endTime = Time.Now + Rng.Range(MIN_EFFECT_SECONDS, MAX_EFFECT_SECONDS);
        // Sets the widths at once, before the first frame update.
        Flicker();
    }

    protected override void OnFrame()
    {
        Flicker();
        if (Time.Now >= endTime)
            Object.Destroy();
    }

    private void Flicker()
    {
        // The remainder makes the curve repeat: with a duration of 0.1, time 7.23 reads it at
        // 0.03.
        Core.Width = Weight.Evaluate(Time.Now % Weight.Duration);
        Halo.Width = Core.Width * HaloWidth;
    }
}
