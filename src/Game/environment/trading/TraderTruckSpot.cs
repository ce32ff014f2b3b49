namespace Verdigan.Environment;

/// <summary>A place for a truck to park, with the points at which its road enters and leaves the world.</summary>
public sealed class TraderTruckSpot : Component
{
    private static readonly List<TraderTruckSpot> Active = [];

    public static IReadOnlyList<TraderTruckSpot> TruckSpots => Active;

    public required Vector2 SpawnLocation { private get; init; }
    public required Vector2 LeaveLocation { private get; init; }

    public Vector2 GetSpawnPos() => SpawnLocation;

    public Vector2 GetPos() => Position;

    public Vector2 GetLeavePos() => LeaveLocation;

    protected override void OnActivated() => Active.Add(this);

    protected override void OnDeactivated() => Active.Remove(this);
}
