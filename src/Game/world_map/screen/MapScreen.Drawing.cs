/*
 * Turns a region's saved layout into locations, roads, signs and pen lines on the map's layers.
 * DrawOutposts must run before DrawRoadNetwork, which takes the ends of its roads from the
 * locations' positions. Both append to lists indexed by column, so ClearMap has to empty these
 * before another region is drawn. The random draws come from named generators, so that positions
 * and bends need not be saved with the layout.
 */
using static Verdigan.Save.RegionGenerationCacheModel;
using RoadTemplate = Verdigan.WorldMap.MapConfigSO.RoadConfiguration.WeightedRoadTemplate;

namespace Verdigan.WorldMap;

// Each location stands somewhere in its cell of a grid, and each road is a straight line bent out of true.
public sealed partial class MapScreen
{
    private readonly List<List<MapOutpost>> outpostLocations = [];
    /// <summary>
    /// Entry i holds the roads from column i to column i + 1, keyed by the indices of their two
    /// ends.
    /// </summary>
    private readonly List<Dictionary<RoadConnection, DrawnRoad>> roadConnections = [];

    /// <summary>The shown region's columns from left to right, each from the bottom up.</summary>
    public IReadOnlyList<IReadOnlyList<MapOutpost>> OutpostLocations => outpostLocations;

    /// <summary>
    /// Narrows the horizontal gaps as columns are added: with 4 columns as the norm and 5 in this
    /// region, they shrink to 4/5. Vertical gaps stay as they are.
    /// </summary>
    public Vector2 OutpostMinimumSpacingThisRegion =>
        Layout.OutpostMinimumSpacing * new Vector2((float)Layout.ColumnsPerRegion / NumColumnsInThisRegion, 1);

    /// <summary>
    /// The size of one cell, once the gaps are taken out. There is one gap fewer than cells: an
    /// area 500 high with 3 locations and gaps of 40 leaves (500 - 80) / 3 = 140 for each.
    /// </summary>
    public Vector2 CalculateOutpostAreaSize(int numOutpostsInColumn)
    {
        var cells = new Vector2(NumColumnsInThisRegion, numOutpostsInColumn);
        return (OutpostSafeArea.Size - OutpostMinimumSpacingThisRegion * (cells - Vector2.One)) / cells;
    }

    /// <summary>
    /// The lists go together with the drawn objects, or the next region's columns would be added
    /// after the old ones and roads would look up the wrong locations.
    /// </summary>
    public void ClearMap()
    {
        outpostLocations.Clear();
        roadConnections.Clear();
        foreach (var layer in (CanvasRect[])[RoadsLayer, ScribblesLayer, RedPenLayer, OutpostLayer])
            layer.Object.DestroyChildren();
    }

    public void DrawOutposts(OutpostLayoutModel outpostLayout)
    {
        foreach (var (index, column) in outpostLayout.OutpostColumns.Index())
            outpostLocations.Add([.. Enumerable.Range(0, column.NumOutposts).Select(row => DrawOutpost(column, index, row))]);
    }

    public void DrawRoadNetwork(RoadNetworkModel roadNetwork)
    {
        var config = MapConfigSO.Asset.RoadConfig;
        // One generator serves all the region's roads, so an added or reordered draw for one road
        // changes the look of those after it.
        var random = RandomFor("REGION_ROAD_VISUALS");
        Dictionary<string, int> roadsOfType = [];
        foreach (var (index, layer) in roadNetwork.NetworkLayers.Index())
        {
            List<RoadConnection> roads = [.. layer.RoadConnections.Select(saved => new RoadConnection(saved))];
            roadConnections.Add([]);
            foreach (var road in roads)
            {
                var template = config.MapRoadTemplates.ChooseRandomViaDistribution(it => it.Weight, out _, random);
                // Counted separately for each road type, so the first three roads of a type are
                // numbered 1, 3 and 5. A road without a sign still uses up its number.
                var earlier = roadsOfType.GetValueOrDefault(template.RoadTypeID);
                roadsOfType[template.RoadTypeID] = earlier + 1;

                var from = outpostLocations[index][road.FromIndex].Rect.AnchoredPosition;
                var to = outpostLocations[index + 1][road.ToIndex].Rect.AnchoredPosition;
                var printed = Stage.Instantiate(MapRoad.Create(template.MapRoadTemplate), RoadsLayer);
                printed.Bend(BumpWeights(road, roads), template.WindinessMultiplier, ref random);
                printed.Join(from, to);

                // Roads take odd numbers only, and their signs stand with the locations, above the pen line.
                if (template.MapRoadTemplate.Sign is { } sign)
                    Stage.Instantiate(MapRoadLabel.Create(sign), OutpostLayer)
                        .Initialise(printed, LabelOf(template, number: 2 * earlier + 1));

                // The pen line starts inactive. It copies the bends of the printed road, so it
                // must be traced after Bend, and it joins the same two points.
                var penCopy = Stage.Instantiate(MapRoad.Create(config.RoadSharpieTemplate).Inactive(), RedPenLayer);
                penCopy.TraceByHand(printed, ref random);
                penCopy.Join(from, to);
                roadConnections[index][road] = new DrawnRoad(printed, penCopy);
            }
        }
    }

    /// <summary>How far a road lies from the middle of those that leave its start, and of those that reach its end.</summary>
    private static (float Exit, float Enter) BumpWeights(RoadConnection road, List<RoadConnection> layer)
    {
        // Roads to locations 0, 1 and 2 from one start get exit weights of -1, 0 and 1, so they
        // fan out; a road that is alone at an end gets 0 there.
        return (
            road.ToIndex - Middle([.. layer.Where(other => other.FromIndex == road.FromIndex).Select(other => other.ToIndex)]),
            road.FromIndex - Middle([.. layer.Where(other => other.ToIndex == road.ToIndex).Select(other => other.FromIndex)]));

        static float Middle(int[] indices) => (indices.Min() + indices.Max()) / 2f;
    }

    private MapOutpost DrawOutpost(ColumnModel column, int columnIndex, int row)
    {
        // Seeded by column and row, so a location looks the same however many draws the others
        // make.
        var random = RandomFor("LOCATION_INNER_VISUALS", columnIndex, row);
        var cell = CalculateOutpostAreaSize(column.NumOutposts);
        // The first term finds the cell's lower left corner and the second a random point within
        // the cell, so the spacing between cells is kept whatever is drawn.
        var position = (cell + OutpostMinimumSpacingThisRegion) * new Vector2(columnIndex, row)
            + cell * new Vector2(random.DrawUnitFloat(), random.DrawUnitFloat());
        var id = column.LocationModifiers.ElementAtOrDefault(row);
        // A location with no id, or with an id the game does not know, is drawn without a
        // modifier.
        var modifier = id is not null && ModifierSO.TryGetModifier(id, out var found) ? found : null;

        var location = Stage.Instantiate(MapOutpost.Create().Named($"Site {columnIndex}-{row}").PinnedAt(position), OutpostLayer);
        location.Initialise(random, modifier, OutpostSafeArea, row, SaveFileOfColumn(columnIndex));
        location.MovePenMarks(ScribblesLayer, RedPenLayer);
        return location;
    }

    /// <summary>
    /// The active column shows the running outpost if there is one. Other columns take the
    /// completed outposts in order, from the region's first, and get null past the end of the list.
    /// </summary>
    private SaveFileModel? SaveFileOfColumn(int column) =>
        column == ActiveColumnIndexInRegion && GameSaveInterface.HasCurrentSaveFile
            ? GameSaveInterface.CurrentSaveFile
            : allPrestigedOutpostSaveFiles.ElementAtOrDefault(RegionSaveFileStartingIndex + column);

    /// <summary>
    /// Regions are counted from 0 in the code but from 1 on signs.
    /// </summary>
    private string LabelOf(RoadTemplate template, int number)
    {
        var label = StringTools.InsertVariableIntoString(template.RoadLabel, "ID", template.RoadTypeID);
        label = StringTools.InsertVariableIntoString(label, "REGION_NUM", $"{currentRegionIndex + 1}");
        return StringTools.InsertVariableIntoString(label, "ROAD_NUM", $"{number}");
    }

    private sealed record DrawnRoad(MapRoad Road, MapRoad PenCopy);
}
