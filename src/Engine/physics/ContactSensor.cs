namespace Verdigan.Engine.Physics;

/// <summary>Reports each collider that begins to touch the collider on this object. Nothing is pushed aside.</summary>
public sealed class ContactSensor : Component
{
    private List<Collider> touching = [];
    private List<Collider> touchedBefore = [];

    public event Action<Collider>? OnContact;

    public CollisionLayers Layers { get; init; } = CollisionLayers.All;

    protected override void OnAfterFrame()
    {
        (touchedBefore, touching) = (touching, touchedBefore);
        touching.Clear();
        if (Object.Get<Collider>() is { IsRunning: true } shape)
            Colliders.OverlapShape(shape, touching, Layers);

        foreach (var other in touching)
        {
            if (!touchedBefore.Contains(other))
                OnContact?.Invoke(other);
        }
    }
}
