/*
 * Keeps the lists of components that override a per-frame callback, and runs them in order.
 * Component.FollowObject enlists a component each time it starts running; one that stops stays
 * listed until the next pass over that list drops it. The bits in Component.Listed keep one that
 * stops and restarts between passes from being added twice.
 */
using System.Reflection;

namespace Verdigan.Engine.Scene;

[Flags]
internal enum Callback : byte
{
    Created = 1,
    Activated = 2,
    FirstFrame = 4,
    Frame = 8,
    AfterFrame = 16,
    Deactivated = 32,
    Destroyed = 64,
}

/// <summary>The components that want each per-frame callback, in the order in which they were activated.</summary>
internal static class Callbacks
{
    private static readonly Queue<Component> Starting = [];
    private static readonly List<Component> Framed = [];
    private static readonly List<Component> AfterFramed = [];
    private static readonly Dictionary<Type, Callback> Overridden = [];

    public static void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
            Starting.Enqueue(component);

        var missing = OverriddenBy(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        if ((missing & Callback.Frame) != 0)
            Framed.Add(component);
        if ((missing & Callback.AfterFrame) != 0)
            AfterFramed.Add(component);
    }

    public static void RunFirstFrames()
    {
        while (Starting.TryDequeue(out var component))
        {
            // A component switched off and on early can be queued twice, and one that has stopped
            // is queued again by Enlist when it restarts.
            if (component is { IsRunning: true, HadFirstFrame: false })
                component.Call(Callback.FirstFrame);
        }
    }

    public static void RunFrame() => Run(Framed, Callback.Frame);

    public static void RunAfterFrame() => Run(AfterFramed, Callback.AfterFrame);

    public static void Clear()
    {
        Starting.Clear();
        Framed.Clear();
        AfterFramed.Clear();
    }

    private static void Run(List<Component> components, Callback callback)
    {
        RunFirstFrames();
        var kept = 0;
        // Count is read afresh because callbacks may enlist more components; those still awaiting
        // their first frame are kept but not called.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~callback;
                continue;
            }

            // Closes gaps in place: if the second of three has stopped, the third moves to index
            // 1, and RemoveRange(2, 1) trims the tail.
            if (kept++ != i)
                components[kept - 1] = component;
            if (component.HadFirstFrame)
                component.Call(callback);
        }

        components.RemoveRange(kept, components.Count - kept);
    }

    /// <summary>Most components do nothing per frame, and thousands of trees should cost nothing.</summary>
    private static Callback OverriddenBy(Type type)
    {
        if (!Overridden.TryGetValue(type, out var callbacks))
            Overridden[type] = callbacks = IfOverridden(type, Callback.Frame) | IfOverridden(type, Callback.AfterFrame);
        return callbacks;
    }

    /// <summary>
    /// Enum names must match Component's methods, as Frame does OnFrame; an override is declared by
    /// a type other than Component.
    /// </summary>
    private static Callback IfOverridden(Type type, Callback callback) =>
        type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component)
            ? 0
            : callback;
}
