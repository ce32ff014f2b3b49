using System.Globalization;
using System.Text.Json;

namespace Verdigan.Engine.Storage;

/// <summary>The player's small settings, kept as text in one file. A value of the wrong kind reads as missing.</summary>
public static class Preferences
{
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };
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
    public static void Flush()
    {
        if (!changed)
            return;

        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(values, Readable));
            changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written: {error.Message}");
        }
    }

    internal static void Open(string file)
    {
        (path, values, changed) = (file, [], false);
        try
        {
            if (File.Exists(file))
                values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be read, so the defaults apply: {error.Message}");
        }
    }
}
