namespace Verdigan.Core;

/// <summary>Lets a worker thread hand an action to the main thread.</summary>
public static class MainThreadDispatcher
{
    private static volatile bool isInitialised;

    public static void Initialise() => isInitialised = true;

    public static void ExecuteInUpdate(Action action)
    {
        if (isInitialised)
            GameLoop.Post(action);
        else
            Log.Error("MainThreadDispatcher not initialized!");
    }
}
