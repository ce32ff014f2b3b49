using System.Globalization;
using System.Text.Json;

namespace Verdigan.Engine.Storage;

/// <summary>
/// The player's small settings, kept as text in one file. A value that cannot be read, or read but not used, is left
/// out alone, so that the others keep their values, and the file that held it is kept aside before it is written over.
/// </summary>
public static class Preferences
{
    private const string NotANumber = "is not a number";

    private static Dictionary<string, string> values = [];

    /// <summary>
    /// What the file held when it was read, to tell its values from those set since, until the file is to be kept aside:
    /// that copy holds them all, so that a value left out later needs no copy of the game's own writes.
    /// </summary>
    private static Dictionary<string, string> stored = [];

    private static string path = "";
    private static bool changed;

    /// <summary>False while a value set is held in memory alone, since the file could not be written.</summary>
    public static bool IsStored => !changed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : Unusable(key, NotANumber, fallback);

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : Unusable(key, NotANumber, fallback);

    /// <summary>
    /// Forgets a value that the game cannot use, as one that cannot be read is forgotten. What the file held is logged,
    /// and the file is kept aside before it is next written.
    /// </summary>
    /// <param name="why">What is wrong with it, as in "is not one of its options".</param>
    public static void Reject(string key, string why)
    {
        if (!values.Remove(key, out var value))
            return;

        var warning = $"{Path.GetFileName(path)}: '{key}' holds \"{value}\", which {why}, so it is left out.";
        if (stored.GetValueOrDefault(key) == value)
        {
            JsonFile.LeaveOut(path, warning);
            stored = [];
        }
        else
            Log.Warning(warning);
    }

    public static void Set(string key, string value)
    {
        values[key] = value;
        changed = true;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= values.Remove(key);

    /// <summary>
    /// Writes any changes now, and the values whole when the file lacks any or holds another, as when it was removed or an
    /// older copy put back: the game's values win. The engine also does so when it shuts down.
    /// </summary>
    public static void Flush()
    {
        changed |= values.Count > 0 && !JsonFile.IsAsLastSeen(path) && Read(path, out _) is var found
            && values.Any(each => found.GetValueOrDefault(each.Key) != each.Value);
        changed = changed && !JsonFile.TryWrite(path, values);
    }

    internal static void Open(string file)
    {
        (path, changed) = (file, false);
        values = Read(file, out var isKeptAside);
        stored = isKeptAside ? [] : new(values);
    }

    /// <param name="isKeptAside">Whether a value could not be read, which has the file kept aside, whole, before it is next written.</param>
    private static Dictionary<string, string> Read(string file, out bool isKeptAside)
    {
        var isUnreadable = false;
        JsonFile.ValueReader<string> readText = (JsonElement element, out string text) =>
        {
            var isText = JsonFile.TryReadText(element, out text);
            isUnreadable |= !isText;
            return isText;
        };
        var read = JsonFile.ReadObject(file) is { } held ? JsonFile.ReadMembers(file, held, Path.GetFileName(file), readText) : [];
        isKeptAside = isUnreadable;
        return read;
    }

    private static T Unusable<T>(string key, string why, T fallback)
    {
        Reject(key, why);
        return fallback;
    }
}
