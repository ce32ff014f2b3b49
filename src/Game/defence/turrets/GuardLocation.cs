namespace Verdigan.Defence;

/// <summary>Where a guard climbs a platform and where he stands on it.</summary>
public sealed class GuardLocation(WallTowerConfigSO.TurretPlatformInfo platform) : Component
{
    public GuardLocationInfo GuardPositionInfo => new(
        GuardPos: Position + platform.WallTowerTemplate.Deck
            + platform.WallTowerTemplate.GuardPos.Rotated(platform.DefaultLookAngle),
        LadderPos: Position + platform.WallTowerTemplate.LadderPos.Rotated(platform.DefaultLookAngle));

    public readonly record struct GuardLocationInfo(Vector2 GuardPos, Vector2 LadderPos);
}
