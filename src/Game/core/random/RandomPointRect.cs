namespace Verdigan.Core;

/// <summary>Areas to pick random points from. Each area's x and y are its centre, relative to this object.</summary>
public sealed class RandomPointRect(params IEnumerable<Rect> areas) : Component
{
    private readonly Rect[] rectAreas = [.. areas];

    public Vector2 GetRandPoint(int areaIndex) => GetRect(areaIndex) is { } area
        ? PointIn(area, RandomTools.RandVector2(-0.5f, 0.5f, -0.5f, 0.5f))
        : Vector2.Zero;

    public Vector2 GetRandPointFromRandomRect() => GetRandPoint(Rng.Range(0, rectAreas.Length));

    public Vector2 GetRandPointFromRandomRect(IReadOnlyList<int> includedValues) =>
        GetRandPoint(includedValues.Count == 0 ? -1 : includedValues[Rng.Range(0, includedValues.Count)]);

    /// <summary>The area's upper left corner in the world.</summary>
    public Vector2 GetMin(int areaIndex) => GetRect(areaIndex) is { } area ? PointIn(area, new(-0.5f, 0.5f)) : Vector2.Zero;

    /// <summary>The area's lower right corner in the world.</summary>
    public Vector2 GetMax(int areaIndex) => GetRect(areaIndex) is { } area ? PointIn(area, new(0.5f, -0.5f)) : Vector2.Zero;

    public void SetArea(int index, Rect area)
    {
        if (HasArea(index))
            rectAreas[index] = area;
        else
            Log.Error("RandPointRect: Couldn't set area rect as the area doesn't exist");
    }

    public Rect? GetRect(int index)
    {
        if (HasArea(index))
            return rectAreas[index];

        Log.Error("RandPointRect: Couldn't get a rect with the given index.");
        return null;
    }

    private bool HasArea(int index) => index >= 0 && index < rectAreas.Length;

    private Vector2 PointIn(Rect area, Vector2 fromCentre) =>
        Position + new Vector2(area.X, area.Y) + fromCentre * new Vector2(area.Width, area.Height);
}
