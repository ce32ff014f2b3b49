/*
 * Builds a small plate with a number on it and pins it to the middle of a road's line.
 */
namespace Verdigan.WorldMap;

/// <summary>The route number halfway along a road.</summary>
public sealed class MapRoadLabel : CanvasComponent
{
    public required Text LabelText { private get; init; }

    public static MapRoadLabel Create(Style style) =>
        new Box { Colour = style.Plate, CornerRadius = 3, Outline = style.Ink, OutlineWidth = 0.8f, BlocksPointer = false }
            .Named("Route number").Row(0, Ui.Number(new TextStyle(9, FontStyle.Bold, style.Ink)).Bind(out var text))
            .Padded(4, 0.5f).Fitted()
            .Add(new MapRoadLabel { LabelText = text });

    /// <summary>
    /// Reads the road's position once, so the road must already have been joined; a later Join
    /// would leave the sign behind.
    /// </summary>
    public void Initialise(MapRoad road, string label)
    {
        this.PinnedAt(road.PointAt(0.5f));
        LabelText.Value = label;
    }

    public sealed record Style(Colour Plate, Colour Ink);
}
