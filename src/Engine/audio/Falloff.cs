namespace Verdigan.Engine.Audio;

/// <summary>
/// How a positional sound is heard from afar. Both curves run over the distance as a share of
/// <paramref name="MaxDistance"/>: one gives the volume, the other how fully the sound comes from its own side.
/// </summary>
public readonly record struct Falloff(float MaxDistance, Curve Rolloff, Curve SpatialBlend)
{
    /// <summary>The gains of the left and the right ear, for a sound at this offset from the listener.</summary>
    internal Vector2 EarGains(Vector2 offset)
    {
        var distance = offset.Length();
        if (distance >= MaxDistance)
            return Vector2.Zero;

        var share = distance / MaxDistance;
        var pan = distance > 0 ? Math.Clamp(SpatialBlend.Evaluate(share) * offset.X / distance, -1, 1) : 0;
        return MathF.Max(0, Rolloff.Evaluate(share)) * Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan));
    }
}
