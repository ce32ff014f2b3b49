namespace Verdigan.Engine.Navigation;

/// <summary>An upright rectangle whose inside may not be crossed. Its border may be walked along.</summary>
public readonly record struct Block(Vector2 Min, Vector2 Max)
{
    public Vector2[] Corners => [Min, new(Max.X, Min.Y), Max, new(Min.X, Max.Y)];

    public Block Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public bool Contains(Vector2 point) => point.X > Min.X && point.X < Max.X && point.Y > Min.Y && point.Y < Max.Y;

    /// <summary>The four points of the border straight left of, right of, below and above a point inside.</summary>
    public Vector2[] ExitsFrom(Vector2 point) =>
        [point with { Y = Min.Y }, point with { X = Min.X }, point with { X = Max.X }, point with { Y = Max.Y }];

    public bool Cuts(Vector2 from, Vector2 to)
    {
        var (low, high) = (Vector2.Min(from, to), Vector2.Max(from, to));
        if (high.X <= Min.X || low.X >= Max.X || high.Y <= Min.Y || low.Y >= Max.Y)
            return false;

        // With the bounds overlapping, only the segment's own normal can still separate the two.
        var normal = new Vector2(from.Y - to.Y, to.X - from.X);
        var reach = Vector2.Dot(Vector2.Abs(normal), (Max - Min) / 2);
        return MathF.Abs(Vector2.Dot(normal, (Min + Max) / 2 - from)) < reach;
    }
}
