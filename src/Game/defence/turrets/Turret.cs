/*
 * Holds a turret's parts, guard and level, and decides each frame what the gun does: a target
 * comes first, then an empty magazine, then the search. Initialise must give it a platform before
 * a level with a gun is set, since OnNewLevel reads TurretInstanceInfo, which throws until then.
 * The guard is linked and set working in separate calls, and it is guardIsWorking that the
 * reloading, searching and shooting obey.
 */
namespace Verdigan.Defence;

/// <summary>The gun on one platform; at level 0 the platform stands empty. It does nothing without its guard.</summary>
public sealed partial class Turret : Building, IDisplayJobRole
{
    private const int MachineGunLevel = 2;

    private readonly TurretConfig config;
    private readonly TouchButton button = new() { Priority = 1 };
    private readonly BoxCollider collider;
    private readonly SpriteRenderer body = new SpriteRenderer { Order = 1 }.Named("Body");
    private readonly WinterRenderer feet = new SpriteRenderer().Named("Feet").Add(new WinterRenderer());
    private Guard? assignedGuard;
    private bool guardIsWorking;

    private Turret(TurretConfig config)
    {
        this.config = config;
        collider = new BoxCollider { Area = config.Outline, Layer = CollisionLayers.Buildings };
        button.AddOnPressListener(ToggleUpgradeMenu);
    }

    public event Action<bool>? OnHiddenStateChanged;

    public override string BuildingNameLID => Texts.TurretName;

    public WallTowerConfigSO.TurretPlatformInfo TurretInstanceInfo
    {
        get => field ?? throw new InvalidOperationException("The turret is on no platform.");
        private set;
    }

    public GuardLocation GuardLocation => Platform.Get<GuardLocation>();
    public WinterRenderer WallTowerWinterRenderer => Platform.Get<WinterRenderer>();

    /// <summary>The aim, in degrees anticlockwise from pointing left.</summary>
    public float Rotation => Scalar.Wrap(body.Object.LocalRotation, 360);

    public bool HasGuardAssigned => assignedGuard is not null;

    public JobRole JobRole => JobRole.GUARD;
    public int CurrentAssignedCount => HasGuardAssigned ? 1 : 0;
    public int? MaxAssignedCount => IsCompromised ? 0 : GetGuardCapacity();

    /// <summary>
    /// Falls back to the turret's own object while it has no parent.
    /// </summary>
    private SceneObject Platform => Object.Parent ?? Object;

    private TurretGun? Gun => config.Levels[Level].Gun;

    public static Turret Create(TurretConfig config)
    {
        var turret = new Turret(config) { BuildingConfig = config };
        return new SceneObject("Turret").With(turret.collider, turret.button).Holding(turret.feet, turret.body).Add(turret);
    }

    public void Initialise(WallTowerConfigSO.TurretPlatformInfo platform, bool hide)
    {
        TurretInstanceInfo = platform;
        SetHidden(hide);
    }

    public void SetHidden(bool hidden)
    {
        // The colliders and sprites are switched off while the component keeps running, and
        // listeners are told even if the state is the same as before.
        Platform.Get<SpriteRenderer>().Enabled = body.Enabled = feet.SpriteRenderer.Enabled = collider.Enabled = !hidden;
        button.SetInteractable(!hidden, this);
        OnHiddenStateChanged?.Invoke(hidden);
    }

    public bool HasJobVacancy() => Level > 0 && !HasGuardAssigned && !IsCompromised;

    public int GetGuardCapacity() => Level > 0 ? 1 : 0;

    public void LinkGuard(Guard guard) => assignedGuard = guard;

    public void SetGuardWorking(bool isWorking) => guardIsWorking = isWorking;

    /// <summary>
    /// Clears the working flag as well, so the next guard linked does not count as working before
    /// SetGuardWorking says so.
    /// </summary>
    public void UnlinkGuard() => (assignedGuard, guardIsWorking) = (null, false);

    public void SetRotation(float degrees) => body.Object.LocalRotation = degrees;

    public void Load(TurretModel model)
    {
        // The level must come first: OnNewLevel empties the gun, drops the reload and turns it to
        // the default angle, which would wipe out the saved values set below.
        SetLevel(model.Level);
        (AmmoLoaded, SecondsThroughReload) = (model.AmmoLoaded, model.SecondsThroughReload);
        SetRotation(model.Rotation);
    }

    public override UpgradeMenu.UpgradeMenuContextData GenerateUpgradeMenuContext() => new()
    {
        Building = this,
        AttributeGetter = level => GunAt(level) is null ? null : new() { [UpgradeIds.Workers] = [($"{JobRole.GUARD}", "1")] },
        AttributeGetter_NoValue = level =>
            GunAt(level) is { } gun ? new() { [UpgradeIds.AmmoUsed] = [$"{gun.ReloadResourceToConsume}"] } : null,
    };

    /// <summary>A new gun comes empty, and is loaded before its first shot.</summary>
    protected override void OnNewLevel()
    {
        if (Gun is not { } gun)
            return;

        feet.ChangeSprites(gun.TurretFeetSprite);
        body.Layer = feet.SpriteRenderer.Layer = CurrentLevelProperties.SortingLayer;
        (AmmoLoaded, timeNextShot) = (0, Time.Now);
        AbandonReload();
        SetRotation(TurretInstanceInfo.DefaultLookAngle);
        if (Level == MachineGunLevel)
            AchievementsManager.UnlockAchievement(AchievementIds.MachineGun);
    }

    protected override void OnFrame()
    {
        if (Gun is not { } gun)
            return;

        if (zombieTarget is { } target)
            AimAndShoot(gun, target.Zombie);
        else if (NeedsReloading)
            Reload(gun);
        else if (guardIsWorking)
            Search(gun);
    }

    /// <summary>
    /// Gives null both for a level that does not exist and for one without a gun, so the upgrade
    /// menu shows no attributes for either.
    /// </summary>
    private TurretGun? GunAt(int level) => TryGetLevelProperties(level, out TurretLevel? properties) ? properties.Gun : null;
}
