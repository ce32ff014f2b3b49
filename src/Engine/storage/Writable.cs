namespace Verdigan.Engine.Storage;

/// <summary>Whether SQLite could write a database and make its journal beside it, found by trying where only a try tells.</summary>
internal static class Writable
{
    /// <summary>Whether SQLite could now open the file for writing: the file allows it, and a journal can be made beside it.</summary>
    public static bool File(string path)
    {
        try
        {
            return !System.IO.File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly) && Folder(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether a journal could be made beside the file. Only a try tells, since a folder may be read-only for everyone, the
    /// superuser too. The probe of a try cut short by a kill is simply taken over.
    /// </summary>
    public static bool Folder(string path)
    {
        try
        {
            using var probe = new FileStream(
                path + "-probe", FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>What keeps SQLite from writing a file: the file itself when its folder can be written, or the folder.</summary>
    public static StorageFault FaultOf(string path) => Folder(path) ? StorageFault.FileReadOnly : StorageFault.ReadOnly;
}
