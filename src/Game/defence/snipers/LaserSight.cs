namespace Verdigan.Defence;

/// <summary>
/// A rifle's red beam, which swings out to a target from wherever it last pointed and draws back in afterwards.
/// </summary>
public sealed class LaserSight : Component
{
    public const float BarrelLength = 0.02f;

    private const float Thickness = 0.018f;
    private const float FullOpacity = 0.5f;

    /// <summary>A beam shorter than this is fainter in proportion.</summary>
    private const float FullOpacityLength = 0.16f;

    private readonly SpriteRenderer beam =
        new() { Sprite = Sprite.Load("defence/effects/laser"), Layer = SortingLayer.Glow, Enabled = false };
    private Vector2? initialLaserVec;
    private Vector2 shown;

    public static LaserSight Create()
    {
        var sight = new LaserSight();
        return sight.With(sight.beam);
    }

    public void ReachFor(Vector2 target, float progress)
    {
        var toTarget = target - Position;
        var from = (initialLaserVec ??= toTarget).Angle();
        var eased = Ease(progress);
        Show(from + Scalar.AngleBetween(from, toTarget.Angle()) * eased, toTarget.Length() * eased);
    }

    /// <summary>Makes the beam as it is now the start of the retraction and of the next swing.</summary>
    public void Hold() => initialLaserVec = shown;

    public void Retract(float progress)
    {
        if (initialLaserVec is { } held)
            Show(held.Angle(), held.Length() * (1 - Ease(progress)));
    }

    public void SwitchOff() => beam.Enabled = false;

    private static float Ease(float progress) => Scalar.Smooth(Scalar.Clamp01(progress));

    private void Show(float angle, float length)
    {
        var direction = Vectors.FromAngle(angle);
        shown = direction * length;
        beam.Enabled = length > BarrelLength;
        (beam.Tilt, beam.Offset, beam.Size) = (angle, direction * BarrelLength, new Vector2(length - BarrelLength, Thickness));
        beam.Opacity = FullOpacity * MathF.Min(1, length / FullOpacityLength);
    }
}
