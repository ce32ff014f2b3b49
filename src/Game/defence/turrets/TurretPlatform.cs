namespace Verdigan.Defence;

/// <summary>
/// The template of a gun platform. Its tower always stands upright; only the gun and the guard turn with the side.
/// </summary>
public sealed record TurretPlatform
{
    public required TurretConfig Turret { get; init; }

    /// <summary>From the platform's place on the ground up to the middle of its deck.</summary>
    public required Vector2 Deck { get; init; }

    /// <summary>Where the light of its lantern falls, from the middle of the deck, for a platform that looks left.</summary>
    public required Vector2 Lantern { get; init; }

    /// <summary>On the ground, for a platform that looks left.</summary>
    public required Vector2 LadderPos { get; init; }

    /// <summary>From the middle of the deck, for a platform that looks left.</summary>
    public required Vector2 GuardPos { get; init; }

    public static SceneObject Create(WallTowerConfigSO.TurretPlatformInfo info)
    {
        var template = info.WallTowerTemplate;
        int[] shownAtLevels = [.. Enumerable.Range(1, info.Wall.MaxLevel).Where(level => level >= info.RequiredWallLevel)];
        var platform = new SceneObject($"Platform {info.ID}")
            .With(new SpriteRenderer { Layer = SortingLayer.GroundBuildings }, new WinterRenderer(), new GuardLocation(info))
            .Holding(template.Turret.Create().At(template.Deck).Bind(out var turret))
            .Holding(Lamps.ForBuilding(LampKind.Torch, shownAtLevels)
                .At(template.Deck + template.Lantern.Rotated(info.DefaultLookAngle)));

        turret.Initialise(info, hide: true);
        return platform;
    }
}
