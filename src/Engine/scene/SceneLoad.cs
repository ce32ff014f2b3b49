namespace Verdigan.Engine.Scene;

/// <summary>A scene on its way in. It replaces the running one at the start of a frame, once it is allowed to.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string address) => Address = address;

    public event Action? OnCompleted;

    public string Address { get; }

    public bool AllowActivation { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>What kept the scene from being built, in which case it is empty.</summary>
    public Exception? Failure { get; internal set; }

    internal void Complete()
    {
        IsDone = true;
        GameLoop.Guard(OnCompleted);
    }
}
