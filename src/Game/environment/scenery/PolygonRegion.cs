namespace Verdigan.Environment;

/// <summary>A polygon laid on the world where its object stood when it was created.</summary>
public sealed class PolygonRegion(IReadOnlyList<Vector2> vertices) : Component
{
    private Polygon polygon = new();

    public bool IsPointInRegion(Vector2 point) => polygon.IsPointInside(point);

    /// <summary>How deep inside the point lies, from 0 on the outline; false when it lies outside.</summary>
    public bool TryGetNormalisedDistanceToCircumference(Vector2 point, out float depth)
    {
        var isInside = IsPointInRegion(point);
        depth = isInside ? polygon.NormalizedDistanceToCircumference(point) : 0;
        return isInside;
    }

    protected override void OnCreated() => polygon = new Polygon([.. vertices.Select(vertex => vertex + Position)]);
}
