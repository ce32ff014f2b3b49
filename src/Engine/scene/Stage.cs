namespace Verdigan.Engine.Scene;

/// <summary>The running scene: its top-level objects, what enters and leaves it, and its replacement by the next.</summary>
public static class Stage
{
    private static readonly List<SceneObject> TopLevel = [];
    private static readonly PriorityQueue<SceneObject, (double Time, long Turn)> Doomed = new();
    private static long doomedSoFar;
    private static SceneLoad? pending;

    /// <summary>The running scene's address; empty before the first scene.</summary>
    public static string SceneAddress { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => TopLevel;

    /// <summary>Brings a detached tree into the scene. Its creation and activation callbacks run before this returns.</summary>
    /// <param name="position">A world position; without one the tree keeps its local placement.</param>
    public static T Instantiate<T>(T node, ISceneNode? parent = null, Vector2? position = null) where T : ISceneNode
    {
        var root = node.Object;
        while (root.Parent is not null)
            root = root.Parent;

        if (position is { } point)
            root.LocalPosition = parent?.Object.ToLocalPoint(point) ?? point;
        if (parent is null)
            SceneObject.EnterScene([root]);
        else
            root.SetParent(parent.Object);
        return node;
    }

    /// <summary>Every component of a type in the scene, active or not. This walks the whole tree.</summary>
    public static IEnumerable<T> FindAll<T>() where T : class => [.. TopLevel.SelectMany(root => root.FindAllBelow<T>())];

    public static SceneLoad LoadScene(string address, bool allowActivation = true) =>
        pending = new SceneLoad(address) { AllowActivation = allowActivation };

    internal static void ActivatePendingScene()
    {
        if (pending is not { AllowActivation: true } load)
            return;

        pending = null;
        DestroyRoots(root => !root.SurvivesSceneChanges);
        SceneAddress = load.Address;
        try
        {
            SceneObject.EnterScene([.. AssetCatalogue.BuildScene(load.Address).Select(node => node.Object)]);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            load.Failure = error;
        }

        load.Complete();
    }

    internal static void AddRoot(SceneObject root) => TopLevel.Add(root);

    internal static void RemoveRoot(SceneObject root) => TopLevel.Remove(root);

    internal static void Doom(SceneObject victim, float afterSeconds) =>
        Doomed.Enqueue(victim, (Time.ExactNow + afterSeconds, doomedSoFar++));

    internal static void DestroyDoomed()
    {
        while (Doomed.TryPeek(out _, out var due) && due.Time <= Time.ExactNow)
            Doomed.Dequeue().DestroyNow();
    }

    internal static void Clear()
    {
        DestroyRoots(_ => true);
        Doomed.Clear();
        (pending, SceneAddress) = (null, "");
    }

    /// <summary>All are deactivated before any is destroyed. Whatever their last words bring into the scene goes too.</summary>
    private static void DestroyRoots(Predicate<SceneObject> isLeaving)
    {
        while (TopLevel.FindAll(isLeaving) is { Count: > 0 } leaving)
        {
            foreach (var root in leaving)
                root.BeginDestruction();
            foreach (var root in leaving)
                root.FinishDestruction();
            TopLevel.RemoveAll(root => root.IsDestroyed);
        }
    }
}
