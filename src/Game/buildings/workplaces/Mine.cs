/*
 * Sends miners round a loop of two steps, inside the shaft and then outside, and pays out stone
 * when the last step of a pass ends. MakeJob starts a new job on FirstPass, which goes by way of
 * the entrance, and supplies GetLoopedJobSteps for the passes after it.
 */
namespace Verdigan.Buildings;

/// <summary>Miners climb down, dig, and bring up a load of stone each time they come out.</summary>
public sealed class Mine(MineConfig config) : Workplace<Miner>(JobRole.MINER, Resource.STONE)
{
    public override string BuildingNameLID => Texts.MineName;

    protected override (string Create, string Load, string Kill) WrongCitizenErrors => (
        "Tried to get miner job for citizen that wasn't a miner.",
        "Tried to load miner job for citizen that wasn't a miner.",
        "Couldn't handle miner-job death for citizen that wasn't a miner.");

    /// <summary>
    /// Level 2 alone uses InsidePosition2; the other levels share InsidePosition.
    /// </summary>
    public JobStep[] GetLoopedJobSteps() =>
    [
        Work.Step(Position + (Level == 2 ? config.InsidePosition2 : config.InsidePosition), config.InsideSeconds),
        Work.Step(Position + config.OutsidePosition, config.OutsideSeconds),
    ];

    public override void OnFinishStep(Citizen citizen, int step, int stepCount, int loop)
    {
        // The last step is the one outside: index 2 of 3 on the first pass, which has the entry
        // step in front, and 1 of 2 on later passes.
        if (step != stepCount - 1)
            return;

        InventoryManager.Instance.GainResourcesWithFeedback(
            Resource.STONE, config.StoneYield, out var nothingFitted, out var stored);
        ShowYield(citizen.Position, (int)stored, nothingFitted, Resource.STONE);
        OutpostStats.IncrementCurrentValue(StatIds.StoneChunksMined);
    }

    protected override int? PlacesAt(int level) => TryGetLevelProperties(level, out MineLevel? found) ? found.MaxMiners : null;

    protected override void SetEmployed(Miner worker, bool worksHere) => worker.Mine = worksHere ? this : null;

    protected override Job MakeJob(JobModel? saved) =>
        Work.StartOrResume(this, saved, FirstPass, GetLoopedJobSteps, Job.ProgressBarConfig.PerStep);

    /// <summary>
    /// The entry step lasts no time and only steers the miner through the entrance. A resumed job
    /// does not call this method.
    /// </summary>
    private JobStep[] FirstPass() => [new(Position + config.EntryPosition, 0), .. GetLoopedJobSteps()];
}

public sealed class MineLevel : BuildingLevel
{
    /// <summary>
    /// Reaches the base class through PlacesAt as the job capacity; a level without properties has
    /// room for no miners.
    /// </summary>
    public int MaxMiners { get; init; }
}

/// <summary>The mine's yield and its stations, which are relative to the mine.</summary>
public sealed class MineConfig : BuildingConfig<MineLevel>
{
    public required int StoneYield { get; init; }
    /// <summary>
    /// Work.Step scales this and rounds it to whole seconds, so 2.6 at a multiplier of 1 gives a
    /// duration of 3000.
    /// </summary>
    public required float InsideSeconds { get; init; }
    public required float OutsideSeconds { get; init; }
    public required Vector2 EntryPosition { get; init; }
    public required Vector2 OutsidePosition { get; init; }
    public required Vector2 InsidePosition { get; init; }

    /// <summary>The shaft at level 2.</summary>
    public required Vector2 InsidePosition2 { get; init; }

    public override Mine Create() => new Mine(this) { BuildingConfig = this }.Assemble();
}
