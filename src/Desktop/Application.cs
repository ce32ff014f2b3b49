using SkiaSharp;

namespace Verdigan.Desktop;

/// <summary>Runs the engine in a window until the player closes it, or the system tells it to end.</summary>
public sealed class Application : IDisposable
{
    public const string FirstFrameMessage = "The first frame is on the screen.";

    private readonly Window window;
    private readonly DesktopPlatform platform;
    private readonly FrameRenderer renderer = new();
    private readonly Action<SKCanvas> drawScene;

    /// <param name="signals">Closes the game when the system tells it to end; they outlive it, for its closing writes.</param>
    internal Application(Window window, HostOptions options, SystemSignals signals)
    {
        this.window = window;
        platform = new DesktopPlatform(window);
        drawScene = renderer.Draw;
        GameLoop.Start(platform, options);
        signals.CloseBy(platform.Quit);
    }

    public void Run()
    {
        // The player sees something before the slower devices are woken.
        RunFrame(updates: 1);
        window.ShowDrawn();
        Log.Info(FirstFrameMessage);
        using var audio = new AudioOutput();
        var events = new EventPump(window);
        var pacer = new FramePacer();
        while (!platform.IsQuitting)
        {
            var updates = pacer.WaitForFrame();
            events.Pump();
            RunFrame(updates);
        }
    }

    public void Dispose()
    {
        GameLoop.Shutdown();
        window.Release(renderer);
    }

    private void RunFrame(int updates)
    {
        for (var i = 0; i < updates; i++)
            GameLoop.Update();
        if (window.IsMinimised)
            return;

        renderer.Prepare();
        window.Draw(Host.ScreenSize, drawScene);
    }
}
