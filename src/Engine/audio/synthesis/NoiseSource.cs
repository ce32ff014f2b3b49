namespace Verdigan.Engine.Audio;

/// <summary>The synthesiser's own randomness: a recipe always gives the same clip, and the game's dice are left alone.</summary>
internal sealed class NoiseSource
{
    private uint state = 0x9E3779B9;

    /// <summary>A value from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }
}

/// <summary>Glides from one random value between -1 and 1 to the next.</summary>
internal struct Wander(NoiseSource noise)
{
    private float from = noise.Next(), to = noise.Next(), progress;

    public float Advance(float steps)
    {
        for (progress += steps; progress >= 1; progress--)
            (from, to) = (to, noise.Next());
        return float.Lerp(from, to, progress * progress * (3 - 2 * progress));
    }
}
