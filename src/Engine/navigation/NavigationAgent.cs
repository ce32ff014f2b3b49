namespace Verdigan.Engine.Navigation;

/// <summary>
/// Walks its object to a point on game time, round obstacles or straight, and always arrives. Time left over in the frame of
/// an arrival is spent on the walk that the arrival starts, so long frames lose no ground.
/// </summary>
public class NavigationAgent : Component
{
    /// <summary>Within this distance of a path's end, a walker that was asked to slow down does.</summary>
    private const float SlowDistance = 0.03f;

    private const float SlowPace = 0.6f;

    /// <summary>Keeps arrivals that start walks of no length from going round for ever within one frame.</summary>
    private const int MaxArrivalsPerFrame = 4;

    private readonly List<Vector2> path = [];
    private int nextWaypoint;
    private int? plannedOnMapVersion;
    private float requestedSpeed;
    private bool slowsDown;
    private Action? onArrival;

    public bool IsMoving => nextWaypoint < path.Count;

    /// <summary>Scales the speed of every walk; read each frame.</summary>
    protected virtual float SpeedFactor => 1;

    /// <summary>Replaces any walk under way by one round the obstacles. It never arrives within this call.</summary>
    public void FollowPathTo(Vector2 destination, float speed, Action? arrive, bool slowDown = true)
    {
        (requestedSpeed, onArrival, slowsDown) = (speed, arrive, slowDown);
        Plan(destination);
    }

    /// <summary>Replaces any walk under way by a straight one. A walker that is already there arrives at once.</summary>
    public void MoveStraightTo(Vector2 destination, float speed, Action? arrive)
    {
        Halt();
        if (Position == destination)
        {
            arrive?.Invoke();
            return;
        }

        (requestedSpeed, onArrival, slowsDown) = (speed, arrive, false);
        path.Add(destination);
    }

    /// <summary>Stops on the spot without arriving.</summary>
    public void Halt()
    {
        path.Clear();
        (nextWaypoint, plannedOnMapVersion, onArrival) = (0, null, null);
    }

    protected override void OnFrame()
    {
        if (!IsMoving)
            return;

        if (plannedOnMapVersion is { } version && version != NavigationMap.Version)
            ReplanIfBlocked();

        var seconds = Time.Delta;
        for (var arrivals = 0; arrivals < MaxArrivalsPerFrame && IsMoving && WalkToEnd(ref seconds); arrivals++)
        {
            var arrive = onArrival;
            Halt();
            arrive?.Invoke();
        }
    }

    private void Plan(Vector2 destination)
    {
        NavigationMap.Finder.FindPath(Position, destination, path);
        (nextWaypoint, plannedOnMapVersion) = (0, NavigationMap.Version);
    }

    private void ReplanIfBlocked()
    {
        plannedOnMapVersion = NavigationMap.Version;
        for (var i = nextWaypoint; i < path.Count; i++)
        {
            if (NavigationMap.Finder.IsClear(i == nextWaypoint ? Position : path[i - 1], path[i]))
                continue;

            Plan(path[^1]);
            return;
        }
    }

    private bool WalkToEnd(ref float seconds)
    {
        var speed = requestedSpeed * SpeedFactor;
        var position = Position;
        for (; IsMoving; nextWaypoint++)
        {
            var waypoint = path[nextWaypoint];
            var slowStretch = slowsDown && nextWaypoint == path.Count - 1 ? SlowDistance : 0;
            if (!Approach(ref position, waypoint, slowStretch, speed, ref seconds)
                || !Approach(ref position, waypoint, 0, speed * SlowPace, ref seconds))
                break;
        }

        Position = position;
        return !IsMoving;
    }

    /// <summary>Walks until <paramref name="gap"/> short of the target; false when the time runs out first.</summary>
    private static bool Approach(ref Vector2 position, Vector2 target, float gap, float speed, ref float seconds)
    {
        var distance = Vector2.Distance(position, target);
        if (distance <= gap)
            return true;

        var direction = (target - position) / distance;
        var secondsNeeded = (distance - gap) / speed;
        if (secondsNeeded > seconds)
        {
            position += direction * speed * seconds;
            seconds = 0;
            return false;
        }

        position = target - direction * gap;
        seconds -= secondsNeeded;
        return true;
    }
}
