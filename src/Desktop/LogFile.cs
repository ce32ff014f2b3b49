using System.Diagnostics;

namespace Verdigan.Desktop;

/// <summary>
/// Copies the log to a file, and errors to the terminal too. A full file is set aside in place of the one before. Lines
/// that cannot be written, as while the folder is read-only, are held and written once the file can be written again.
/// </summary>
public sealed class LogFile : IDisposable
{
    private const long MostBytes = 1 << 20;
    private const int MostHeldLines = 4096;

    private static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(2);

    private readonly string path;
    private readonly TimeSpan retryAfter;
    private readonly Queue<string> held = [];
    private int linesLost;
    private long retryAt;

    /// <param name="retryAfter">How long a failed write holds the lines that follow before another is tried.</param>
    public LogFile(string folder, TimeSpan? retryAfter = null)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, Host.LogFileName);
        this.retryAfter = retryAfter ?? RetryEvery;
        Log.OnWritten += Write;
        Log.Info($"Started on {Host.OperatingSystem}.");
    }

    /// <summary>Tries once more to write what is held: whatever still cannot be written is lost with the game.</summary>
    public void Dispose()
    {
        Log.OnWritten -= Write;
        if (held.Count > 0)
            TryWriteHeld();
        Log.IsKeptInFile = true;
    }

    private void Write(LogLine line)
    {
        if (line.Level == LogLevel.Error)
            Console.Error.WriteLine(line);

        Hold($"{DateTime.Now:s} {line}");

        // A file that failed is not tried at every line, which would cost an error each time.
        if (held.Count == 1 || Stopwatch.GetTimestamp() >= retryAt)
            TryWriteHeld();
    }

    private void Hold(string text)
    {
        held.Enqueue(text);
        if (held.Count <= MostHeldLines)
            return;

        held.Dequeue();
        linesLost++;
    }

    private void TryWriteHeld()
    {
        string[] lost = linesLost > 0 ? [$"{DateTime.Now:s} {linesLost} earlier lines could not be written and are lost."] : [];
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > MostBytes } full)
                full.MoveTo(Path.ChangeExtension(path, ".old.txt"), overwrite: true);
            File.AppendAllText(path, string.Concat(lost.Concat(held).Select(text => $"{text}\n")));
            (linesLost, retryAt) = (0, 0);
            held.Clear();
            Log.IsKeptInFile = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written has nowhere to say so, and is no reason to stop the game.
            Log.IsKeptInFile = false;
            retryAt = Stopwatch.GetTimestamp() + (long)(retryAfter.TotalSeconds * Stopwatch.Frequency);
        }
    }
}
