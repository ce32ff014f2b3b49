namespace Verdigan.Core;

/// <summary>Aids for watching a value in the world while working on it. The game itself draws none.</summary>
public static class DebugDrawTools
{
    private static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>A detached bar that is filled as far as one fraction and has a line across it at another.</summary>
    public static SceneObject CreateProgressBar(
        Vector2 position, Vector2 size, float current, float target, Colour fillColour, Colour targetColour)
    {
        var mark = size.Y / 10 / size.X;
        return new SceneObject("Progress bar").At(position).Holding(
            Span(0, 1, Grey, order: 0),
            Span(0, Scalar.Clamp01(current), fillColour, order: 1),
            Span(Scalar.Clamp01(target) - mark, Scalar.Clamp01(target) + mark, targetColour, order: 2));

        LineRenderer Span(float from, float to, Colour colour, int order) => new()
        {
            Points = [new((from - 0.5f) * size.X, 0), new((to - 0.5f) * size.X, 0)],
            Width = size.Y,
            Colour = colour,
            Layer = SortingLayer.Overlay,
            Order = order,
        };
    }
}
