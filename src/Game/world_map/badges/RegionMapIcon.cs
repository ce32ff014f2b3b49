/*
 * Writes a region's label through a localised text, adding one to the zero-based index, so that
 * index 0 reads as 1.
 */
namespace Verdigan.WorldMap;

/// <summary>A region's number, counted from one.</summary>
public sealed class RegionMapIcon : Component
{
    public required Text RegionCountText { private get; init; }

    public static RegionMapIcon Create(TextStyle style) =>
        Ui.Label(null, style).Bind(out var text).Add(new RegionMapIcon { RegionCountText = text });

    public void UpdateRegionMapIcon(int regionIndex) => RegionCountText.Localise(Texts.SlotRegion, $"{regionIndex + 1}");
}
