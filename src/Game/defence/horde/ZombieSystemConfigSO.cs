namespace Verdigan.Defence;

/// <summary>The progression of the nights, cycle by cycle, and the rules that all zombies share.</summary>
public sealed partial class ZombieSystemConfigSO : ConfigAsset
{
    public const int ZOMBIE_CYCLE_LENGTH = TimeController.DaysPerHorde;

    /// <summary>The flattest angle, in degrees, at which a zombie may meet a wall.</summary>
    public required float MinAlertEntryAngle { get; init; }

    /// <summary>The share of a night's total that each built wall beyond the first adds.</summary>
    public required float ZombieCountMultiplierPerWall { get; init; }

    public IReadOnlyList<CycleConfig> Progression { get; init; } = [];
    public int AdditionalZombiesPerLoop { get; init; }

    /// <summary>The cycles that repeat for ever once <see cref="Progression"/> is used up.</summary>
    public IReadOnlyList<CycleConfig> LoopedProgression { get; init; } = [];

    public bool TryGetNightConfig(int cycle, int cycleNight, out CycleNightInstructions night)
    {
        night = default;
        var looped = cycle - Progression.Count;
        if (cycle < 0 || (looped >= 0 && LoopedProgression.Count == 0))
        {
            Log.Error($"Could not find config for Cycle {cycle}, Night {cycleNight}!");
            return false;
        }

        night = looped < 0
            ? Progression[cycle].Night(cycleNight, extraZombies: 0)
            : LoopedProgression[looped % LoopedProgression.Count]
                .Night(cycleNight, AdditionalZombiesPerLoop * (looped / LoopedProgression.Count));
        return true;
    }

    /// <summary>Draws one of the night's kinds. The last kind listed is drawn only when it is the only one.</summary>
    public CurrentNightInstructions? GenerateNightInstructions(int cycle, int cycleNight) =>
        TryGetNightConfig(cycle, cycleNight, out var night)
            ? Plan(night, new SpawnInfo(cycle, cycleNight, Rng.Range(0, night.PossibleNights.Count - 1)))
            : null;

    public CurrentNightInstructions? LoadSpecificNightInstructions(int cycle, int cycleNight, int nightConfigSelected) =>
        TryGetNightConfig(cycle, cycleNight, out var night)
            ? Plan(night, new SpawnInfo(cycle, cycleNight, nightConfigSelected))
            : null;

    public bool TryGetZombieConfigFromNight(string zombieTypeID, SpawnInfo spawnInfo, [NotNullWhen(true)] out ZombieTypeSO? type)
    {
        type = null;
        if (!TryGetNightConfig(spawnInfo.Cycle, spawnInfo.CycleNight, out var night)
            || night.Select(spawnInfo.NightConfigSelected) is not { } selected)
            return false;

        type = night.PossibleNights[selected].ZombieSpawnConfigs
            .Select(config => config.ZombieType)
            .FirstOrDefault(each => each.TypeNameID == zombieTypeID);
        if (type is null)
            Log.Error($"Could not find zombie type '{zombieTypeID}'!");
        return type is not null;
    }

    private CurrentNightInstructions? Plan(CycleNightInstructions night, SpawnInfo spawnInfo)
    {
        if (night.Select(spawnInfo.NightConfigSelected) is not { } selected)
            return null;

        var kind = night.PossibleNights[selected];
        var types = kind.ZombieSpawnConfigs.Select(config => config.ZombieType).DistinctBy(type => type.TypeNameID);
        return new CurrentNightInstructions(
            kind.GetZombieSpawnInstructionsForNight(this, night.TotalZombieCount, BuildingsManager.Instance.BuiltWalls.Count),
            types.ToDictionary(type => type.TypeNameID),
            spawnInfo with { NightConfigSelected = selected });
    }
}
