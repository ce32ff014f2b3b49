/*
 * Shows the printed paper for a region, with its place names as labels on the country image. Show
 * can be called again for another region, as it replaces both the picture and the labels.
 */
namespace Verdigan.WorldMap;

/// <summary>The paper under the roads, printed with a region's country and its place names.</summary>
public sealed class MapSheet : Component
{
    public required Image Country { private get; init; }

    public static MapSheet Create() =>
        new Image().Showing(Sprite.Load("map/paper")).Named("Sheet")
            .Holding(new Image().Stretched().Bind(out var country), new Image { Sprite = Sprite.Load("map/wear") }.Stretched())
            .Add(new MapSheet { Country = country });

    public void Show(int regionIndex)
    {
        var prints = MapConfigSO.Asset.Sheets;
        // The prints repeat when the regions outnumber them: with 4 prints, region 5 gets print 1.
        var print = prints[regionIndex % prints.Count];
        Country.Sprite = print.Sprite;
        // The labels are children of the country image, so without this the last region's names
        // would stay on top.
        Country.Object.DestroyChildren();
        foreach (var name in print.Names)
        {
            var label = Ui.Label(name.LID, Theme.Caption with { Colour = name.Ink }).Aligned(Anchors.Centre).Fitted();
            Stage.Instantiate(label.PinnedAt(name.Position).Turned(name.Turn), Country);
        }
    }

    public sealed record Print(Sprite Sprite, IReadOnlyList<PlaceName> Names);

    /// <param name="Position">From the sheet's lower left corner.</param>
    public sealed record PlaceName(string LID, Vector2 Position, float Turn, Colour Ink);
}
