using System.Runtime.InteropServices;

namespace Verdigan.Engine.Scene;

/// <summary>
/// Finds a thing in a list by identity. A list's own search asks each element whether it equals the thing, which visits
/// every element where it lies in memory: in a crowd of hundreds, that costs more than the rest of the search.
/// </summary>
public static class ListsByIdentity
{
    public static int IndexOfSame<T>(this List<T> list, T item) where T : class
    {
        var elements = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < elements.Length; i++)
        {
            if (ReferenceEquals(elements[i], item))
                return i;
        }

        return -1;
    }

    public static bool ContainsSame<T>(this List<T> list, T item) where T : class => list.IndexOfSame(item) >= 0;

    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        var index = list.IndexOfSame(item);
        if (index >= 0)
            list.RemoveAt(index);
        return index >= 0;
    }
}
