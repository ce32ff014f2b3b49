namespace Verdigan.WorldMap;

/// <summary>Turns a road's line into strokes: one for a solid road, or one for each dash.</summary>
public sealed class MapRoadRenderer : Component
{
    public required MapRoad MapRoad { private get; init; }
    public required Strokes Line { private get; init; }
    public required DashedRenderEffect DashedRender { private get; init; }

    public void RegenerateSprite()
    {
        List<List<Vector2>> strokes = [[]];
        var width = MapRoad.RoadPixelWidth;
        for (var x = 0; x <= width; x++)
        {
            var along = (float)x / width;
            if (DashedRender.ShouldDrawHere(along))
                strokes[^1].Add(MapRoad.Rect.Area.Min + new Vector2(x, MapRoad.CalculateY(along)));
            else if (strokes[^1].Count > 0)
                strokes.Add([]);
        }

        Line.SetLines(strokes);
    }

    /// <summary>Breaks a road into dashes, of which there are as many as the frequency.</summary>
    public sealed class DashedRenderEffect
    {
        public bool Enabled { get; init; }
        public float Frequency { get; init; } = 0.5f;

        /// <summary>The share of the road that is drawn.</summary>
        public float Size { get; init; } = 0.5f;

        public float PhaseShift { get; init; }

        public bool ShouldDrawHere(float xNorm)
        {
            var quarters = (Frequency * xNorm + PhaseShift) * 4 % 4;
            var triangleWave = quarters switch { < 1 => -quarters, < 3 => quarters - 2, _ => 4 - quarters };
            return !Enabled || triangleWave <= 2 * Size - 1;
        }
    }
}
