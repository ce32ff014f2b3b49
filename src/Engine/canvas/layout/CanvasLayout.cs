namespace Verdigan.Engine.Canvas;

/// <summary>Rebuilds, once at the end of each frame, the layouts in which something changed.</summary>
internal static class CanvasLayout
{
    /// <summary>Two layouts that keep resizing each other are left for the next frame.</summary>
    private const int MostRebuilds = 10_000;

    private static readonly Queue<CanvasRect> Dirty = [];

    /// <summary>Tearing the scene down marks layouts that will never be drawn; the next engine must not hold them.</summary>
    static CanvasLayout() => GameLoop.OnShutdown += Dirty.Clear;

    public static void Enqueue(CanvasRect root)
    {
        if (root.IsQueued)
            return;

        root.IsQueued = true;
        Dirty.Enqueue(root);
    }

    public static void RebuildDirty()
    {
        foreach (var root in CanvasRoot.OnScreen)
            root.FitScreen();

        for (var i = 0; i < MostRebuilds && Dirty.TryDequeue(out var rect); i++)
        {
            rect.IsQueued = false;
            try
            {
                if (rect.Object.IsActive)
                    rect.Rebuild();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
