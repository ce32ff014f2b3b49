namespace Verdigan.Engine.Timing;

/// <summary>The frame clock. Every frame is the same length in real time; game time runs at <see cref="Scale"/>.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>Real seconds in this frame.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    /// <summary>Game seconds to a real second, from the next frame on. Frames still run at 0.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game seconds in this frame.</summary>
    public static float Delta { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public static float Now => (float)ExactNow;

    /// <summary>Real seconds since the engine started.</summary>
    public static float RealNow => (float)ExactRealNow;

    /// <summary>The wall clock, which the host supplies.</summary>
    public static DateTime UtcNow => Host.Platform.UtcNow;

    public static DateTime LocalNow => UtcNow.ToLocalTime();

    internal static double ExactNow { get; private set; }

    internal static double ExactRealNow => (double)Frame / FramesPerSecond;

    public static float DeltaIn(bool realTime) => realTime ? RealDelta : Delta;

    internal static void Advance()
    {
        Frame++;
        Delta = Scale * RealDelta;
        ExactNow += (double)Scale / FramesPerSecond;
    }

    internal static void Reset() => (Scale, Delta, Frame, ExactNow) = (1, 0, 0, 0);
}
