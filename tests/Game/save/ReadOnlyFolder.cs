using System.Diagnostics;
using System.Globalization;

namespace Verdigan.Tests;

/// <summary>
/// Makes a folder, or a single file, refuse to be written to until it is disposed. The superuser writes through any
/// permission, so for it the folder or file is mounted over by a read-only view of itself. Each such mount is noted in a
/// ledger beside the temporary folders, so that one left behind by a test process that died is taken away by the next.
/// A file in the folder may be kept writable, as it is when only the folder's own permission forbids writing.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private static readonly string Ledger = Path.Combine(Path.GetTempPath(), "verdigan-read-only-mounts");

    private readonly string path;
    private readonly UnixFileMode mode;
    private string? note;
    private ReadOnlyFolder? writableFile;

    private ReadOnlyFolder(string path, string? keptWritable = null)
    {
        if (!OperatingSystem.IsLinux())
            throw new PlatformNotSupportedException("A folder is made read-only only on Linux, the only system that has been run.");

        this.path = path;
        mode = File.GetUnixFileMode(path);
        try
        {
            var readable = File.Exists(path) ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserExecute;
            File.SetUnixFileMode(path, readable);
            if (CanWrite(path))
                MountReadOnly();

            if (CanWrite(path))
                throw new InvalidOperationException($"{path} could not be made read-only, so the test would test nothing.");

            // Only the read-only view of the folder keeps the file from being written, and a writable view of it undoes that.
            if (keptWritable is not null && !CanWrite(keptWritable))
                writableFile = new ReadOnlyFolder(keptWritable, File.GetUnixFileMode(keptWritable));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static ReadOnlyFolder Make(string folderOrFile)
    {
        TakeAwayMountsOfDeadProcesses();
        return new(folderOrFile);
    }

    /// <summary>Makes a folder refuse to be written to, while a file in it can still be.</summary>
    public static ReadOnlyFolder Make(string folder, string keptWritable)
    {
        TakeAwayMountsOfDeadProcesses();
        return new(folder, keptWritable);
    }

    /// <summary>Mounts a file over by a writable view of itself, where the folder's read-only view left it read-only.</summary>
    private ReadOnlyFolder(string file, UnixFileMode mode)
    {
        (path, this.mode) = (file, mode);
        try
        {
            Mount("remount,bind,rw");
            if (!CanWrite(file))
                throw new InvalidOperationException($"{file} could not be kept writable, so the test would test nothing.");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Lets the folder or file be written again. It may be called more than once.</summary>
    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
            return;

        try
        {
            writableFile?.Dispose();
            writableFile = null;
            if (note is not null)
            {
                Unmount(path);
                File.Delete(note);
                note = null;
            }
        }
        finally
        {
            RestoreMode(path, mode);
        }
    }

    private void MountReadOnly() => Mount("remount,bind,ro");

    /// <summary>If the second step fails, the constructor's <see cref="Dispose"/> takes the first away.</summary>
    private void Mount(string options)
    {
        Directory.CreateDirectory(Ledger);
        var entry = NewNote();
        File.WriteAllLines(entry, [path, ((int)mode).ToString(CultureInfo.InvariantCulture)]);
        try
        {
            Run("mount", "--bind", path, path);
        }
        catch
        {
            File.Delete(entry);
            throw;
        }

        // A bind mount takes the read-only option only when it is mounted again.
        note = entry;
        Run("mount", "-o", options, path);
    }

    private static void TakeAwayMountsOfDeadProcesses()
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(Ledger))
            return;

        foreach (var found in Directory.GetFiles(Ledger))
        {
            if (IsRunning(int.Parse(Path.GetFileName(found).Split('-')[0], CultureInfo.InvariantCulture)))
                continue;

            // Test processes of other copies of the game on this machine may find the same note at once. Renaming it to
            // this process's own name lets only one of them take it, and leaves it to the next should this one die too.
            var note = NewNote();
            try
            {
                File.Move(found, note);
            }
            catch (FileNotFoundException)
            {
                continue;
            }

            var lines = File.ReadAllLines(note);
            if (lines.Length == 2 && Path.Exists(lines[0]))
            {
                if (IsMountPoint(lines[0]))
                    Unmount(lines[0]);
                RestoreMode(lines[0], (UnixFileMode)int.Parse(lines[1], CultureInfo.InvariantCulture));
            }

            File.Delete(note);
        }
    }

    /// <summary>A file kept writable had its mode left alone, and may still lie in a read-only view that refuses any change.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void RestoreMode(string path, UnixFileMode mode)
    {
        if (File.GetUnixFileMode(path) != mode)
            File.SetUnixFileMode(path, mode);
    }

    private static string NewNote() => Path.Combine(Ledger, $"{System.Environment.ProcessId}-{Guid.NewGuid():N}");

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static bool IsMountPoint(string path) =>
        File.ReadAllLines("/proc/self/mountinfo").Any(line => line.Split(' ')[4] == Path.GetFullPath(path).TrimEnd('/'));

    private static void Unmount(string path)
    {
        // A file that the game still holds open keeps the mount busy, so it is taken away lazily.
        Run("umount", "--lazy", path);
    }

    private static bool CanWrite(string path)
    {
        try
        {
            // A file is asked about without being opened here: closing a descriptor of saves held open in this process would
            // let go of every lock that SQLite holds on them.
            if (File.Exists(path))
                return OtherProgram.CanWrite(path);

            var probe = Path.Combine(path, "probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <exception cref="InvalidOperationException">The command could not be run, or failed.</exception>
    internal static void Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        Process? started;
        try
        {
            started = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            throw new InvalidOperationException($"{command} could not be run on this machine: {error.Message}", error);
        }

        using var process = started ?? throw new InvalidOperationException($"{command} could not be started.");
        var said = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException(
                $"{command} {string.Join(' ', arguments)} failed with exit code {process.ExitCode}: {said.Trim()}");
    }
}
