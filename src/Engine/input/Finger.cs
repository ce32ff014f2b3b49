namespace Verdigan.Engine.Input;

/// <summary>
/// Turns what happened to one finger between frames into one phase per frame, so that even a click shorter than a
/// frame is seen to begin and then to end.
/// </summary>
internal sealed class Finger
{
    private static int touchesSoFar;

    /// <summary>The id of the latest touch of any finger to have begun, or 0 before the first.</summary>
    public static int LatestTouchId => touchesSoFar;

    private readonly Queue<(TouchPhase Phase, Vector2 Position)> events = [];

    /// <summary>Who holds this finger down, as of the latest event.</summary>
    public long? Holder { get; private set; }

    public Touch Touch { get; private set; }

    public void Press(long holder, Vector2 position)
    {
        Holder = holder;
        events.Enqueue((TouchPhase.Began, position));
    }

    public void Move(Vector2 position) => events.Enqueue((TouchPhase.Moved, position));

    public void Lift(Vector2 position, bool cancelled)
    {
        Holder = null;
        events.Enqueue((cancelled ? TouchPhase.Canceled : TouchPhase.Ended, position));
    }

    public void Read()
    {
        if (!events.TryDequeue(out var next))
            next = (Touch.IsInProgress ? TouchPhase.Stationary : TouchPhase.None, Touch.Position);
        while (next.Phase == TouchPhase.Moved && events.TryPeek(out var after) && after.Phase == TouchPhase.Moved)
            next = events.Dequeue();

        Touch = next.Phase == TouchPhase.Began
            ? new Touch(++touchesSoFar, next.Phase, next.Position, Vector2.Zero, next.Position)
            : Touch with { Phase = next.Phase, Position = next.Position, Delta = next.Position - Touch.Position };
    }
}
