namespace Verdigan.Engine.Physics;

/// <summary>A collider lies on one layer or more; a query may name several.</summary>
[Flags]
public enum CollisionLayers
{
    Default = 1,
    Buildings = 2,
    Characters = 4,

    /// <summary>Characters that heed noises just now, beside their layer as characters.</summary>
    Listeners = 8,
    All = Default | Buildings | Characters | Listeners,
}
