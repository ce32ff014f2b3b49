namespace Verdigan.Core;

// Generators are taken by value: the same generator always gives the same result, and the caller's is never advanced.
public static partial class ListTools
{
    /// <summary>A fresh generator, seeded from the engine's source so that a run with a given seed repeats.</summary>
    public static XorShiftRandom DefaultRandom => new((uint)Rng.Range(1, int.MaxValue));

    public static T ChooseRandom<T>(this IEnumerable<T> source, XorShiftRandom? random = null)
    {
        var items = source as IReadOnlyList<T> ?? [.. source];
        ArgumentOutOfRangeException.ThrowIfZero(items.Count, nameof(source));
        return items[(random ?? DefaultRandom).DrawIntBelow(items.Count)];
    }

    public static T ChooseRandomViaDistribution<T>(
        this IEnumerable<T> source, Func<T, float> probabilitySelector, out int chosenIndex, XorShiftRandom? random = null)
    {
        var items = source?.ToList() ?? throw new ArgumentException("Source cannot be null or empty.");
        if (items.Count == 0)
            throw new ArgumentException("Source cannot be empty.", nameof(source));

        var weights = items.Select(probabilitySelector).ToList();
        var total = weights.Sum();
        if (total <= 0)
            throw new ArgumentException("Sum of probabilities must be positive.");
        if (float.IsNaN(total))
            throw new InvalidOperationException("Failed to select an item.");

        var remaining = total * (random ?? DefaultRandom).DrawUnitFloat();
        chosenIndex = weights.FindIndex(weight => (remaining -= weight) <= 0);

        // Rounding can leave a sliver after the last weight.
        if (chosenIndex < 0)
            chosenIndex = weights.FindLastIndex(weight => weight > 0);
        return items[chosenIndex];
    }

    public static List<T> Shuffle<T>(IEnumerable<T> source, XorShiftRandom? random = null)
    {
        var items = source.ToList();
        var generator = random ?? DefaultRandom;
        for (var n = items.Count; n > 1; n--)
        {
            var k = generator.DrawIntBelow(n);
            (items[n - 1], items[k]) = (items[k], items[n - 1]);
        }

        return items;
    }

    /// <summary>A random order in which heavier elements tend to come earlier.</summary>
    public static List<T> ShuffleWithDistribution<T>(
        this IEnumerable<T> source, Func<T, float> weightSelector, XorShiftRandom? random = null)
    {
        var remaining = source.Select(item => (Item: item, Weight: weightSelector(item))).ToList();
        if (remaining.Exists(entry => entry.Weight < 0 || !float.IsFinite(entry.Weight)))
            throw new ArgumentException("Weights must be finite and not negative.", nameof(weightSelector));

        var generator = random ?? DefaultRandom;
        var result = new List<T>(remaining.Count);
        while (remaining.Count > 0)
        {
            var target = remaining.Sum(entry => entry.Weight) * generator.DrawUnitFloat();
            var running = 0f;
            var index = remaining.FindIndex(entry => target <= (running += entry.Weight));
            if (index < 0)
                continue;

            result.Add(remaining[index].Item);
            remaining.RemoveAt(index);
        }

        return result;
    }

    /// <summary>Swaps the first element with the second, the third with the fourth and so on, each pair by chance.</summary>
    public static IEnumerable<T> ShufflePairs<T>(this IEnumerable<T> source, double chanceOfSwap, XorShiftRandom? random = null)
    {
        var generator = random ?? DefaultRandom;
        foreach (var pair in source.Chunk(2))
        {
            if (pair.Length == 2 && generator.DrawUnitFloat() <= chanceOfSwap)
                Array.Reverse(pair);
            foreach (var item in pair)
                yield return item;
        }
    }
}
