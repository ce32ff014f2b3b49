namespace Verdigan.Tests;

/// <summary>
/// A folder on a disk of its own that goes read-only after an error, as a disk does that is mounted to remount itself
/// read-only when it finds a fault. Unlike a folder's permission or a read-only view of it, this fails the writes of
/// files that are already open for writing too. Mounting it takes the superuser, and a system with ext4 and loop devices.
/// </summary>
public sealed class FailingDisk : IDisposable
{
    private readonly string image;

    private FailingDisk(string image, string folder) => (this.image, Folder) = (image, folder);

    public string Folder { get; }

    public static FailingDisk Mount(int megabytes = 16)
    {
        var image = Path.Combine(Path.GetTempPath(), $"verdigan-failing-disk-{Guid.NewGuid():N}.img");
        var folder = Directory.CreateTempSubdirectory("verdigan-failing-disk-").FullName;
        try
        {
            using (var file = File.Create(image))
                file.SetLength(megabytes << 20);
            ReadOnlyFolder.Run("mkfs.ext4", "-q", "-F", image);
            var disk = new FailingDisk(image, folder);
            disk.MountImage();
            return disk;
        }
        catch
        {
            Directory.Delete(folder);
            File.Delete(image);
            throw;
        }
    }

    /// <summary>Has the disk find a fault, so that it makes itself read-only at once, under every open file.</summary>
    public void Fail()
    {
        var device = File.ReadAllLines("/proc/self/mountinfo").Select(line => line.Split(' '))
            .Single(fields => fields[4] == Folder)
            .SkipWhile(field => field != "-").ElementAt(2);
        File.WriteAllText($"/sys/fs/ext4/{Path.GetFileName(device)}/trigger_fs_error", "1");
        if (CanWrite())
            throw new InvalidOperationException($"{Folder} stayed writable after its disk failed, so the test would test nothing.");
    }

    /// <summary>
    /// Mends the disk as its owner would: it is taken off, checked and mounted again, which the game must not hold open.
    /// </summary>
    public void Mend()
    {
        ReadOnlyFolder.Run("umount", Folder);

        // The check may repair the fault that it was told of, which it says by an exit code of 1.
        try
        {
            ReadOnlyFolder.Run("e2fsck", "-f", "-p", image);
        }
        catch (InvalidOperationException error) when (error.Message.Contains("exit code 1:", StringComparison.Ordinal))
        {
        }

        MountImage();
    }

    public void Dispose()
    {
        // A file that the game still holds open keeps the disk busy, so it is taken away lazily.
        ReadOnlyFolder.Run("umount", "--lazy", Folder);
        Directory.Delete(Folder);
        File.Delete(image);
    }

    private void MountImage() => ReadOnlyFolder.Run("mount", "-o", "loop,errors=remount-ro", image, Folder);

    private bool CanWrite()
    {
        try
        {
            File.WriteAllText(Path.Combine(Folder, "probe"), "");
            File.Delete(Path.Combine(Folder, "probe"));
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
