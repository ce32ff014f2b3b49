using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Verdigan.Desktop;

/// <summary>
/// The system telling the game to end, as at a logout, by Ctrl+C or by its terminal being closed: the game closes on its
/// next frame as its window does, with its files written, and without asking the player. Held from the game's first
/// moment to its last, so that a signal that comes while the window opens closes the game as soon as it runs, and one that
/// comes during its closing writes cannot cut them short.
/// </summary>
internal sealed class SystemSignals : IDisposable
{
    /// <summary>
    /// How long every further signal is taken as the same request. A session's end sends more than one, as a terminal's
    /// hang-up and its shell passing that on, all within a moment, and the closing writes take well under a second on a
    /// sound disk; a close that has not finished by then is stuck, as on a stalled disk, and the player may end it.
    /// </summary>
    private static readonly TimeSpan OneRequestFor = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();
    private readonly PosixSignalRegistration[] registrations;
    private PosixSignal? asked;
    private long askedAt;
    private Action? close;

    public SystemSignals() => registrations =
    [
        .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, Receive)),
    ];

    /// <summary>Whether the system has asked the game to end.</summary>
    public bool HaveAsked
    {
        get
        {
            lock (gate)
                return asked is not null;
        }
    }

    /// <summary>The game runs: a request to end, or one that came before it ran, closes it through this on its next frame.</summary>
    public void CloseBy(Action close)
    {
        lock (gate)
        {
            this.close = close;
            if (asked is { } signal)
                Post(signal, close);
        }
    }

    /// <summary>A signal from now on does what it would have done without the game.</summary>
    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private static void Post(PosixSignal signal, Action close) => GameLoop.Post(() =>
    {
        Log.Info($"{signal} asks the game to close.");
        close();
    });

    /// <summary>Comes on a thread of its own, so the close is left to the game's next frame.</summary>
    private void Receive(PosixSignalContext context)
    {
        lock (gate)
        {
            if (asked is null)
            {
                (asked, askedAt) = (context.Signal, Stopwatch.GetTimestamp());
                if (close is { } closing)
                    Post(context.Signal, closing);
            }
            else if (Stopwatch.GetElapsedTime(askedAt) >= OneRequestFor)
            {
                // Not cancelled, the signal ends the process as it would have without the game.
                return;
            }
        }

        context.Cancel = true;
    }
}
