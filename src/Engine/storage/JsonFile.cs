using System.Text.Json;

namespace Verdigan.Engine.Storage;

/// <summary>A small file that the game can do without: a fault in reading or writing it is logged, never raised.</summary>
public static class JsonFile
{
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <summary>Null when the file is missing or damaged.</summary>
    public static T? Read<T>(string path) where T : class
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path)) : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be read, so the defaults apply: {error.Message}");
            return null;
        }
    }

    public static bool TryWrite<T>(string path, T value)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(value, Readable));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be written: {error.Message}");
            return false;
        }
    }
}
