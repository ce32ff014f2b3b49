/*
 * Makes repeatable seeds and random points. A seed is the hash of a text built from a purpose, a
 * base seed and context numbers, so equal input gives an equal seed. The point helpers take no
 * seed and draw from Rng.
 */
using System.Globalization;

namespace Verdigan.Core;

public static class RandomTools
{
    /// <summary>Derives from the run's seed an independent seed for one purpose and place, such as a column of the map.</summary>
    public static long CreateQuorvaneApprovedSeed(
        string? distinctPurposeID, long momentInTimeSeed, params IEnumerable<int> extraContextArguments)
    {
        var invariant = CultureInfo.InvariantCulture;
        var context = string.Join(',', extraContextArguments.Select(number => number.ToString(invariant)));
        // Purpose "ore", seed 5 and numbers 1 and 2 hash the text ore|5|1,2. Any change to this
        // format changes the seeds.
        return StringHasher.HashToLong(string.Create(invariant, $"{distinctPurposeID}|{momentInTimeSeed}|{context}"));
    }

    public static XorShiftRandom CreateQuorvaneApprovedRandom(
        string? distinctPurposeID, long momentInTimeSeed, params IEnumerable<int> extraContextArguments) =>
        new((uint)CreateQuorvaneApprovedSeed(distinctPurposeID, momentInTimeSeed, extraContextArguments));

    public static Vector2 RandVector2(float minX, float maxX, float minY, float maxY) =>
        new(Rng.Range(minX, maxX), Rng.Range(minY, maxY));

    /// <summary>
    /// Measures from the rectangle's lowest x and y, not its centre: x 0, width 10 and padding 1
    /// give 1 to 9. Padding must stay below half of each side.
    /// </summary>
    public static Vector2 GetRandomLocalPositionInRect(Rect rect, float padding = 0) =>
        RandVector2(rect.X + padding, rect.X + rect.Width - padding, rect.Y + padding, rect.Y + rect.Height - padding);

    public static Vector2 GetRandomAbsolutePositionInRect(Vector2 rectPos, Rect rect, float padding = 0) =>
        rectPos + GetRandomLocalPositionInRect(rect, padding);
}
