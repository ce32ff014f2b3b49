using SkiaSharp;
using Verdigan.Desktop;

namespace Verdigan.Playtest;

/// <summary>
/// The yardstick for a start: the game's own window and Skia surface, showing one empty frame and saying so in the log
/// as the game does. Started by the benchmark in a process of its own.
/// </summary>
public static class BareWindow
{
    public const string Command = "bare-window";

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    public static void Run(string dataFolder)
    {
        using var log = new LogFile(dataFolder);
        using var window = new Window("Verdigan", Sprite.Load("app-icon"), width: 1280, height: 720);
        window.Draw(window.PixelSize, canvas => canvas.Clear(SKColors.Black));
        window.ShowDrawn();
        Log.Info(Application.FirstFrameMessage);

        // The benchmark ends it once it has seen the frame; this only keeps a forgotten one from lingering.
        Thread.Sleep(Lifetime);
    }
}
