using System.Diagnostics;

namespace Verdigan.Tests;

/// <summary>
/// Makes a folder refuse to be written to for a while. The superuser writes through any permission, so for it the folder
/// is mounted over by a read-only view of itself.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string folder;
    private readonly UnixFileMode mode;
    private readonly bool mounted;

    private ReadOnlyFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("Only Linux has been run.");

        this.folder = folder;
        mode = File.GetUnixFileMode(folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (CanWrite(folder))
        {
            Run("mount", "--bind", "-o", "ro", folder, folder);
            mounted = true;
        }

        Assert.False(CanWrite(folder), $"{folder} could not be made read-only.");
    }

    public static ReadOnlyFolder Make(string folder) => new(folder);

    public void Dispose()
    {
        if (mounted)
            Run("umount", "--lazy", folder);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, mode);
    }

    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(command, arguments);
        process.WaitForExit();
    }
}
