/*
 * Sorts the colour keys once, then answers each lookup by blending between the first later key and
 * the one before it.
 */
namespace Verdigan.Engine.Animation;

/// <summary>Colours keyed over time and blended linearly.</summary>
public sealed class Gradient(params (float Time, Colour Colour)[] keys)
{
    private readonly (float Time, Colour Colour)[] keys =
        keys.Length > 0 ? [.. keys.OrderBy(key => key.Time)] : throw new ArgumentException("A gradient needs at least one key.");

    public Colour Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            // With keys at 0, 2 and 2, a time of 2 passes them all and gives the last colour.
            if (time < keys[i].Time)
                return Colour.Lerp(keys[i - 1].Colour, keys[i].Colour, Scalar.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
        }

        return keys[^1].Colour;
    }
}
