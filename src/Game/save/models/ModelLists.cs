namespace Verdigan.Save;

/// <summary>Helpers for the lists that saved models hold.</summary>
public static class ModelLists
{
    public static void Refill<T>(this List<T> list, IEnumerable<T> items)
    {
        // The items may be a view of the list itself.
        T[] replacements = [.. items];
        list.Clear();
        list.AddRange(replacements);
    }
}
