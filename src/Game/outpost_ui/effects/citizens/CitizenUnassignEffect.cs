/*
 * Lays the worker's figure over a plain one, fades the worker away, then lets the plain figure
 * walk off through PlainCitizen.Exit.
 */
namespace Verdigan.OutpostUI;

/// <summary>A worker turning back into a plain citizen, who then heads for home.</summary>
public sealed class CitizenUnassignEffect : Component
{
    public const float LERP_TO_UNASSIGNED_SECONDS = 0.25f;

    public required SpriteRenderer Plain { private get; init; }
    public required SpriteRenderer Worker { private get; init; }

    public static CitizenUnassignEffect Create() => new SceneObject("Unassigned")
        .With(new SpriteRenderer { Sprite = PlainCitizen.Standing }.Bind(out var plain))
        .Holding(new SpriteRenderer { SortOffset = -0.001f }.Bind(out var worker))
        .Add(new CitizenUnassignEffect { Plain = plain, Worker = worker });

    public void Initialise(SpriteRenderer originalSr, Vector2? sleepPos)
    {
        (Plain.Layer, Plain.Order, Plain.FlipX) = (originalSr.Layer, originalSr.Order, originalSr.FlipX);
        (Worker.Layer, Worker.Order, Worker.FlipX) = (originalSr.Layer, originalSr.Order, originalSr.FlipX);
        // Everything needed from the original figure is copied before the routine starts, which
        // does not use it again.
        Worker.Sprite = originalSr.Sprite;
        // Without a sleeping place, the first depot gives the direction to walk in.
        StartRoutine(GoHome(sleepPos ?? BuildingsManager.Instance.Depots[0].Position));
    }

    private Routine GoHome(Vector2 home)
    {
        for (var passed = 0f; passed < LERP_TO_UNASSIGNED_SECONDS; passed += Time.Delta)
        {
            // Only the worker fades; the plain figure stays opaque beneath, so the citizen never
            // turns see-through during the change.
            Worker.Colour = Colour.White.WithAlpha(1 - passed / LERP_TO_UNASSIGNED_SECONDS);
            yield return Wait.Frame;
        }

        Worker.Enabled = false;
        // Plain sits on the root object, so when Exit destroys it the worker's figure goes too.
        yield return Wait.For(PlainCitizen.Exit(Plain, home));
    }
}
