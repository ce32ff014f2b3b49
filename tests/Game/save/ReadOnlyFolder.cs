using System.Diagnostics;
using System.Globalization;

namespace Verdigan.Tests;

/// <summary>
/// Makes a folder, or a single file, refuse to be written to until it is disposed. The superuser writes through any
/// permission, so for it the folder or file is mounted over by a read-only view of itself. Each such mount is noted in a
/// ledger beside the temporary folders, so that one left behind by a test process that died is taken away by the next.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private static readonly string Ledger = Path.Combine(Path.GetTempPath(), "verdigan-read-only-mounts");

    private readonly string path;
    private readonly UnixFileMode mode;
    private string? note;

    private ReadOnlyFolder(string path)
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

    /// <summary>Lets the folder or file be written again. It may be called more than once.</summary>
    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
            return;

        try
        {
            if (note is not null)
            {
                Unmount(path);
                File.Delete(note);
                note = null;
            }
        }
        finally
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    /// <summary>If the second step fails, the constructor's <see cref="Dispose"/> takes the first away.</summary>
    private void MountReadOnly()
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
        Run("mount", "-o", "remount,bind,ro", path);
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
                File.SetUnixFileMode(lines[0], (UnixFileMode)int.Parse(lines[1], CultureInfo.InvariantCulture));
            }

            File.Delete(note);
        }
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
            if (File.Exists(path))
            {
                new FileStream(path, FileMode.Open, FileAccess.Write).Dispose();
                return true;
            }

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
    private static void Run(string command, params string[] arguments)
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
