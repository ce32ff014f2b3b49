namespace Verdigan.Defence;

/// <summary>
/// One attacker. It walks in, wanders and follows noises until it meets a built wall, and then beats on that wall until
/// one of them falls. At dawn, any that has not yet chosen its spot on a wall goes back into the forest.
/// </summary>
public sealed partial class Zombie : Component
{
    public const string Tag = "Zombie";

    private readonly ZombieFigure figure;
    private AlertedTarget? alertedInfo;

    static Zombie() => GameLoop.OnShutdown += () =>
        (OnZombieWasTargetedBySomething, OnZombieAlerted, OnZombieStartedAttacking) = (null, null, null);

    private Zombie(ZombieTypeSO type, ZombieGroup group)
    {
        (ZombieConfig, Group, figure) = (type, group, new ZombieFigure(type));
        NoiseTracker.SetAlwaysAttractedToNoise(type.AlwaysAttracted);
    }

    public static event Action<Zombie>? OnZombieWasTargetedBySomething;
    public static event Action? OnZombieAlerted;
    public static event Action<Zombie>? OnZombieStartedAttacking;

    public ZombieTypeSO ZombieConfig { get; }
    public ZombieSystemConfigSO.SpawnInfo SpawnInfo { get; private set; }
    public ZombieGroup Group { get; private set; }
    public NoiseTracker NoiseTracker { get; } = new();

    /// <summary>Claimed by a sniper, so that no other wastes a bullet on it.</summary>
    public bool BeingSniped { get; set; }

    public bool IsAlerted => GetIsAlerted(out _);

    public bool IsAttractedToNoiseAndInAttractionRegion =>
        NoiseTracker.IsAttractedToNoise && ZombieRegions.Instance.IsInAttractedRecognitionRegion(Position);

    /// <summary>Plainly coming for the outpost, which is what careful gunners wait for.</summary>
    public bool IsThreatening => IsAlerted || IsAttractedToNoiseAndInAttractionRegion;

    private bool CanAct => !IsDead && !GameController.Instance.IsGameOver;

    public static Zombie Create(ZombieTypeSO type, ZombieGroup group)
    {
        var zombie = new Zombie(type, group);
        zombie.NoiseTracker.Ear =
            new CircleCollider { Radius = type.SpriteRadius, Layer = CollisionLayers.Characters, Owner = zombie };
        return new SceneObject(type.TypeNameID) { Tag = Tag }
            .With(zombie.figure.Body, zombie.figure.Eyes)
            .With(zombie.NoiseTracker.Ear)
            .Holding(type.Modules.Select(module => module.Create(zombie)))
            .Add(zombie);
    }

    public void InitialiseZombie(ZombieSystemConfigSO.SpawnInfo spawnInfo)
    {
        float health = ZombieConfig.Health;
        ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(ModifierIds.WeakerZombies, ref health);
        ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(ModifierIds.TougherZombies, ref health);
        (SpawnInfo, CurrentHealth) = (spawnInfo, health);
        StartZombieBehaviour();
    }

    public void LoadZombie(ZombieModel model)
    {
        (SpawnInfo, CurrentHealth, InitialWanderPos) = (model.SpawnInfo, model.Health, model.InitialWanderPos);
        if (model.WallID is { } id && BuildingsManager.Instance.GetWallFromID(id) is { } wall)
        {
            alertedInfo = new AlertedTarget(wall, model.AttackPos, model.AttackSpeed);
            IsDamagingWall = model.IsDamagingWall;
        }

        if (model.SecondsBeforeAttractionExpires is { } seconds)
            NoiseTracker.LoadNoise(model.NoiseOrigin, seconds);
        StartZombieBehaviour();
    }

    public bool GetIsAlerted(out AlertedTarget target)
    {
        target = alertedInfo.GetValueOrDefault();
        return target.TargetedWall is { IsDestroyed: false };
    }

    public void NotifyTargetingThisZombie() => OnZombieWasTargetedBySomething?.Invoke(this);

    public void ExposeZombieToNoise(in NoiseEffects.NoiseData noise)
    {
        var hearing = new NoiseTracker.Hearing();
        ExposeZombieToNoise(noise, ref hearing);
    }

    public void ExposeZombieToNoise(in NoiseEffects.NoiseData noise, ref NoiseTracker.Hearing hearing) =>
        NoiseTracker.HearNoise(noise, ZombieConfig, ref hearing);

    private void StartZombieBehaviour()
    {
        if (GameController.Instance.IsGameOver)
            return;

        if (IsAlerted)
            StartAlertedBehaviour();
        else
            StartWanderingBehaviour();
    }

    /// <summary>The spot on a wall's outer face that a zombie has chosen, and its speed on the way there.</summary>
    public readonly record struct AlertedTarget(Wall TargetedWall, Vector2 AttackPos, float AlertedSpeed);
}
