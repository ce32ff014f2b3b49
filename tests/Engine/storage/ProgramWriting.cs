using System.Diagnostics;

namespace Verdigan.Tests;

/// <summary>
/// Another process, part of the way through a change to a database, which holds it against every other writer until it is
/// disposed. Locks are kept for each process, so only one of its own shows what another program does.
/// </summary>
public sealed class ProgramWriting : IDisposable
{
    private readonly Process process;

    public ProgramWriting(string path)
    {
        process = Process.Start(new ProcessStartInfo("dotnet", [typeof(WriterElsewhere).Assembly.Location, "hold-write", path])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("The other program could not be started.");

        if (process.StandardOutput.ReadLine() is not WriterElsewhere.Holding)
        {
            process.WaitForExit();
            throw new InvalidOperationException($"The other program did not take {path}: {process.StandardError.ReadToEnd()}");
        }
    }

    /// <summary>Gives the change up, and waits until the process has let go of the file.</summary>
    public void Dispose()
    {
        process.StandardInput.Close();
        process.WaitForExit();
        process.Dispose();
    }
}
