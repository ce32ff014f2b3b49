namespace Verdigan.WorldMap;

/// <summary>A line across a rectangle from left to right: straight, but for what its deformers add to its height.</summary>
public sealed partial class MapRoad : CanvasComponent
{
    private List<MapRoadDeformer> deformers = [];

    public event Action? OnRectRegenerated;

    public required Style Look { get; init; }

    /// <summary>The height of the line's start in the rectangle.</summary>
    public int StartPos { get; private set; }

    /// <summary>How far the line rises from its start to its end.</summary>
    public int EndPos { get; private set; }

    public int RoadPixelWidth => Scalar.Round(Rect.Size.X);
    public int RoadPixelHeight => Scalar.Round(Rect.Size.Y);
    public MapRoadRenderer RoadRenderer => Object.Get<MapRoadRenderer>();

    public static MapRoad Create(Style style)
    {
        var road = Ui.Node("Road").Add(new MapRoad { Look = style });
        return road.With(
            new Strokes { Colour = style.Colour, Width = 2 * style.LineThickness, Outline = style.Casing }.Bind(out var line),
            new MapRoadRenderer { MapRoad = road, Line = line, DashedRender = style.DashedRender });
    }

    /// <summary>The line's height in the rectangle, from 0 at its start to 1 at its end.</summary>
    public float CalculateY(float xNorm)
    {
        var y = StartPos + EndPos * xNorm;
        foreach (var deformer in deformers)
            y += deformer.GetValue(xNorm);
        return y;
    }

    /// <summary>A point along the road, measured as the road's own position is.</summary>
    public Vector2 PointAt(float xNorm) => Rect.OffsetMin + new Vector2(xNorm * RoadPixelWidth, CalculateY(xNorm));

    /// <summary>Lays the road between two points of its layer and draws it.</summary>
    public void Join(Vector2 from, Vector2 to)
    {
        EndPos = (int)(to.Y - from.Y);
        RegenerateRect((int)(to.X - from.X));
        RoadRenderer.RegenerateSprite();
        this.PinnedAt((from + to) / 2);
    }

    public void RegenerateRect() => RegenerateRect(RoadPixelWidth);

    /// <summary>Fits the rectangle round the line, with its pivot halfway between the line's ends.</summary>
    public void RegenerateRect(int width)
    {
        StartPos = 0;
        var heights = Enumerable.Range(0, width + 1).Select(x => CalculateY((float)x / width)).ToList();
        var margin = Look.LineThickness + Look.RectYPadding;
        var (lowest, highest) = (heights.Min() - margin, heights.Max() + margin);

        StartPos = -Scalar.Ceiling(lowest);
        Rect.Size = new Vector2(width, highest - lowest);
        Rect.Pivot = new Vector2(0.5f, (StartPos + EndPos / 2f) / (highest - lowest));
        OnRectRegenerated?.Invoke();
    }

    public void CopyDeformersFrom(MapRoad other) => deformers = [.. other.deformers];

    /// <summary>Bends the road away from its neighbours and makes it wind. A seed's map depends on the draws' order.</summary>
    public void Bend((float Exit, float Enter) bumpWeights, float windiness, ref XorShiftRandom random) => deformers =
    [
        new BumpDeformer(bumpWeights.Exit * random.DrawFloatBetween(15, 25), IntensityPeak: 0.3f),
        new BumpDeformer(bumpWeights.Enter * random.DrawFloatBetween(15, 25), IntensityPeak: 0.7f),
        new SineDeformer(
            Intensity: windiness * DrawEitherWay(2, 5, ref random),
            IntensityPeak: random.DrawFloatBetween(0.1f, 0.9f),
            Frequency: random.DrawFloatBetween(1, 2) + (windiness > 1 ? 0.25f : 0),
            PhaseShift: random.DrawUnitFloat()),
        new ZigZagDeformer(
            Intensity: DrawEitherWay(2, 10, ref random),
            IntensityPeak: random.DrawFloatBetween(0.1f, 0.9f),
            Frequency: random.DrawFloatBetween(0.2f, 1),
            PhaseShift: random.DrawUnitFloat(),
            AmplitudeShift: 0.25f),
    ];

    /// <summary>Follows another road with the tremor of a pen.</summary>
    public void TraceByHand(MapRoad road, ref XorShiftRandom random)
    {
        CopyDeformersFrom(road);
        deformers.Add(new SineDeformer(Intensity: 4, IntensityPeak: random.DrawFloatBetween(0.2f, 0.8f), Frequency: 4));
        deformers.Add(new ZigZagDeformer(Intensity: 4));
    }

    private static float DrawEitherWay(float least, float most, ref XorShiftRandom random) =>
        random.DrawBool() ? random.DrawFloatBetween(-most, -least) : random.DrawFloatBetween(least, most);

    /// <summary>How one kind of road is printed.</summary>
    public sealed class Style
    {
        public required Colour Colour { get; init; }

        /// <summary>The thin line along either side.</summary>
        public Colour? Casing { get; init; }

        /// <summary>Half the line's width.</summary>
        public float LineThickness { get; init; } = 2;

        public float RectYPadding { get; init; } = 2;
        public MapRoadRenderer.DashedRenderEffect DashedRender { get; init; } = new();
        public MapRoadLabel.Style? Sign { get; init; }
    }
}
