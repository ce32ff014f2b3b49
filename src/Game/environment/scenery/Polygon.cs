/*
 * Answers whether a point lies inside an outline and how deep, which PolygonRegion uses to thin
 * scenery. Both answers come from walking the same edges, and the depth is scaled by the corner
 * farthest from the centre.
 */
namespace Verdigan.Environment;

/// <summary>A closed outline: the last vertex joins the first.</summary>
public sealed class Polygon(params IReadOnlyList<Vector2> vertices)
{
    private IEnumerable<(Vector2 Start, Vector2 End)> Edges =>
        vertices.Select((vertex, index) => (vertex, vertices[(index + 1) % vertices.Count]));

    public static float DistancePointToLineSegment(Vector2 point, Vector2 start, Vector2 end)
    {
        var edge = end - start;
        // Clamping keeps the nearest point on the segment: a projection at 1.5 falls back to the
        // end. An edge of no length uses its start, which avoids dividing by zero.
        var along = edge == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - start, edge) / edge.LengthSquared(), 0, 1);
        return Vector2.Distance(point, start + edge * along);
    }

    /// <summary>By the even-odd rule.</summary>
    public bool IsPointInside(Vector2 point)
    {
        var isInside = false;
        // Only an edge whose ends lie on different sides of the point's height can be crossed, so
        // the division never meets a level edge. A corner exactly at that height counts as below
        // it.
        foreach (var (a, b) in Edges)
            isInside ^= a.Y <= point.Y != b.Y <= point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y);
        return isInside;
    }

    public float DistanceToCircumference(Vector2 point) =>
        Edges.Select(edge => DistancePointToLineSegment(point, edge.Start, edge.End)).DefaultIfEmpty(float.MaxValue).Min();

    /// <summary>The distance to the outline as a fraction of the polygon's greatest radius.</summary>
    public float NormalizedDistanceToCircumference(Vector2 point) =>
        Math.Clamp(DistanceToCircumference(point) / GetMaxDistanceToCenter(), 0, 1);

    public Vector2 GetCenter() => vertices.Aggregate(Vector2.Zero, Vector2.Add) / vertices.Count;

    public float GetMaxDistanceToCenter()
    {
        // This is the mean of the corners, and the radius reaches to the farthest of them, so the
        // middle of a square has a depth of about 0.71, not 1.
        var centre = GetCenter();
        return vertices.Select(vertex => Vector2.Distance(vertex, centre)).DefaultIfEmpty().Max();
    }
}
