namespace Verdigan.Engine.Storage;

/// <summary>
/// What the system tells of a file by its path, without opening it: its size and the time of its last change, to the
/// finest tick that the system keeps.
/// </summary>
internal readonly record struct FileFacts(long Length, DateTime LastWritten)
{
    /// <summary>Null when there is no file at the path.</summary>
    public static FileFacts? Of(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? new FileFacts(file.Length, file.LastWriteTimeUtc) : null;
    }
}
