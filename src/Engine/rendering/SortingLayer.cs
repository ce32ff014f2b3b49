namespace Verdigan.Engine.Rendering;

/// <summary>From back to front. Within a layer a higher order is in front, and within an order whatever stands lower.</summary>
public enum SortingLayer
{
    Terrain,
    Default,
    GroundBuildings,

    /// <summary>Sorted together with <see cref="GroundBuildings"/>, so that walkers pass behind and before things.</summary>
    GroundCharacters,
    RoofBuildings,
    RoofCharacters,
    HighRoofBuildings,
    Environment,

    /// <summary>The first layer that the night does not darken.</summary>
    Glow,
    Overlay,
}
