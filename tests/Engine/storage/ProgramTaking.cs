using System.Diagnostics;
using System.Globalization;

namespace Verdigan.Tests;

/// <summary>
/// Another process that keeps trying to take a database for its own, as a second copy of the game would, as fast as it
/// can, until it is told to stop.
/// </summary>
public sealed class ProgramTaking : IDisposable
{
    private readonly Process process;
    private int? took;

    public ProgramTaking(string path)
    {
        process = Process.Start(new ProcessStartInfo("dotnet", [typeof(SecondCopy).Assembly.Location, "take-saves", path])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("The other program could not be started.");

        AwaitTrying();
    }

    /// <summary>Stops it trying until <see cref="Resume"/>.</summary>
    /// <returns>How often it has taken the file so far.</returns>
    public int Pause()
    {
        process.StandardInput.WriteLine(SecondCopy.Pause);
        return Took();
    }

    /// <summary>Has it try again, at full speed once this returns.</summary>
    public void Resume()
    {
        process.StandardInput.WriteLine(SecondCopy.Go);
        AwaitTrying();
    }

    /// <summary>Stops it trying.</summary>
    /// <returns>How often it took the file.</returns>
    public int Stop()
    {
        if (took is { } count)
            return count;

        process.StandardInput.Close();
        took = Took();
        process.WaitForExit();
        return took.Value;
    }

    public void Dispose()
    {
        if (took is null)
            Stop();
        process.Dispose();
    }

    private void AwaitTrying()
    {
        if (process.StandardOutput.ReadLine() is not SecondCopy.Trying)
            throw new InvalidOperationException("The other program did not begin to try.");
    }

    private int Took()
    {
        var said = process.StandardOutput.ReadLine() ?? "";
        return said.StartsWith(SecondCopy.TookPrefix, StringComparison.Ordinal)
            ? int.Parse(said[SecondCopy.TookPrefix.Length..], CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"The other program said: {said}");
    }
}
