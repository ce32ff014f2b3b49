using System.Text.Json;

namespace Verdigan.Engine.Storage;

/// <summary>
/// A small file that the game can do without: a fault in reading or writing it is logged, never raised. It is read
/// entry by entry, so that one bad value costs only itself, and a file that cannot be read at all is never overwritten.
/// </summary>
public static class JsonFile
{
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The files that could not be read nor set aside, which must then keep what they hold.</summary>
    private static readonly HashSet<string> Untouchable = [];

    /// <summary>The files that held values that could not be read, which are kept aside before they are written over.</summary>
    private static readonly HashSet<string> PartlyRead = [];

    /// <summary>The text that the game last read from each file or wrote to it, to tell when another has taken its place.</summary>
    private static readonly Dictionary<string, string> LastSeen = [];

    /// <summary>What kept each file that the game could not write from being written, until it is.</summary>
    private static readonly Dictionary<string, StorageFault> WriteFaults = [];

    public delegate bool ValueReader<T>(JsonElement element, out T value);

    /// <summary>
    /// False when the file has gone, or holds other text than the game last read from it or wrote to it, as a copy put
    /// back in its place does.
    /// </summary>
    public static bool IsAsLastSeen(string path)
    {
        try
        {
            return LastSeen.TryGetValue(Path.GetFullPath(path), out var seen) && File.Exists(path) && File.ReadAllText(path) == seen;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>What kept a file from being written, of the first that still cannot be; null when every one was written.</summary>
    public static StorageFault? WriteFault => WriteFaults.Count > 0 ? WriteFaults.Values.First() : null;

    /// <summary>
    /// The object that the file holds; null when there is none. A file that is damaged, or holds something else, is
    /// set aside under a name of its own when it is one that the game writes, so that writing a new one loses nothing.
    /// </summary>
    public static JsonElement? ReadObject(string path, bool isWritten = true)
    {
        string problem;
        try
        {
            if (Directory.Exists(path))
                throw new IOException("It is a folder, not a file.");
            if (!File.Exists(path))
                return null;

            var text = File.ReadAllText(path);
            LastSeen[Path.GetFullPath(path)] = text;
            using var document = JsonDocument.Parse(text, Lenient);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                return document.RootElement.Clone();
            problem = "it does not hold named values";
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = error.Message;
        }

        var name = Path.GetFileName(path);
        if (!isWritten)
            Log.Warning($"{name} could not be read, so it is passed over: {problem}");
        else if (SetAside(path) is { } kept)
            Log.Warning($"{name} could not be read, so the defaults apply and it is kept as {Path.GetFileName(kept)}: {problem}");
        else
        {
            Untouchable.Add(Path.GetFullPath(path));
            Log.Warning($"{name} could not be read, nor kept aside, so the defaults apply and it is left as it is: {problem}");
        }

        return null;
    }

    /// <summary>
    /// The members that can be read, by name. Each that cannot is left out, with a warning that names it, and the file that
    /// held it is kept aside before it is next written.
    /// </summary>
    public static Dictionary<string, T> ReadMembers<T>(string path, JsonElement holder, string where, ValueReader<T> read)
    {
        var members = new Dictionary<string, T>();
        if (holder.ValueKind != JsonValueKind.Object)
        {
            LeaveOut(path, $"{where} could not be read, so it is left out.");
            return members;
        }

        foreach (var member in holder.EnumerateObject())
        {
            if (read(member.Value, out var value))
                members[member.Name] = value;
            else
                LeaveOut(path, $"{where}: '{member.Name}' could not be read, so it is left out.");
        }

        return members;
    }

    /// <summary>The items of a list that can be read, each that cannot being left out as by <see cref="ReadMembers"/>.</summary>
    public static List<T> ReadItems<T>(string path, JsonElement list, string where, ValueReader<T> read)
    {
        List<T> items = [];
        if (list.ValueKind != JsonValueKind.Array)
        {
            LeaveOut(path, $"{where} could not be read, so it is left out.");
            return items;
        }

        foreach (var item in list.EnumerateArray())
        {
            if (read(item, out var value))
                items.Add(value);
            else
                LeaveOut(path, $"{where}: {item.GetRawText()} could not be read, so it is left out.");
        }

        return items;
    }

    /// <summary>Text, or a number or truth written without quotes, as its text.</summary>
    public static bool TryReadText(JsonElement element, out string text)
    {
        text = element.ValueKind switch
        {
            JsonValueKind.String => element.GetString() ?? "",
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
            _ => "",
        };
        return element.ValueKind is JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False;
    }

    public static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out value) && float.IsFinite(value);
    }

    public static bool TryReadLong(JsonElement element, out long value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out value);
    }

    public static bool TryReadString(JsonElement element, out string text)
    {
        text = element.ValueKind == JsonValueKind.String ? element.GetString() ?? "" : "";
        return element.ValueKind == JsonValueKind.String;
    }

    public static bool TryWrite<T>(string path, T value)
    {
        var fullPath = Path.GetFullPath(path);
        if (Untouchable.Contains(fullPath) && !TrySetAsideNow(path, fullPath))
        {
            WriteFaults[fullPath] = Writable.Folder(path) ? StorageFault.Other : StorageFault.ReadOnly;
            return false;
        }

        try
        {
            if (PartlyRead.Contains(fullPath) && File.Exists(path))
            {
                var kept = KeptAside.PathFor(path);
                File.Copy(path, kept);
                Log.Warning($"{Path.GetFileName(path)} held values that could not be read, so it is kept as {Path.GetFileName(kept)}.");
            }

            PartlyRead.Remove(fullPath);
            var text = JsonSerializer.Serialize(value, Readable);
            AtomicFile.Write(path, text);
            LastSeen[fullPath] = text;
            WriteFaults.Remove(fullPath);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be written: {error.Message}");
            WriteFaults[fullPath] = WhyWriteFailed(path, error);
            return false;
        }
    }

    /// <summary>What kept a write from being made, as far as a player can act on it.</summary>
    private static StorageFault WhyWriteFailed(string path, Exception error) => error.HResult switch
    {
        _ when !Writable.Folder(path) => StorageFault.ReadOnly,

        // A full disk, on Linux and on Windows.
        28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) => StorageFault.DiskFull,
        _ => StorageFault.Other,
    };

    /// <summary>A file that could not be kept aside when it was read, as in a read-only folder, may be kept aside now.</summary>
    private static bool TrySetAsideNow(string path, string fullPath)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            Untouchable.Remove(fullPath);
            return true;
        }

        if (SetAside(path) is not { } kept)
            return false;

        Untouchable.Remove(fullPath);
        Log.Warning($"{Path.GetFileName(path)}, which could not be read, is now kept as {Path.GetFileName(kept)}.");
        return true;
    }

    /// <summary>Forgets every file, once the last of them is written as the engine shuts down.</summary>
    internal static void Forget()
    {
        Untouchable.Clear();
        PartlyRead.Clear();
        LastSeen.Clear();
        WriteFaults.Clear();
    }

    /// <summary>Logs a value of the file that is not used, and keeps the file aside before it is next written.</summary>
    public static void LeaveOut(string path, string warning)
    {
        Log.Warning(warning);
        PartlyRead.Add(Path.GetFullPath(path));
    }

    /// <summary>
    /// Moves a file, or a folder in its place, to a free name beside it, as <see cref="KeptAside"/> names it; null when it
    /// cannot be.
    /// </summary>
    private static string? SetAside(string path)
    {
        try
        {
            var kept = KeptAside.PathFor(path);
            if (Directory.Exists(path))
                Directory.Move(path, kept);
            else
                File.Move(path, kept);
            return kept;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
