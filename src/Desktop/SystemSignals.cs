using System.Runtime.InteropServices;

namespace Verdigan.Desktop;

/// <summary>
/// The system telling the game to end, as at a logout, by Ctrl+C or by its terminal being closed: the game closes on its
/// next frame as its window does, with its files written, and without asking the player. A second signal while it
/// closes ends it at once.
/// </summary>
internal sealed class SystemSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public SystemSignals(Action close) => registrations =
    [
        .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, context => Receive(context, close))),
    ];

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    /// <summary>Comes on a thread of its own, so the close is left to the game's next frame.</summary>
    private void Receive(PosixSignalContext context, Action close)
    {
        // Not cancelled, the signal ends the process as it would have without the game.
        if (Interlocked.Increment(ref received) > 1)
            return;

        context.Cancel = true;
        GameLoop.Post(() =>
        {
            Log.Info($"{context.Signal} asks the game to close.");
            close();
        });
    }
}
