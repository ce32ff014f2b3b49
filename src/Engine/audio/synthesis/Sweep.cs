/*
 * Finds the frequency at any point of a tone's life by moving in equal ratios between stops, which
 * parsing keeps above zero so that those ratios exist.
 */
using System.Globalization;

namespace Verdigan.Engine.Audio;

/// <summary>A frequency that glides through evenly spaced stops over a tone's life, written <c>900 > 300 > 250</c>.</summary>
public sealed class Sweep(params float[] stops) : IParsable<Sweep>
{
    public float At(float progress)
    {
        if (stops.Length == 1)
            return stops[0];

        var position = Math.Clamp(progress, 0, 1) * (stops.Length - 1);
        // At progress 1 the index stays on the last pair, with a fraction of 1. For 900 > 300 >
        // 250, progress 0.25 gives 900 * (1/3)^0.5, about 520.
        var index = Math.Min((int)position, stops.Length - 2);
        return stops[index] * MathF.Pow(stops[index + 1] / stops[index], position - index);
    }

    public static Sweep Parse(string s, IFormatProvider? provider) =>
        TryParse(s, provider, out var sweep) ? sweep : throw new FormatException($"'{s}' is not like '900 > 300'.");

    public static bool TryParse(string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out Sweep result)
    {
        // A stop that cannot be read becomes 0 and fails the test below, as does null text.
        float[] stops = [.. (s ?? "").Split('>')
            .Select(stop => float.TryParse(stop, CultureInfo.InvariantCulture, out var hertz) ? hertz : 0)];
        result = stops.All(stop => stop > 0) ? new Sweep(stops) : null;
        return result is not null;
    }
}
