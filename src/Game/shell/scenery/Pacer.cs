namespace Verdigan.Shell;

/// <summary>Carries a picture to and fro, stepping through its poses on the way.</summary>
public sealed class Pacer(SpriteRenderer body, Pacer.Route route) : Component
{
    private readonly Sprite?[] poses = [.. route.Poses.Select(pose => body.Sprite?.With(pose)).DefaultIfEmpty(body.Sprite)];
    private Vector2 start;
    private float seconds;

    protected override void OnCreated()
    {
        start = Object.LocalPosition;
        OnFrame();
    }

    protected override void OnFrame()
    {
        seconds += Time.Delta;
        var leg = seconds / route.Seconds % 2;
        var isReturning = leg > 1;
        Object.LocalPosition = Vector2.Lerp(start, route.To, isReturning ? 2 - leg : leg);
        body.Sprite = poses[(int)(seconds * route.PosesPerSecond) % poses.Length];
        if (route.Poses.Count > 0)
            body.FlipX = route.To.X < start.X != isReturning;
    }

    public sealed class Route
    {
        public required Vector2 To { get; init; }

        /// <summary>For one way.</summary>
        public required float Seconds { get; init; }

        /// <summary>Variants of the sprite. A thing with poses also turns to face where it is going.</summary>
        public IReadOnlyList<string> Poses { get; init; } = [];

        public float PosesPerSecond { get; init; } = 5;
    }
}
