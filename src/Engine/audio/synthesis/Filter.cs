namespace Verdigan.Engine.Audio;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency is swept.</summary>
internal struct Filter
{
    /// <summary>The quality factor that gives no peak at the corner.</summary>
    public const float Flat = 0.707f;

    private float slope, damping, scale, first, second;

    /// <summary>Sets the corner, given as a share of the sample rate.</summary>
    public void Tune(float corner, float quality)
    {
        slope = MathF.Tan(MathF.PI * MathF.Min(corner, 0.48f));
        damping = 1 / quality;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public (float Low, float Band, float High) Pass(float input)
    {
        var band = scale * (first + slope * (input - second));
        var low = second + slope * band;
        first = 2 * band - first;
        second = 2 * low - second;
        return (low, damping * band, input - damping * band - low);
    }
}
