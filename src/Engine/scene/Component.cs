namespace Verdigan.Engine.Scene;

/// <summary>One behaviour of a scene object. An error in any callback is logged, and the frame goes on.</summary>
public abstract class Component : ISceneNode
{
    private SceneObject? owner;
    private bool created;
    private bool destroying;

    /// <summary>The object that carries this component. One that was never added to an object gets its own.</summary>
    public SceneObject Object
    {
        get => owner ?? new SceneObject(GetType().Name).Add(this).Object;
        internal set => owner = owner is null ? value : throw new InvalidOperationException($"{this} is on an object already.");
    }

    public Vector2 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    /// <summary>A disabled component gets no frames, though its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            FollowObject();
        }
    } = true;

    /// <summary>Enabled and on an active object: between <see cref="OnActivated"/> and <see cref="OnDeactivated"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HadFirstFrame { get; private set; }

    /// <summary>Which of the frame lists hold this component.</summary>
    internal Callback Listed { get; set; }

    /// <summary>Routines belong to the epoch that they began in, so raising it stops them all.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine up to its first wait now, and the rest on later frames.</summary>
    public RunningRoutine StartRoutine(Routine routine)
    {
        if (Object.IsActive && !IsDestroyed)
            return Routines.Start(this, routine);

        Log.Warning($"A routine cannot start on {this}, whose object is inactive.");
        return new RunningRoutine(this, null);
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Destroys this component alone, at once, and leaves its object.</summary>
    public void Remove()
    {
        Destroy();
        Object.Forget(this);
    }

    public override string ToString() => $"{GetType().Name} '{owner?.Name}'";

    /// <summary>Once, when the object first becomes active in a scene, even if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    /// <summary>Once, before the first <see cref="OnFrame"/> and after everything made with it has been activated.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>After every component's frame and every routine.</summary>
    protected virtual void OnAfterFrame() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Once, and only if <see cref="OnCreated"/> ran.</summary>
    protected virtual void OnDestroyed() { }

    internal void EnsureCreated()
    {
        if (created || destroying || owner is not { IsActive: true })
            return;

        created = true;
        Call(Callback.Created);
    }

    internal void FollowObject()
    {
        var shouldRun = created && Enabled && !destroying && owner is { IsActive: true };
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Callbacks.Enlist(this);
        if (this is CanvasRect or Layout)
            owner?.CanvasRect?.MarkLayoutDirty();
        Call(shouldRun ? Callback.Activated : Callback.Deactivated);
    }

    internal void Destroy()
    {
        if (destroying)
            return;

        destroying = true;
        FollowObject();
        if (created)
            Call(Callback.Destroyed);
        StopRoutines();
        IsDestroyed = true;
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Frame: OnFrame(); break;
                case Callback.AfterFrame: OnAfterFrame(); break;
                case Callback.Created: OnCreated(); break;
                case Callback.Activated: OnActivated(); break;
                case Callback.FirstFrame: HadFirstFrame = true; OnFirstFrame(); break;
                case Callback.Deactivated: OnDeactivated(); break;
                case Callback.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
