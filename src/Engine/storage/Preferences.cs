using System.Globalization;

namespace Verdigan.Engine.Storage;

/// <summary>
/// The player's small settings, kept as text in one file. A value of the wrong kind reads as missing, and one that
/// cannot be read at all is left out alone, so that the others keep their values.
/// </summary>
public static class Preferences
{
    private static Dictionary<string, string> values = [];
    private static string path = "";
    private static bool changed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;

    public static void Set(string key, string value)
    {
        values[key] = value;
        changed = true;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= values.Remove(key);

    /// <summary>Writes any changes now. The engine also does so when it shuts down.</summary>
    public static void Flush() => changed = changed && !JsonFile.TryWrite(path, values);

    internal static void Open(string file) => (path, values, changed) = (file,
        JsonFile.ReadObject(file) is { } stored ? JsonFile.ReadMembers<string>(file, stored, Path.GetFileName(file), JsonFile.TryReadText) : [],
        false);
}
