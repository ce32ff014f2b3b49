using System.Text;

namespace Verdigan.Engine.Storage;

/// <summary>Writes small text files whole or not at all.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Replaces a file so that a crash at any moment leaves either the old text or the new. A write that fails, as on a
    /// full disk, takes its half-written draft away again, so that the draft holds no room that the next write needs.
    /// </summary>
    public static void Write(string path, string text)
    {
        var draft = path + ".new";
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            File.Delete(draft);
            throw;
        }
    }
}
