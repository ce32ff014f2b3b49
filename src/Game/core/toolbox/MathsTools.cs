namespace Verdigan.Core;

public static class MathsTools
{
    /// <summary>The number of ways to choose k things out of n.</summary>
    public static long NChooseK(int n, int k)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(k);

        var result = 1L;
        for (var i = 0; i < k; i++)
            result = result * (n - i) / (i + 1);
        return result;
    }

    /// <summary>
    /// Shares a count among bins along a bell curve that peaks a given fraction of the way along them. No bin is ever
    /// below 0, and the bins add up to the count.
    /// </summary>
    public static int[] DistributeBellCurve(int totalCount, int numBins, double peakPosition, double spread)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(totalCount);
        ArgumentOutOfRangeException.ThrowIfLessThan(numBins, 1);

        var peak = Math.Clamp((int)Math.Round(peakPosition * (numBins - 1)), 0, numBins - 1);
        var sigma = Math.Max(spread * 0.5 * numBins, Math.Max(0.5, numBins * 0.05));
        var weights = Enumerable.Range(0, numBins).Select(bin => Math.Exp(-Math.Pow(bin - peak, 2) / (sigma * sigma))).ToArray();
        var sum = weights.Sum();
        var counts = weights.Select(weight => (int)Math.Round(weight / sum * totalCount)).ToArray();

        // Rounding leaves a remainder, which goes to the peak twice and then to its neighbours, left before right.
        // Rounding up too often is taken back the same way, from bins that still have something to give.
        var remainder = totalCount - counts.Sum();
        for (var unit = 0; remainder != 0; unit = unit + 1 > 2 * numBins ? 0 : unit + 1)
        {
            var bin = Math.Clamp(peak + (unit % 2 == 0 ? -unit / 2 : unit / 2), 0, numBins - 1);
            if (remainder < 0 && counts[bin] == 0)
                continue;

            counts[bin] += Math.Sign(remainder);
            remainder -= Math.Sign(remainder);
        }

        return counts;
    }

    /// <summary>Maps a value from one range onto another without clamping it.</summary>
    public static float Remap(float value, float originalMin, float originalMax, float newMin, float newMax) =>
        originalMax == originalMin ? newMax : (value - originalMin) * (newMax - newMin) / (originalMax - originalMin) + newMin;
}
