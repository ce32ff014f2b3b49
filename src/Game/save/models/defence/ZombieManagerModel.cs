namespace Verdigan.Save;

/// <summary>The horde's cycle, the kind of night in progress and every zombie on the field.</summary>
public sealed class ZombieManagerModel : IManagerModel
{
    public int CurrentCycle { get; set; }

    /// <summary>Which of its possible configurations this night was given; null when no night is being spawned.</summary>
    public int? CurrentNightConfigSelection { get; set; }
    [CamelCase] public List<ZombieGroupModel> ZombieGroups { get; init; } = [];

    public void Save()
    {
        var manager = ZombieManager.Instance;
        CurrentCycle = manager.CurrentCycle;
        CurrentNightConfigSelection = manager.CurrentNightInstructions?.ZombieSpawnInfo.NightConfigSelected;
        ZombieGroups.Refill(manager.ZombieGroups.Select(group => new ZombieGroupModel(group)));
    }

    public void Load() => ZombieManager.Instance.Load(this);
}
