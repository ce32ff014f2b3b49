using System.Collections.Concurrent;

namespace Verdigan.Engine;

/// <summary>Starts the engine, steps it one fixed frame at a time, and stops it. The host decides when.</summary>
public static class GameLoop
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    /// <summary>Raised at the start of each frame, once the devices have been read.</summary>
    public static event Action? OnInputRead;

    /// <summary>
    /// Asked when the player closes the game, by the window's close button or the game's own Quit. A listener that cannot
    /// let it close yet, as when what it holds cannot be written, answers false and asks the player, whose answer closes the
    /// game, or asks again. The system's own request to end, as at a logout, is never asked about.
    /// </summary>
    public static event Func<bool>? OnCloseAsked;

    /// <summary>Raised before the scene is torn down for good.</summary>
    public static event Action? OnQuitting;

    /// <summary>Raised last of all. Class-wide state resets here, so that the engine can start again in one process.</summary>
    public static event Action? OnShutdown;

    public static void Start(IPlatform platform, HostOptions options)
    {
        Host.Attach(platform, options);
        AssetCatalogue.UseConfigFolder(options.ConfigFolder);
        Locales.UseFolder(options.StringsFolder);
        Rng.Seed(options.Seed);
        Preferences.Open(Path.Combine(options.UserFolder, "preferences.json"));
    }

    public static void Update()
    {
        Time.Advance();
        Stage.ActivatePendingScene();
        for (var waiting = Posted.Count; waiting > 0 && Posted.TryDequeue(out var action); waiting--)
            Guard(action);

        Devices.Read();
        Guard(OnInputRead);
        Callbacks.RunFirstFrames();
        PointerEvents.Dispatch();

        Callbacks.RunFrame();
        Routines.Resume();
        Callbacks.RunAfterFrame();
        Routines.ResumeAtEndOfFrame();
        Stage.DestroyDoomed();
        Callbacks.RunFirstFrames();
        CanvasLayout.RebuildDirty();
        Mixer.Update(Time.RealDelta);
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Closes the game once every listener of <see cref="OnCloseAsked"/> lets it.</summary>
    public static void AskToClose()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(OnCloseAsked))
            if (!LetsClose(listener))
                return;

        Host.Platform.Quit();
    }

    public static void Shutdown()
    {
        Guard(OnQuitting);
        Stage.Clear();
        Guard(OnShutdown);
        Preferences.Flush();
        // Only after the last writes, which must still keep aside what could not be read rather than write over it.
        JsonFile.Forget();
        Posted.Clear();
        Callbacks.Clear();
        Routines.Clear();
        Devices.Reset();
        Mixer.Reset();
        Time.Reset();
    }

    /// <summary>A listener that fails cannot keep the player from closing the game.</summary>
    private static bool LetsClose(Func<bool> listener)
    {
        try
        {
            return listener();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return true;
        }
    }

    /// <summary>Calls each listener on its own, so that one that fails cannot stop the frame.</summary>
    internal static void Guard(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
