namespace Verdigan.WorldMap;

/// <summary>How the world map is laid out and drawn.</summary>
public sealed class MapConfigSO : ConfigAsset
{
    public required LayoutConfiguration LayoutConfig { get; init; }

    public sealed class LayoutConfiguration
    {
        public required int ColumnsPerRegion { get; init; }
    }
}
