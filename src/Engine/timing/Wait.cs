namespace Verdigan.Engine.Timing;

internal enum WaitKind : byte { Frame, EndOfFrame, GameTime, RealTime, Condition, Nested }

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => default;

    /// <summary>Goes on after the after-frame callbacks.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Game time, which stands still during a pause.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    public static Wait Seconds(float seconds, bool realTime) => realTime ? RealSeconds(seconds) : Seconds(seconds);

    /// <summary>Tests at once and then every frame; a condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs another routine as a part of this one.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Nested, subject: routine);

    /// <summary>Waits for a routine that was started on its own.</summary>
    public static Wait For(RunningRoutine routine) => Until(() => !routine.IsRunning);
}
