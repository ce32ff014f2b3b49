namespace Verdigan.Environment;

/// <summary>A place for a truck to park, with the points at which its road enters and leaves the world.</summary>
public sealed class TraderTruckSpot : Component
{
    private static readonly List<TraderTruckSpot> truckSpots = [];

    public static IReadOnlyList<TraderTruckSpot> TruckSpots => truckSpots;

    public required Vector2 SpawnLocation { get; init; }
    public required Vector2 LeaveLocation { get; init; }

    protected override void OnActivated() => truckSpots.Add(this);

    protected override void OnDeactivated() => truckSpots.Remove(this);
}
