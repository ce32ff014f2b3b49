namespace Verdigan.Environment;

/// <summary>Lays tyre marks behind a moving vehicle. They stay on the ground when it has gone.</summary>
public sealed class TruckMudTrackEffect : Component
{
    private Vector2 lastPosition;
    private SceneObject? trackParent;

    public required Sprite SegmentSprite { get; init; }

    private float SegmentLength => SegmentSprite.WorldArea.Width;

    protected override void OnActivated() => lastPosition = new Vector2(MathF.Round(Position.X, 2), MathF.Round(Position.Y, 2));

    /// <summary>The marks outlive the vehicle, and their holder goes once the last of them has faded.</summary>
    protected override void OnDestroyed() =>
        trackParent?.Destroy(TruckMudTrackSegment.SECONDS_LIFETIME + TruckMudTrackSegment.SECONDS_FADEOUT);

    /// <summary>One segment a frame at most: a fast vehicle's marks lag behind it, but have no gaps.</summary>
    protected override void OnFrame()
    {
        var travelled = Position - lastPosition;
        if (travelled.Length() < SegmentLength)
            return;

        var step = Vector2.Normalize(travelled) * SegmentLength;
        trackParent ??= Stage.Instantiate(new SceneObject("MudTrack"));
        var segment = TruckMudTrackSegment.Create(SegmentSprite).Turned(MathF.Atan(step.Y / step.X) * Scalar.ToDegrees);
        Stage.Instantiate(segment, trackParent, lastPosition + step / 2);
        lastPosition += step;
    }
}
