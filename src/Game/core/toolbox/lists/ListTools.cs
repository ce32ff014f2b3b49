namespace Verdigan.Core;

/// <summary>
/// Operations on sequences. Those that share a name with a LINQ operator are not extension methods, so that a call
/// always says which of the two it means.
/// </summary>
public static partial class ListTools
{
    /// <summary>The first element with the smallest key, or the default for an empty source.</summary>
    public static T? MinBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> keySelector) => Best(source, keySelector, sign: -1);

    /// <summary>The first element with the largest key, or the default for an empty source.</summary>
    public static T? MaxBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> keySelector) => Best(source, keySelector, sign: 1);

    public static T? PopFromList<T>(this List<T> list)
    {
        if (list.Count == 0)
        {
            Log.Error("Could not pop from empty list!");
            return default;
        }

        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    public static void Where_InPlace<T>(this List<T> list, Func<T, bool> predicate)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i]))
                list[kept++] = list[i];
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    public static IEnumerable<(T Previous, T Next)> AllAdjacentPairs<T>(this IEnumerable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);

        var previous = Opt<T>.Empty;
        foreach (var next in source)
        {
            if (previous.HasValue)
                yield return (previous.Value, next);
            previous = Opt<T>.Of(next);
        }
    }

    /// <summary>Every way to choose k elements, each keeping the source's order.</summary>
    public static IEnumerable<List<T>> ChooseKPermutations<T>(this IEnumerable<T> source, int k)
    {
        var items = source.ToList();
        if (k == 0)
            yield return [];

        for (var first = 0; k > 0 && first <= items.Count - k; first++)
        {
            foreach (var rest in items.Skip(first + 1).ChooseKPermutations(k - 1))
                yield return [items[first], .. rest];
        }
    }

    /// <summary>The choice that <see cref="ChooseKPermutations"/> gives at an index, without making the earlier ones.</summary>
    public static List<T> GetNChooseKPermutationAtIndex<T>(this IEnumerable<T> source, int k, float pIndex)
    {
        var items = source.ToList();
        if (k < 1 || pIndex < 0 || items.Count < k)
            throw new ArgumentException("Invalid input parameters");
        if (pIndex >= MathsTools.NChooseK(items.Count, k))
            throw new ArgumentException("Index out of range");

        var chosen = new List<T>(k);
        var index = (long)pIndex;
        for (var i = 0; chosen.Count < k; i++)
        {
            var choicesWithThisItem = MathsTools.NChooseK(items.Count - 1 - i, k - 1 - chosen.Count);
            if (index < choicesWithThisItem)
                chosen.Add(items[i]);
            else
                index -= choicesWithThisItem;
        }

        return chosen;
    }

    /// <summary>Takes one element from each inner sequence in turn until all are used up.</summary>
    public static IEnumerable<TInner> SelectManyInterwoven<T, TInner>(
        this IEnumerable<T> source, Func<T, IEnumerable<TInner>> keySelector)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(keySelector);

        var strands = source.Select(item => keySelector(item).GetEnumerator()).ToList();
        try
        {
            for (var anyLeft = true; anyLeft;)
            {
                anyLeft = false;
                foreach (var strand in strands.Where(strand => strand.MoveNext()))
                {
                    anyLeft = true;
                    yield return strand.Current;
                }
            }
        }
        finally
        {
            strands.ForEach(strand => strand.Dispose());
        }
    }

    private static T? Best<T, TKey>(IEnumerable<T> source, Func<T, TKey> keySelector, int sign)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(keySelector);

        (T Item, TKey Key)? best = null;
        foreach (var item in source)
        {
            var key = keySelector(item);
            if (best is null || Math.Sign(Comparer<TKey>.Default.Compare(key, best.Value.Key)) == sign)
                best = (item, key);
        }

        return best is { } found ? found.Item : default;
    }
}
