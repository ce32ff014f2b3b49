/*
 * Keeps the animal count of one hunting ground and the hunters who live off it. Load sets the cap
 * and the count and starts listening to the clock, after which hunters take jobs through the base
 * class. A finished step kills an animal and pays in meat, while the wake-up hour adds animals.
 * Both changes pass through ChangeAnimalPopulation, which keeps the count in range and tells
 * listeners and hunters when none are left.
 */
namespace Verdigan.Buildings;

/// <summary>A hunting ground. Its animals dwindle as they are hunted and return each morning.</summary>
public sealed class ForestSection : ForestWorkplace
{
    private const int OverhuntedPenalty = 100;
    private const int FarSidePenalty = 5;

    /// <summary>
    /// Those who have begun a step, a subset of the assigned hunters in normal use. Being a set, it
    /// counts a hunter once however many steps he starts.
    /// </summary>
    private readonly HashSet<Citizen> huntersWorking = [];

    public event Action<int>? OnAssignedCountChanged;
    public event Action<int>? OnWorkingCountChanged;
    public event Action<AnimalCountChange>? OnAnimalCountChanged;
    public event Action? OnAnimalsDepleted;
    public event Action<Job?>? OnJobStarted;

    public int AnimalPopulation { get; private set; }
    public int AnimalPopulationCap { get; private set; }
    public int HuntersAssigned => CitizensAssigned.Count;
    public int HuntersWorking => huntersWorking.Count;

    /// <summary>
    /// Judged by the count before regrowth. A critically low population takes its own curve in
    /// summer and winter alike, so the season matters only above the threshold.
    /// </summary>
    private Curve Regrowth =>
        AnimalPopulation <= ForestConfig.CriticallyLowPopulationThreshold
            ? ForestConfig.AnimalSpawnCriticalPopulationProbabilityDistribution
        : SeasonsController.Instance.IsWinter ? ForestConfig.AnimalSpawnWinterProbabilityDistribution
        : ForestConfig.AnimalSpawnSummerProbabilityDistribution;

    public static ForestSection Create(ForestConfig config, ForestPlacement placement) =>
        new SceneObject("Hunting ground").At(placement.At)
            .With(new RandomPointRect(placement.Areas).Bind(out var areas))
            .Add(new ForestSection { ForestConfig = config, Placement = placement, Areas = areas }).Bind(out var section)
            .Holding(new ForestSectionOverlay(section));

    /// <param name="model">None for a forest that nobody has hunted in yet.</param>
    public void Load(ForestSectionModel? model)
    {
        var bonus = ModifierBonus.Of(ModifierIds.MoreDeer) + ModifierBonus.Of(ModifierIds.LessDeer);
        // Modifiers may lower the cap, but never below zero, which Math.Clamp needs as its upper
        // bound later.
        AnimalPopulationCap = Math.Max(ForestConfig.AnimalPopulationCap + bonus, 0);
        AnimalPopulation = model?.AnimalPopulation ?? AnimalPopulationCap;
        TimeController.Instance.OnNewHour += OnNewHour;
        ActivateWhenReachable();
    }

    public ForestSectionModel Save() => new() { ID = ID, AnimalPopulation = AnimalPopulation };

    /// <summary>
    /// The result stays between 0 and the cap: with 3 animals and a cap of 10, a change of +9 gives
    /// 10 and one of -5 gives 0. Listeners are told even if the count stays the same, and every
    /// call that ends at zero announces depletion again.
    /// </summary>
    public void ChangeAnimalPopulation(int change, bool isForestWakeupHour)
    {
        var before = AnimalPopulation;
        AnimalPopulation = Math.Clamp(before + change, 0, AnimalPopulationCap);
        OnAnimalCountChanged?.Invoke(new AnimalCountChange(before, AnimalPopulation, isForestWakeupHour));
        if (AnimalPopulation > 0)
            return;

        // Works on a copy, because a hunter who gives up his job here is removed from
        // CitizensAssigned by OnKillJob, and changing a set while looping over it throws.
        foreach (var hunter in CitizensAssigned.OfType<Hunter>().ToList())
            hunter.OnAnimalsDepletedInCurrentJob();
        OnAnimalsDepleted?.Invoke();
    }

    public bool TryKillAnimal()
    {
        if (AnimalPopulation <= 0)
            return false;

        ChangeAnimalPopulation(-1, isForestWakeupHour: false);
        return true;
    }

    /// <summary>Hunters prefer a full, quiet section on their own side, and spare one that is nearly hunted out.</summary>
    public int CalculatePriorityValueToMinimise(float hunterX)
    {
        // The lowest value wins. With a cap of 20, a threshold of 4, 12 animals and 3 hunters, 9
        // are unclaimed and the value is 11. With 8 animals only 5 are unclaimed, which is not
        // above 5, so it is 15 + 100, and 120 from the far side. A hunter or section at exactly x
        // = 0 counts as far.
        var unclaimed = AnimalPopulation - HuntersAssigned;
        return AnimalPopulationCap - unclaimed
            + (unclaimed > ForestConfig.CriticallyLowPopulationThreshold + 1 ? 0 : OverhuntedPenalty)
            + (MathF.Sign(hunterX) * MathF.Sign(Position.X) > 0 ? 0 : FarSidePenalty);
    }

    /// <summary>
    /// An empty ground turns away hunters only; a question asked with null or another citizen
    /// depends on activation alone.
    /// </summary>
    public override bool HasJobVacancy(Citizen? citizen) => IsActive && (citizen is not Hunter || AnimalPopulation > 0);

    public override void OnStartStep(Citizen citizen, int step, int stepCount, int loop)
    {
        // Add returns false for a hunter already at work, so later steps of the same job raise no
        // events.
        if (!huntersWorking.Add(citizen))
            return;

        OnJobStarted?.Invoke(citizen.CurrentJob);
        OnWorkingCountChanged?.Invoke(HuntersWorking);
    }

    public override void OnFinishStep(Citizen citizen, int step, int stepCount, int loop)
    {
        // When the last animal falls, the depletion notices go out inside TryKillAnimal, before
        // the meat is handed over.
        if (citizen is Hunter hunter && TryKillAnimal())
            hunter.GainMeat((int)SkillVariables.HunterInventorySize.Value);
    }

    public override void OnKillJob(Citizen citizen)
    {
        if (citizen is not Hunter hunter)
        {
            Log.Warning(WrongCitizen);
            return;
        }

        // The link and both sets are updated before the events, so listeners read counts without
        // this hunter.
        hunter.ForestSection = null;
        CitizensAssigned.Remove(hunter);
        huntersWorking.Remove(hunter);
        OnWorkingCountChanged?.Invoke(HuntersWorking);
        OnAssignedCountChanged?.Invoke(HuntersAssigned);
    }

    protected override Func<JobStep[]>? TripOf(Citizen citizen) => citizen is Hunter ? CreateRandomHunterJobSteps : null;

    protected override void OnAssigned(Citizen citizen)
    {
        (citizen as Hunter)?.ForestSection = this;
        OnAssignedCountChanged?.Invoke(HuntersAssigned);
    }

    private JobStep[] CreateRandomHunterJobSteps() =>
        [Work.Step(Areas.GetRandPoint(0), ForestConfig.HunterJobSecondsProbabilityDistribution.Evaluate(Rng.Value))];

    private void OnNewHour()
    {
        // The draw is rounded down: 2.7 adds two animals and 0.9 adds none.
        if (TimeController.Instance.CurrentHour == ForestConfig.ForestWakeupHour)
            ChangeAnimalPopulation((int)MathF.Floor(Regrowth.Evaluate(Rng.Value)), isForestWakeupHour: true);
    }

    public readonly record struct AnimalCountChange(int OldCount, int NewCount, bool IsForestWakeupHour);
}
