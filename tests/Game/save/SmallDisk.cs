namespace Verdigan.Tests;

/// <summary>
/// A folder on a disk of its own, small enough to be filled, taken away when disposed. Mounting it takes the superuser.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const string Filler = "filler";

    private readonly List<(string Path, string Backing)> pinned = [];

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    public static SmallDisk Mount(int megabytes = 16)
    {
        var folder = Directory.CreateTempSubdirectory("verdigan-disk-").FullName;
        try
        {
            ReadOnlyFolder.Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder);
        }
        catch
        {
            Directory.Delete(folder);
            throw;
        }

        return new SmallDisk(folder);
    }

    /// <summary>Fills the disk until only so many bytes are free.</summary>
    public void FillLeaving(long bytes) =>
        File.WriteAllBytes(Path.Combine(Folder, Filler), new byte[new DriveInfo(Folder).AvailableFreeSpace - bytes]);

    public void Empty() => File.Delete(Path.Combine(Folder, Filler));

    /// <summary>
    /// Puts an empty file at the path that can be written but not deleted, being a file of another disk mounted there, and
    /// whose writes take no room on this one.
    /// </summary>
    public void Pin(string path)
    {
        var backing = Path.GetTempFileName();
        File.WriteAllBytes(path, []);
        ReadOnlyFolder.Run("mount", "--bind", backing, path);
        pinned.Add((path, backing));
    }

    public void Unpin()
    {
        foreach (var (path, backing) in pinned)
        {
            ReadOnlyFolder.Run("umount", path);
            File.Delete(backing);
        }

        pinned.Clear();
    }

    public void Dispose()
    {
        Unpin();
        ReadOnlyFolder.Run("umount", "--lazy", Folder);
        Directory.Delete(Folder, recursive: true);
    }
}
