namespace Verdigan.Engine.Canvas;

/// <summary>Finds what lies under each finger on the canvases, and delivers its events.</summary>
public static class PointerEvents
{
    private static readonly Pointer[] Pointers =
        [.. Enumerable.Range(0, Devices.MaxTouches).Select(finger => new Pointer(finger))];

    static PointerEvents() => GameLoop.OnShutdown += () => Array.ForEach(Pointers, pointer => pointer.Forget());

    public static bool IsOverCanvas(Vector2 screenPoint) => HitAt(screenPoint) is not null;

    /// <summary>Whether the finger's present or latest touch began on a canvas, whatever has become of that since.</summary>
    public static bool BeganOnCanvas(int finger) => Pointers[finger].BeganOnCanvas;

    /// <summary>The topmost object that stops the pointer at a point.</summary>
    public static SceneObject? HitAt(Vector2 screenPoint) =>
        HitAt(CanvasRoot.OnScreen, screenPoint) ?? HitAt(CanvasRoot.InTheWorld, screenPoint);

    /// <summary>
    /// Whether a canvas covers a point, even one that takes no pointer for now: what it covers is hidden from the player,
    /// so a press there is not the world's.
    /// </summary>
    public static bool IsCoveredByCanvas(Vector2 screenPoint) =>
        (HitAt(CanvasRoot.OnScreen, screenPoint, evenIfDeaf: true)
            ?? HitAt(CanvasRoot.InTheWorld, screenPoint, evenIfDeaf: true)) is not null;

    /// <summary>
    /// Ends every press under way without delivering it, as if each finger had been cancelled: nothing under them fires
    /// on their release, which goes nowhere.
    /// </summary>
    public static void CancelPresses() => Array.ForEach(Pointers, pointer => pointer.Cancel());

    internal static void Dispatch()
    {
        foreach (var pointer in Pointers)
            pointer.Follow();

        if (Devices.Wheel != 0)
            Send<IWheelTarget>(Nearest<IWheelTarget>(HitAt(Devices.MousePosition)), target => target.OnWheel(Devices.Wheel));
    }

    /// <summary>The nearest object with such a component, from this one up to the top of its canvas.</summary>
    public static SceneObject? Nearest<T>(SceneObject? node) where T : class =>
        node is null || Has<T>(node) ? node : Nearest<T>(ParentOnCanvas(node));

    /// <summary>Events stop at the canvas's root, and never reach the thing in the world that carries it.</summary>
    internal static SceneObject? ParentOnCanvas(SceneObject node) => node.Find<CanvasRoot>() is null ? node.Parent : null;

    internal static void Send<T>(SceneObject? node, Action<T> deliver)
    {
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (component is T target && component.IsRunning)
                GameLoop.Guard(() => deliver(target));
        }
    }

    private static bool Has<T>(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and T)
                return true;
        }

        return false;
    }

    private static SceneObject? HitAt(List<CanvasRoot> roots, Vector2 screenPoint, bool evenIfDeaf = false)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var root = roots[i];
            if ((evenIfDeaf || root.ReceivesPointer) && HitAt(root.Object, root.FromScreen(screenPoint), screenPoint) is { } hit)
                return hit;
        }

        return null;
    }

    private static SceneObject? HitAt(SceneObject node, Vector2 point, Vector2 screenPoint)
    {
        if (!node.IsActive)
            return null;

        var inside = node.CanvasRect is { } rect && Matrix3x2.Invert(node.ToWorld, out var toLocal)
            && rect.Area.Contains(Vector2.Transform(point, toLocal));
        var solid = false;
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (!component.IsRunning)
                continue;
            if (component is PanelGroup { BlocksPointer: false } || (component is Mask && !inside)
                || (component is IPointerFilter filter && !filter.StopsPointerAt(screenPoint)))
                return null;
            solid |= component is IPointerTarget or Graphic { BlocksPointer: true };
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitAt(node.Children[i], point, screenPoint) is { } hit)
                return hit;
        }

        return inside && solid ? node : null;
    }
}
