namespace Verdigan.Core;

/// <summary>Marks a text as the name of a sorting layer, so that an editing tool can offer the choice.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerField : Attribute
{
    /// <summary>The lit layers above the terrain.</summary>
    public string[] List { get; set; } =
    [
        .. Enum.GetValues<SortingLayer>()
            .Where(layer => layer is > SortingLayer.Terrain and < SortingLayer.Glow)
            .Select(layer => $"{layer}"),
    ];
}
