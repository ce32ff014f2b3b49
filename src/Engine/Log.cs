namespace Verdigan.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>Where faults go instead of reaching the player. Any thread may write.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    public static event Action<LogLine>? OnWritten;

    /// <summary>
    /// False while the host's log file cannot be written, so that nothing tells the player to read it for what it lacks.
    /// </summary>
    public static bool IsKeptInFile { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception error) => Write(LogLevel.Error, error.ToString());

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
            OnWritten?.Invoke(new LogLine(level, message));
    }
}
