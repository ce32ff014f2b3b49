namespace Verdigan.Engine.Physics;

/// <summary>A collider lies on one layer; a query may name several.</summary>
[Flags]
public enum CollisionLayers
{
    Default = 1,
    Buildings = 2,
    Characters = 4,
    All = Default | Buildings | Characters,
}
