/*
 * Rebuilds a layered medal for a prestige level inside a node scaled from a native 60 units, and
 * rings it with stars through CircularIconPlacer.
 */
namespace Verdigan.WorldMap;

/// <summary>A region's medal. The designs come round in turn, with one more star each time round.</summary>
public sealed class PrestigeBadge : Component
{
    private const float StarRadius = 30;
    private const float StarSeparation = 45;
    private const float NativeSize = 60;

    public required CircularIconPlacer PrestigeIconGroup { private get; init; }

    public static PrestigeBadge Create(float size) =>
        Ui.Node("Badge").Sized(size)
            .Holding(Ui.Node("Icons").Scaled(size / NativeSize).Add(new CircularIconPlacer()).Bind(out var placer))
            .Add(new PrestigeBadge { PrestigeIconGroup = placer });

    public void UpdatePrestigeBadge(int currentPrestigeLevel)
    {
        var config = MapConfigSO.Asset.PrestigeIconConfig;
        // With five designs, level 12 gives two rounds and index 2: the third design with two
        // stars.
        var (rounds, design) = Math.DivRem(currentPrestigeLevel, config.PrestigeIcons.Count);
        var layers = config.PrestigeIcons[design].Sprites.Select(sprite => new Image().Showing(sprite)).ToList();

        // The old stars are children of the old medal, so they go with it.
        PrestigeIconGroup.Object.DestroyChildren();
        var medal = Stage.Instantiate(layers[0].Holding(layers.Skip(1)), PrestigeIconGroup);
        PrestigeIconGroup.PlaceIconsInCircle(config.RepeatingIconTemplate, medal.Rect, rounds, StarRadius, StarSeparation);
    }
}
