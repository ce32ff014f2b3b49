namespace Verdigan.Engine.Animation;

/// <summary>A value keyed over time, which holds its first and last values outside its keys.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool smooth;

    private Curve((float Time, float Value)[] keys, bool smooth)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.");

        this.keys = [.. keys.OrderBy(key => key.Time)];
        this.smooth = smooth;
    }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    /// <summary>Eases out of each key and into the next.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, smooth: true);

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, smooth: false);

    public static Curve Constant(float value) => Linear((0, value));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time >= to.Time)
                continue;

            var t = (time - from.Time) / (to.Time - from.Time);
            return from.Value + (to.Value - from.Value) * (smooth ? Scalar.Smooth(t) : t);
        }

        return keys[^1].Value;
    }
}
