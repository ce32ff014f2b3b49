using System.Diagnostics;

namespace Verdigan.Tests;

/// <summary>
/// Another program changing files from outside, as a player restoring a backup does. It must be another process: closing
/// any descriptor of a database that this process opened would let go of every lock that SQLite holds on it here.
/// </summary>
public static class OtherProgram
{
    /// <summary>
    /// Copies a file over another in place, as <c>cp</c> does: the file at <paramref name="to"/> stays the same file, with
    /// other bytes in it. Kept, the time of change is the copied file's own.
    /// </summary>
    public static void CopyOver(string from, string to, bool keepsTime = false) =>
        Run("cp", keepsTime ? ["-p", from, to] : [from, to]);

    /// <summary>Gives a file the time of change of another, as <c>touch -r</c> does.</summary>
    public static void StampWithTimeOf(string path, string of) => Run("touch", "-r", of, path);

    public static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })
            ?? throw new InvalidOperationException($"{program} could not be started.");
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {errors}");
    }
}
