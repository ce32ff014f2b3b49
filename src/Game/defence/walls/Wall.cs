/*
 * Ties a wall's configuration, scene objects, turrets and level together. Create builds the object
 * tree and then collects the turrets from it. OnFirstFrame brings picture, collider and button
 * into line with the level and subscribes the check for an undefended wall; OnNewLevel repeats
 * that alignment, rescales the health, reveals platforms and tells listeners. Level 0 means not
 * built: such a wall has its place and its turrets, but its button and collider are off.
 */
namespace Verdigan.Defence;

/// <summary>
/// One of the six segments round the outpost. Zombies wear it down, workers mend it, and its fall ends the run.
/// </summary>
public partial class Wall : Building, IDisplayJobRole
{
    private readonly WallConfig config;
    private readonly TouchButton touchButton = new();
    private readonly WinterRenderer winterRenderer = new();
    private readonly List<Turret> turrets = [];

    /// <summary>
    /// Static events outlive the walls, so they are emptied at shutdown, or old handlers would stay
    /// subscribed. A new static event of this class must join the list.
    /// </summary>
    static Wall() => GameLoop.OnShutdown += () =>
        (OnAnyWallUpgrade, OnAnyWallHealthChange, OnAnyWallKnifeFighterAttachedOrUnattached) = (null, null, null);

    protected Wall(WallConfig config, WallSite site) => (this.config, Site) = (config, site);

    public enum WallLocation { LEFT, RIGHT, TOP_LEFT, TOP_RIGHT, BOTTOM_LEFT, BOTTOM_RIGHT }

    public static event Action<Wall>? OnAnyWallUpgrade;

    public event Action? OnWallUpgrade;

    public override string BuildingNameLID => Texts.WallName;

    public WallSite Site { get; }
    public int ID => Site.ID;
    public WallLocation Location => Site.Location;
    public Rect WallBounds => Site.Bounds;
    public float WallWidth => Properties.WallWidth;
    public float WallRecessOffset => Properties.WallRecessOffset;

    /// <summary>The wall's own picture, without its platforms.</summary>
    public SpriteRenderer Picture { get; } = new() { Layer = SortingLayer.GroundBuildings };

    /// <summary>A copy, with one turret for each platform, built or not.</summary>
    public List<Turret> Turrets => [.. turrets];

    public int NumTurretsBuilt => turrets.Count(turret => turret.Level > 0);
    public int MaxTurrets => GetTurretCountForLevel(Level);

    public UpgradeMenu.UpgradeMenuContextData UpgradeMenuContextData => GenerateUpgradeMenuContext();

    public JobRole JobRole => JobRole.KNIFE_FIGHTER;
    public int CurrentAssignedCount => AttachedKnifeFighterCount;
    public int? MaxAssignedCount => null;

    /// <summary>
    /// FollowLevel reads this at level 0 too, so Levels needs an entry for the unbuilt wall.
    /// </summary>
    private WallLevel Properties => config.Levels[Level];

    private static WallTowerConfigSO TowerConfig => ResourceAccess.WALL_TOWER_CONFIG.Asset;

    public static Wall Create(WallConfig config, WallSite site)
    {
        var wall = site.HasGate
            ? new WallGate(config, site) { BuildingConfig = config }
            : new Wall(config, site) { BuildingConfig = config };
        var centre = site.Bounds.Centre;
        // The query is lazy: platforms are created when it is run through below, and a second pass
        // would create a second set. Their positions are relative to the wall's centre, hence the
        // subtraction.
        var platforms =
            TowerConfig.GetTurretInfoForWall(wall).Values.Select(info => TurretPlatform.Create(info).At(info.Pos - centre));
        int[] builtLevels = [.. Enumerable.Range(1, wall.MaxLevel)];

        new SceneObject($"Wall {site.Location}").At(centre)
            .With(new BoxCollider { Area = site.Bounds.Moved(-centre), Layer = CollisionLayers.Buildings })
            .With(wall.touchButton, wall)
            .Holding(wall.Picture.With(wall.winterRenderer).At(site.Foot - centre)
                .Holding(site.Torches.Select(torch => Lamps.ForBuilding(LampKind.Torch, builtLevels).At(torch))))
            .Holding(platforms)
            .Holding(WallHealthOverlay.Create(wall));
        // Has to wait until the tree is complete, since the turrets are found by searching it.
        wall.turrets.AddRange(wall.Object.FindAllBelow<Turret>());
        wall.touchButton.AddOnPressListener(wall.ToggleUpgradeMenu);
        if (site.Location == WallLocation.LEFT)
            wall.WithTipTrigger(TipGroups.BeforeTheHorde);

        // A long wall runs up the screen past everyone beside it, so it is ordered by its far end and never hides them.
        wall.Picture.FlipX = site.Location == WallLocation.RIGHT;
        wall.Picture.SortOffset = site.Location.IsSmall ? 0 : site.Length / 2 - site.Bounds.Width / 4;
        return wall;
    }

    public WallLocation GetWallLocation() => Location;

    public int GetID() => ID;

    public bool TryGetAdjacentSmallWallIfAlsoSmallWall(out WallLocation adjacent)
    {
        // LEFT is only a filler where there is no other half; callers may use the value only when
        // the result is true.
        adjacent = Location.OtherHalf ?? WallLocation.LEFT;
        return Location.IsSmall;
    }

    /// <summary>
    /// Platforms that need levels 1, 3 and 5 give a count of 2 at level 3.
    /// </summary>
    public int GetTurretCountForLevel(int level) =>
        TowerConfig.GetTurretConfigForWall(Location).Count(platform => platform.RequiredWallLevel <= level);

    /// <summary>
    /// The getters run later, for whichever level they are asked about, and return null for one
    /// without properties.
    /// </summary>
    public override UpgradeMenu.UpgradeMenuContextData GenerateUpgradeMenuContext() => new()
    {
        Building = this,
        AttributeGetter = level => TryGetLevelProperties(level, out WallLevel? properties)
            ? new()
            {
                [UpgradeIds.Attributes] =
                [
                    (UpgradeIds.Health, $"{properties.MaxWallHealth}"),
                    (UpgradeIds.Turrets, $"{GetTurretCountForLevel(level)}"),
                ],
            }
            : null,
        AttributeGetter_NoValue = level => TryGetLevelProperties(level, out WallLevel? properties)
            ? new() { [UpgradeIds.RepairMaterial] = [$"{properties.WallRepairMaterial}"] }
            : null,
    };

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Location == WallLocation.LEFT && Level == 0)
            SetLevel(1);
        FollowLevel();

        // This first check covers zombies and citizens that were there before the subscriptions
        // below.
        CheckNeedIconWarning();
        KniferZombieAssignmentProcessor.OnZombieOrKnifeFighterAddedOrRemoved += CheckNeedIconWarning;
        CitizenManager.Instance.OnCitizenChange += CheckNeedIconWarning;
    }

    protected override void OnNewLevel()
    {
        FollowLevel();
        // The share of health is kept: 50 of 100 becomes 80 of 160. A wall that had no maximum yet
        // counts as whole and starts at full health.
        RescaleHealth();
        if (IsMaxLevel)
            BuildingsManager.Instance.CheckForMaxLevelWallsAchievement();

        foreach (var turret in turrets)
        {
            turret.SetHidden(!turret.TurretInstanceInfo.IsAvailable);
            if (Properties.WallTowerSprite is { } tower)
                turret.WallTowerWinterRenderer.ChangeSprites(tower);
        }

        // With the share kept and a higher maximum, a damaged wall lacks more health than before,
        // so the workers are alerted anew.
        CitizenManager.Instance.AlertWorkersOfWallDamage();
        OnWallUpgrade?.Invoke();
        OnAnyWallUpgrade?.Invoke(this);
    }

    private void FollowLevel()
    {
        touchButton.SetInteractable(Level > 0, this);
        SetBuildingColliderActive(Level > 0);
        Picture.Layer = Properties.SortingLayer;
        UpdateWallSprite();
        // Runs on the first frame and again at each new level, so the same wall is passed
        // repeatedly.
        if (Level > 0)
            BuildingsManager.Instance.AddBuiltWall(this);
    }
}
