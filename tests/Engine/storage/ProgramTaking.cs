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

        if (process.StandardOutput.ReadLine() is not SecondCopy.Trying)
            throw new InvalidOperationException("The other program did not begin to try.");
    }

    /// <summary>Stops it trying.</summary>
    /// <returns>How often it took the file.</returns>
    public int Stop()
    {
        if (took is { } count)
            return count;

        process.StandardInput.Close();
        var said = process.StandardOutput.ReadLine() ?? "";
        process.WaitForExit();
        return (took = said.StartsWith(SecondCopy.TookPrefix, StringComparison.Ordinal)
            ? int.Parse(said[SecondCopy.TookPrefix.Length..], CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"The other program said: {said}")).Value;
    }

    public void Dispose()
    {
        if (took is null)
            Stop();
        process.Dispose();
    }
}
