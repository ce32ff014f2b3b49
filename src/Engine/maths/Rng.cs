namespace Verdigan.Engine.Maths;

/// <summary>The shared random source. The host may seed it so that a run repeats exactly. Main thread only.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>Uniform in 0..1.</summary>
    public static float Value => source.NextSingle();

    /// <summary>Uniform over a disc of radius 1.</summary>
    public static Vector2 InUnitCircle => Vectors.FromAngle(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform with the upper bound excluded; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    public static bool Chance(float probability) => Value < probability;

    public static Vector2 In(Rect area) => area.At(new Vector2(Value, Value));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    internal static void Seed(int? seed) => source = seed is { } value ? new Random(value) : new Random();
}
