namespace Verdigan.Engine.Scene;

/// <summary>
/// A node of the scene tree, which carries components. A new one is detached, and no callback runs on it until it is
/// instantiated or put under an object that is in the scene.
/// </summary>
public sealed partial class SceneObject(string name) : ISceneNode
{
    private static int lastId;

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    /// <summary>Tells this object from every other one made since the program started.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The place among the parent's children; on a canvas, later ones are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings } || !siblings.Remove(this))
                return;

            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            CanvasRect?.MarkLayoutDirty();
        }
    }

    SceneObject ISceneNode.Object => this;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        components.Add(component);
        if (component is CanvasRect rect)
            AdoptRect(rect);
        else if (component is CanvasComponent or CanvasRoot)
            this.EnsureRect();
        component.EnsureCreated();
        component.FollowObject();
        return component;
    }

    /// <summary>The first component of a type or interface on this object, if any.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>A component that the object's template is known to carry.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or an ancestor.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first such component on this object or a descendant, active or not.</summary>
    public T? FindBelow<T>() where T : class => FindAllBelow<T>().FirstOrDefault();

    /// <summary>Every such component on this object and its descendants, active or not, parents first.</summary>
    public List<T> FindAllBelow<T>() where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    /// <summary>Whether this is the given object or lies under it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>
    /// Moves this object under another, or to the top level, keeping its local placement unless asked otherwise.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{Name}' cannot be put under itself.");

        var position = Position;
        var staysInScene = parent?.inScene ?? inScene;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (parent?.Find<Layout>() is not null)
            this.EnsureRect();
        if (parent is null && staysInScene)
            Stage.AddRoot(this);

        Moved();
        CanvasRect?.FollowParent();
        if (keepWorldPosition)
            Position = position;
        SetInScene(staysInScene);
        RefreshActivity();
        CanvasRect?.MarkLayoutDirty();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Forget(Component component) => components.Remove(component);

    private void Detach()
    {
        CanvasRect?.MarkLayoutDirty();
        if (Parent is not null)
            Parent.children.RemoveSame(this);
        else if (inScene)
            Stage.RemoveRoot(this);
    }

    private void Collect<T>(List<T> found)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
            child.Collect(found);
    }
}
