namespace Verdigan.Engine.Scene;

public sealed partial class SceneObject
{
    /// <summary>Pooled effects are switched by the dozen in a frame, and a callback may switch others in its turn.</summary>
    private static readonly Stack<List<Component>> SpareLists = [];

    private bool inScene;
    private bool destroying;

    /// <summary>This object's own switch, whatever its parents' say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>In the scene, and switched on along with all its parents.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Set on a top-level object to keep it when the scene changes.</summary>
    public bool SurvivesSceneChanges { get; set; }

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active)
            return;

        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>
    /// Destroys this object and all below it at the end of the frame, or of the frame that many game seconds on.
    /// </summary>
    public void Destroy(float afterSeconds = 0) => Stage.Doom(this, afterSeconds);

    public void DestroyNow()
    {
        if (destroying)
            return;

        BeginDestruction();
        Detach();
        FinishDestruction();
    }

    /// <summary>Destroys every child at once.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    /// <summary>Brings several trees in together, so that all are created before any is activated.</summary>
    internal static void EnterScene(IReadOnlyList<SceneObject> roots)
    {
        List<Component> affected = [];
        foreach (var root in roots.Where(root => !root.inScene))
        {
            Stage.AddRoot(root);
            root.SetInScene(true);
            root.SpreadActivity(affected);
        }

        Notify(affected);
    }

    internal void BeginDestruction()
    {
        destroying = true;
        RefreshActivity();
    }

    private static void Notify(List<Component> affected)
    {
        foreach (var component in affected)
            component.EnsureCreated();
        foreach (var component in affected)
            component.FollowObject();
    }

    internal void FinishDestruction()
    {
        destroying = true;
        foreach (var component in components.ToArray())
            component.Destroy();
        foreach (var child in children.ToArray())
            child.FinishDestruction();
        IsDestroyed = true;
    }

    private void SetInScene(bool value)
    {
        if (inScene == value)
            return;

        inScene = value;
        foreach (var child in children)
            child.SetInScene(value);
    }

    private bool ShouldBeActive => inScene && IsActiveSelf && !destroying && Parent?.IsActive != false;

    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        SpreadActivity(affected);
        Notify(affected);
        affected.Clear();
        SpareLists.Push(affected);
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        foreach (var component in components)
        {
            if (!IsActive)
                component.StopRoutines();
            affected.Add(component);
        }

        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
