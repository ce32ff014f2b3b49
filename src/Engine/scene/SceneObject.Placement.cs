namespace Verdigan.Engine.Scene;

public sealed partial class SceneObject
{
    private Vector2 localPosition;
    private Matrix3x2 toWorld;
    private bool toWorldIsCurrent;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (CanvasRect is { } rect)
                rect.AnchoredPosition += value - localPosition;
            else
                Place(value);
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = Vector2.One;

    /// <summary>Degrees anticlockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    }

    /// <summary>In world units, or in screen pixels for an object on a screen canvas.</summary>
    public Vector2 Position
    {
        get => Parent is null ? localPosition : ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 Scale => LocalScale * (Parent?.Scale ?? Vector2.One);

    /// <summary>The object's rectangle, if it is laid out on a canvas.</summary>
    public CanvasRect? CanvasRect { get; private set; }

    public ref readonly Matrix3x2 ToWorld
    {
        get
        {
            if (!toWorldIsCurrent)
                ComputeToWorld();
            return ref toWorld;
        }
    }

    /// <summary>Rises whenever the object's place in the world may have changed since it was last read.</summary>
    internal int PlacementVersion { get; private set; }

    public Vector2 ToWorldPoint(Vector2 local) => Vector2.Transform(local, ToWorld);

    public Vector2 ToLocalPoint(Vector2 world) =>
        Matrix3x2.Invert(ToWorld, out var toLocal) ? Vector2.Transform(world, toLocal) : Vector2.Zero;

    internal void Place(Vector2 position)
    {
        localPosition = position;
        Moved();
    }

    private void AdoptRect(CanvasRect rect)
    {
        CanvasRect = CanvasRect is null ? rect : throw new InvalidOperationException($"'{Name}' has a rectangle already.");
        rect.AnchoredPosition = localPosition;
        rect.FollowParent();
    }

    private void ComputeToWorld()
    {
        toWorld = Matrix3x2.CreateScale(LocalScale);
        if (LocalRotation != 0)
            toWorld *= Matrix3x2.CreateRotation(LocalRotation * Scalar.ToRadians);
        toWorld.Translation = localPosition;
        if (Parent is not null)
            toWorld *= Parent.ToWorld;
        toWorldIsCurrent = true;
    }

    private void Moved()
    {
        // A child's matrix is only ever current when its parent's is, so the rest are stale already.
        if (!toWorldIsCurrent)
            return;

        toWorldIsCurrent = false;
        PlacementVersion++;
        foreach (var child in children)
            child.Moved();
    }
}
