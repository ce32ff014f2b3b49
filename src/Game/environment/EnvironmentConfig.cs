namespace Verdigan.Environment;

/// <summary>Where the outpost's visitors come from, stand and go.</summary>
public sealed class EnvironmentConfig : ConfigAsset
{
    public required Rect GameViewBounds { get; init; }
    public required OutsiderSettings Outsiders { get; init; }
    public required IReadOnlyList<TruckRoute> TruckSpots { get; init; }
    public required VehicleSettings Vehicle { get; init; }
    public required CaravanSettings Caravan { get; init; }

    public static EnvironmentConfig Load() => ConfigFiles.Environment.Asset;
}

public sealed record OutsiderSettings(Rect GatherArea, Vector2 WarningPosition, Sprite WarningIcon);

public sealed record TruckRoute(Vector2 Entry, Vector2 Spot, Vector2 Exit);

/// <summary>What the trucks and the caravan share, measured from the ground under a vehicle that faces right.</summary>
public sealed record VehicleSettings(Rect Body, Vector2 Headlamps, Vector2 Tailpipe, ParticleStyle Exhaust, Sprite TyreMarks);

/// <param name="Bumper">The area within which it runs zombies over.</param>
public sealed record CaravanSettings(Sprite Ruined, Sprite Repaired, Vector2 Yard, Vector2 Exit, Rect Bumper);
