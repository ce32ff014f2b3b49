using System.Diagnostics;

namespace Verdigan.Tests;

/// <summary>
/// Another program reading or changing files from outside, as a player restoring a backup does. It must be another process:
/// closing any descriptor of a database that this process opened would let go of every lock that SQLite holds on it here.
/// SQLite locks the database alone, never its journal.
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

    /// <summary>Every byte of a file, as <c>cat</c> reads it.</summary>
    public static byte[] Read(string path)
    {
        using var process = Start("cat", [path], readsOutput: true);
        using var bytes = new MemoryStream();
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.BaseStream.CopyTo(bytes);
        Finish(process, "cat", errors.Result);
        return bytes.ToArray();
    }

    /// <summary>
    /// Writes a file's bytes anew, as <c>dd</c> does: one already at the path stays the same file, cut to what is written.
    /// </summary>
    public static void Write(string path, byte[] bytes)
    {
        using var process = Start("dd", [$"of={path}", "status=none"], writesInput: true);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.BaseStream.Write(bytes);
        process.StandardInput.Close();
        Finish(process, "dd", errors.Result);
    }

    /// <summary>Whether this process may write the file, as <c>test -w</c> tells without opening it.</summary>
    public static bool CanWrite(string path)
    {
        using var process = Start("test", ["-w", path]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    public static void Run(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        Finish(process, program, process.StandardError.ReadToEnd());
    }

    private static Process Start(string program, string[] arguments, bool readsOutput = false, bool writesInput = false) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = readsOutput,
            RedirectStandardInput = writesInput,
        }) ?? throw new InvalidOperationException($"{program} could not be started.");

    private static void Finish(Process process, string program, string errors)
    {
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {errors}");
    }
}
