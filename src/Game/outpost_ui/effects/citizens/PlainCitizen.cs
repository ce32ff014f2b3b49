namespace Verdigan.OutpostUI;

/// <summary>The figure that stands in for a citizen who has left a job or the outpost.</summary>
public static class PlainCitizen
{
    private const float ExitSeconds = 0.5f;
    private const float ExitDistance = 0.075f;

    public static Sprite Sprite => Sprite.Load("citizens/unassigned");
    public static Sprite Standing => Sprite.With("stand");

    /// <summary>Takes a few steps towards a point while fading, and is then destroyed.</summary>
    public static Routine Exit(SpriteRenderer figure, Vector2 towards)
    {
        var start = figure.Position;
        var end = start + (towards - start).Direction() * ExitDistance;
        for (var passed = 0f; passed < ExitSeconds; passed += Time.Delta)
        {
            var progress = Scalar.Smooth(passed / ExitSeconds);
            figure.Position = Vector2.Lerp(start, end, progress);
            figure.Colour = figure.Colour.WithAlpha(1 - progress);
            yield return Wait.Frame;
        }

        figure.Object.Destroy();
    }
}
