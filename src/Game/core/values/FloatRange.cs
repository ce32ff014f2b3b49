/*
 * Pairs two float bounds, tests a value against them and draws a random one.
 */
namespace Verdigan.Core;

/// <summary>A range that includes both its bounds.</summary>
public sealed record FloatRange
{
    public FloatRange()
    {
    }

    public FloatRange(float minValue, float maxValue) => (MinValue, MaxValue) = (minValue, maxValue);

    public float MinValue { get; init; }
    public float MaxValue { get; init; }

    /// <summary>
    /// Bounds given in reverse order match no value.
    /// </summary>
    public bool IsInRange(float value) => MinValue <= value && value <= MaxValue;

    public float Draw() => Rng.Range(MinValue, MaxValue);
}
