/*
 * Employs lumberjacks and scavengers at the forest's edge, with no limit on either. The base class
 * asks TripOf for the steps of a trip and then calls OnAssigned. Each step reports to OnStartStep
 * and OnFinishStep, which keep the working lists and hand out wood or scrap, and OnKillJob undoes
 * the assignment. Overlays and others follow the numbers through the two events.
 */
namespace Verdigan.Buildings;

/// <summary>The forest's edge, where any number of lumberjacks cut wood and scavengers set out in search of scrap.</summary>
public sealed class MiddleForestSection : ForestWorkplace
{
    private const int WorkArea = 0;
    private const int DeepForestArea = 1;

    private readonly List<Citizen> scavengersWorking = [];
    private readonly List<Citizen> lumberjacksWorking = [];

    /// <summary>Carries the numbers of all gatherers, of scavengers and of lumberjacks assigned.</summary>
    public event Action<int, int, int>? OnAssignedCountChanged;

    /// <summary>Carries <see cref="ScavengersWorking"/> and <see cref="LumberjacksWorking"/>.</summary>
    public event Action<IReadOnlyList<Citizen>, IReadOnlyList<Citizen>>? OnWorkingCountChanged;

    /// <summary>
    /// Recounted by RecordAssignment from CitizensAssigned, so it is right only after that set has
    /// been changed and the method called.
    /// </summary>
    public int LumberjacksAssigned { get; private set; }
    public IReadOnlyList<Citizen> ScavengersWorking => scavengersWorking;
    public IReadOnlyList<Citizen> LumberjacksWorking => lumberjacksWorking;

    public static MiddleForestSection Create(ForestConfig config, ForestPlacement placement) =>
        new SceneObject("Forest edge").At(placement.At)
            .With(new RandomPointRect(placement.Areas).Bind(out var areas))
            .Add(new MiddleForestSection { ForestConfig = config, Placement = placement, Areas = areas }).Bind(out var section)
            .Holding(new MiddleForestSectionOverlay(section));

    /// <summary>
    /// The seconds of a scavenger's steps: the walk deeper in, one search for each piece of scrap, and the way back.
    /// </summary>
    public static int[] ScavengingSeconds(float extraWalkSeconds, float bagSize, int jobSeconds, float pace)
    {
        // Casts cut off fractions, and the time lost in the searches goes to the way back. For an
        // extra walk of 10 s, a bag of 7, a job of 60 s and a pace of 1, the way in is 10, each
        // search is 8 (from 8.57) and the way back is 9 + 60 - 56 = 13. The steps are 10, seven
        // times 8, and 13, or 79 s in all.
        var wayIn = (int)(pace * extraWalkSeconds);
        var search = (int)(pace * jobSeconds / bagSize);
        var wayBack = (int)(pace * (Math.Max(0, wayIn - 1) + jobSeconds - search * (int)bagSize));
        return [wayIn, .. Enumerable.Repeat(search, (int)MathF.Ceiling(bagSize)), Math.Max(wayBack, 0)];
    }

    public void Load() => ActivateWhenReachable();

    public override void OnStartStep(Citizen citizen, int step, int stepCount, int loop)
    {
        var working = WorkingListOf(citizen);
        // Each step of a trip comes here, so the check keeps a citizen from being listed twice.
        // The event still goes out at every step.
        if (!working.Contains(citizen))
            working.Add(citizen);
        OnWorkingCountChanged?.Invoke(scavengersWorking, lumberjacksWorking);
    }

    public override void OnFinishStep(Citizen citizen, int step, int stepCount, int loop)
    {
        // Lumberjacks earn at every step. A scavenger's first and last steps are the walks, so of
        // 9 steps only numbers 1 to 7 yield scrap, one piece each.
        if (citizen is Lumberjack lumberjack)
            lumberjack.GainWood(ForestConfig.LumberjackWoodGainPerStep);
        else if (citizen is Scavenger scavenger && step > 0 && step < stepCount - 1)
            scavenger.GainScrap(1);
    }

    public override void OnKillJob(Citizen citizen)
    {
        // A wrong citizen is only warned about; the removals below do nothing for someone who is
        // not listed.
        if (citizen is not (Lumberjack or Scavenger))
            Log.Warning(WrongCitizen);

        CitizensAssigned.Remove(citizen);
        WorkingListOf(citizen).Remove(citizen);
        OnWorkingCountChanged?.Invoke(scavengersWorking, lumberjacksWorking);
        // Must follow the removal from CitizensAssigned, because it recounts that set for the
        // event.
        RecordAssignment(citizen, null);
    }

    protected override Func<JobStep[]>? TripOf(Citizen citizen) => citizen switch
    {
        Lumberjack => CreateRandomLumberjackJobSteps,
        Scavenger => CreateRandomScavengerJobSteps,
        _ => null,
    };

    protected override void OnAssigned(Citizen citizen) => RecordAssignment(citizen, this);

    private void RecordAssignment(Citizen citizen, MiddleForestSection? section)
    {
        (citizen as Lumberjack)?.MiddleForestSection = section;
        (citizen as Scavenger)?.MiddleForestSection = section;
        LumberjacksAssigned = CitizensAssigned.Count(gatherer => gatherer is Lumberjack);
        OnAssignedCountChanged?.Invoke(CitizensAssigned.Count, CitizensAssigned.Count - LumberjacksAssigned, LumberjacksAssigned);
    }

    /// <summary>
    /// Anyone who is not a lumberjack is treated as a scavenger.
    /// </summary>
    private List<Citizen> WorkingListOf(Citizen citizen) => citizen is Lumberjack ? lumberjacksWorking : scavengersWorking;

    private JobStep[] CreateRandomLumberjackJobSteps()
    {
        // One spot is drawn and repeated, so the lumberjack stays at the same place for the whole
        // trip.
        var chop = Work.Step(Areas.GetRandPoint(WorkArea), ForestConfig.LumberjackJobStepSeconds);
        // Rounded up so that the last chop fills the bag: room for 25 at 10 a chop takes 3 chops.
        var chops = (int)MathF.Ceiling(SkillVariables.LumberjackInventorySize.Value / ForestConfig.LumberjackWoodGainPerStep);
        return [.. Enumerable.Repeat(chop, chops)];
    }

    // The scavenger is out of sight, so the walk into the deep forest is only timed, never walked.
    private JobStep[] CreateRandomScavengerJobSteps()
    {
        var (deep, edge) = (Areas.GetRandPoint(DeepForestArea), Areas.GetRandPoint(WorkArea));
        var gate = BuildingsManager.Instance.GetClosestGatePosition(Position);
        // Only the walk beyond the edge counts: 42 s to the deep point and 30 s to the edge leave
        // 12 s. A deep point nearer to the gate gives zero, not a negative time.
        var extraWalk = Math.Max(MillisecondsFromGate(deep) - MillisecondsFromGate(edge), 0) / 1000f;
        var seconds = ScavengingSeconds(
            extraWalk, SkillVariables.ScavengerInventorySize.Value, ForestConfig.ScavengerJobSeconds,
            Citizen.JobWorkDurationMultiplier);
        // Each step, walks included, stays at the edge point, and its seconds become milliseconds.
        return Array.ConvertAll(seconds, length => new JobStep(edge, length * 1000));

        int MillisecondsFromGate(Vector2 point) =>
            (int)(Vector2.Distance(point, gate) / SkillVariables.CitizenMoveSpeed.Value * 1000);
    }
}
