namespace Verdigan.Defence;

/// <summary>The horde: its six groups, the cycle it has reached, and what the rest of the game asks about it.</summary>
public sealed partial class ZombieManager : Singleton<ZombieManager>
{
    private readonly ZombieGroup[] zombieGroups =
        [.. Enum.GetValues<Wall.WallLocation>().Select(side => new ZombieGroup { WallLocation = side }.Named($"{side}"))];

    /// <summary>Raised for every death, a quiet departure at dawn included.</summary>
    public event Action? OnZombieKilledEvent;

    public event Action? OnCompletedHordeNight;

    public int CurrentCycle { get; set; }
    public bool ZombiesAreLoaded { get; set; }

    /// <summary>The night being spawned; null by day.</summary>
    public ZombieSystemConfigSO.CurrentNightInstructions? CurrentNightInstructions { get; set; }

    public SceneObject ZombieParent { get; } = new("Zombies");

    public int CurrentCycleNight => TimeController.Instance.CurrentDay % ZombieSystemConfigSO.ZOMBIE_CYCLE_LENGTH;

    /// <summary>The horde nights that have passed, by the calendar alone.</summary>
    public int AbsoluteCurrentCycle => (TimeController.Instance.CurrentDay - 1) / ZombieSystemConfigSO.ZOMBIE_CYCLE_LENGTH;

    public List<ZombieGroup> ZombieGroups => [.. zombieGroups];

    /// <summary>The groups without a copy, for searches that run every frame.</summary>
    public ReadOnlySpan<ZombieGroup> Groups => zombieGroups;

    public List<Zombie> AllAttackingZombies => GetAllZombies().FindAll(zombie => zombie.IsDamagingWall);

    /// <summary>Until the horde has been loaded nobody can say that the day is safe, so it counts as alerted.</summary>
    public bool AlertedZombies
    {
        get
        {
            foreach (var group in zombieGroups)
            {
                foreach (var zombie in group.Members)
                {
                    if (zombie.IsAlerted)
                        return true;
                }
            }

            return !ZombiesAreLoaded;
        }
    }

    private static ZombieSystemConfigSO Config => ResourceAccess.ZOMBIE_SYSTEM_CONFIG.Asset;

    public ZombieGroup GetZombieGroup(Wall.WallLocation side) => zombieGroups[(int)side];

    public List<Zombie> GetAllZombies() => [.. zombieGroups.SelectMany(group => group.Zombies)];

    public List<Zombie> GetAllZombiesInWallGroup(Wall.WallLocation side) => GetZombieGroup(side).Zombies;

    /// <summary>Any group but the last.</summary>
    public ZombieGroup GetRandomZombieGroup() => zombieGroups[Rng.Range(0, zombieGroups.Length - 1)];

    public bool TryGetRandomNotAlertedZombie([NotNullWhen(true)] out Zombie? zombie)
    {
        var wanderers = GetRandomZombieGroup().Zombies.FindAll(each => !each.IsAlerted);
        zombie = wanderers.Count > 0 ? Rng.Pick(wanderers) : null;
        return zombie is not null;
    }

    public void KillAllZombies(bool byPlayer) => GetAllZombies().ForEach(zombie => zombie.KillZombie(byPlayer));

    public void OnZombieKilled(bool byPlayer)
    {
        OnZombieKilledEvent?.Invoke();
        if (!byPlayer)
            return;

        OutpostStats.IncrementCurrentValue(StatIds.ZombiesKilled);
        AchievementsManager.UnlockAchievement(AchievementIds.FirstZombie);
    }

    public void Load(ZombieManagerModel model)
    {
        CurrentCycle = model.CurrentCycle;
        CurrentNightInstructions = model.CurrentNightConfigSelection is { } selection
            ? Config.LoadSpecificNightInstructions(CurrentCycle, CurrentCycleNight, selection)
            : null;

        foreach (var group in model.ZombieGroups)
        {
            foreach (var zombie in group.Zombies)
            {
                if (Config.TryGetZombieConfigFromNight(zombie.ZombieTypeID, zombie.SpawnInfo, out var type))
                    GetZombieGroup((Wall.WallLocation)group.WallLocation).LoadZombie(type, zombie);
            }
        }

        ZombiesAreLoaded = true;
        TimeController.Instance.RefreshDayPhase();
    }

    protected override void OnCreated()
    {
        if (RegisterInstance())
            Stage.Instantiate(ZombieParent.Holding(zombieGroups), this);
    }

    protected override void OnFirstFrame() => TimeController.Instance.OnNewHour += HourlyZombieManagerFunction;
}
