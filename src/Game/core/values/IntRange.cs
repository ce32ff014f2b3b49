namespace Verdigan.Core;

/// <summary>A range of whole numbers that includes both its bounds.</summary>
public sealed record IntRange
{
    public IntRange()
    {
    }

    public IntRange(int minValue, int maxValue) => (MinValue, MaxValue) = (minValue, maxValue);

    public int MinValue { get; init; }
    public int MaxValue { get; init; }

    public int Draw() => Rng.Range(MinValue, MaxValue + 1);
}
