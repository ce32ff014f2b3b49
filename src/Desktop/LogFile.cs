namespace Verdigan.Desktop;

/// <summary>
/// Copies the log to a file, and errors to the terminal too. A full file is set aside in place of the one before.
/// </summary>
public sealed class LogFile : IDisposable
{
    private const long MostBytes = 1 << 20;

    private readonly string path;

    public LogFile(string folder)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, Host.LogFileName);
        Log.OnWritten += Write;
        Log.Info($"Started on {Host.OperatingSystem}.");
    }

    public void Dispose() => Log.OnWritten -= Write;

    private void Write(LogLine line)
    {
        if (line.Level == LogLevel.Error)
            Console.Error.WriteLine(line);

        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > MostBytes } full)
                full.MoveTo(Path.ChangeExtension(path, ".old.txt"), overwrite: true);
            File.AppendAllText(path, $"{DateTime.Now:s} {line}\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written has nowhere to say so, and is no reason to stop the game.
        }
    }
}
