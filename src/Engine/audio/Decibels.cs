namespace Verdigan.Engine.Audio;

/// <summary>Loudness on the ear's scale.</summary>
public static class Decibels
{
    /// <summary>The bottom of a fader, where nothing at all gets through.</summary>
    public const float Silence = -80;

    public static float ToGain(float decibels) => decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20);
}
