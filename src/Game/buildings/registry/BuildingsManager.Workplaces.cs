/*
 * Matches citizens looking for work to a workplace with room, using a different rule of preference
 * for each trade. Most methods only search and return null when nothing is free; claiming the job
 * is left to the caller. Farms, forges, mines and towers come from lists that hold only buildings
 * in service, while rubble and forest sections are fixed parts of the scene. The lookups by ID
 * further down serve callers that know which place they want.
 */
namespace Verdigan.Buildings;

public sealed partial class BuildingsManager
{
    /// <summary>Repair urgency measures every wall against this health, so the weakest in absolute terms comes first.</summary>
    private const float ReferenceWallHealth = 3000;

    /// <summary>
    /// Stands in for the guard count of a full wall, so that it ranks behind any wall with fewer
    /// guards than this.
    /// </summary>
    private const int FullyGuarded = 1000;

    /// <summary>A growing farm before one whose crop is waiting to be harvested.</summary>
    public IJobLocation? GetFarmerJobLocation() =>
        farms.Find(farm => farm.FarmState == Farm.State.Normal && farm.HasJobVacancy(null))
        ?? farms.Find(farm => farm.HasJobVacancy(null));

    /// <summary>The emptiest forge, and of equally empty ones the best.</summary>
    public IJobLocation? GetBlacksmithJobLocation() => forges
        .Where(forge => forge.HasJobVacancy(null))
        .OrderBy(forge => forge.CurrentAssignedCount)
        .ThenByDescending(forge => forge.Level)
        .FirstOrDefault();

    /// <summary>
    /// The first mine in list order with a vacancy, so earlier mines fill up first.
    /// </summary>
    public IJobLocation? GetMinerJobLocation() => mines.Find(mine => mine.HasJobVacancy(null));

    /// <summary>
    /// Rubbles keeps cleared piles as well, hence the test that the pile still exists.
    /// </summary>
    public IJobLocation? GetDiggerJobLocation() => Rubbles.FirstOrDefault(pile => pile.Exists() && pile.HasJobVacancy(null));

    /// <summary>
    /// Returns the first such pile in list order, or null when no clearing is under way.
    /// </summary>
    public Rubble? GetRubbleBeingCleared() =>
        Rubbles.FirstOrDefault(pile => pile.Exists() && pile is { ClearingStarted: true, FinishedClearing: false });

    /// <summary>
    /// The lowest priority value wins; with no vacancy anywhere the result is null.
    /// </summary>
    public IJobLocation? GetHunterJobLocation(Citizen citizen) => Enumerable.MinBy(
        ForestSections.Where(section => section.HasJobVacancy(citizen)),
        section => section.CalculatePriorityValueToMinimise(citizen.Position.X));

    /// <summary>Any open section on the side of the outpost where the citizen sleeps, else any open section.</summary>
    public IJobLocation? GetLumberjackJobLocation(Citizen citizen)
    {
        // A home at x = -12 gives -1, so a section at x = -30 scores 1 and one at x = 30 scores
        // -1. Without a bed the sign is 0 and all sections tie. MaxBy keeps the first of equals,
        // so the shuffle makes the choice among them random.
        var homeSide = MathF.Sign(citizen.ResidentBehaviour.SleepToken?.SleepPos.X ?? 0);
        var open = MiddleForestSections.Where(section => section.HasJobVacancy(citizen)).ToList();
        return open.Count == 0
            ? null
            : Enumerable.MaxBy(ListTools.Shuffle(open), section => MathF.Sign(section.Position.X) * homeSide);
    }

    public IJobLocation? GetScavengerJobLocation(Citizen citizen) => GetLumberjackJobLocation(citizen);

    /// <summary>
    /// The tower with the fewest snipers among those with room, which spreads them evenly.
    /// </summary>
    public SnipingLocation? GetSniperJobLocation() => Enumerable.MinBy(
        towers.Select(tower => tower.SnipingLocation).Where(location => location.HasSniperVacancy),
        location => location.SniperCount);

    /// <summary>A free turret on the wall that has the fewest guards.</summary>
    public bool TryGetGuardJobLocation([NotNullWhen(true)] out Turret? turret)
    {
        // Only the chosen wall is searched: if none of its turrets has a vacancy the method fails,
        // even if another wall has one.
        turret = Enumerable.MinBy(builtWalls, GuardsOn)?.Turrets is { Count: > 0 } turrets
            ? ListTools.ShufflePairs(turrets, 0.5f).FirstOrDefault(candidate => candidate.HasJobVacancy())
            : null;
        return turret is not null;

        static int GuardsOn(Wall wall)
        {
            var guards = wall.Turrets.Count(turret => turret.HasGuardAssigned);
            // With 3 turrets, 1 guard gives 1 and 3 guards give 1000. A wall without turrets has 0
            // of 0 and counts as full too.
            return guards == wall.NumTurretsBuilt ? FullyGuarded : guards;
        }
    }

    /// <summary>The wall in most urgent need, leaving out those that the repairs under way will make whole.</summary>
    public IJobLocation? GetMostDamagedWall() =>
        Enumerable.MaxBy(
            Walls.Where(wall => wall.Level > 0 && wall.ProjectedCurrentHealth != wall.MaxHealth), CalculateRepairUrgency);

    /// <summary>
    /// Fallen walls score 1 and whole ones 0. In between, the curve's value for one repair is
    /// scaled by missing health: at 1500 the factor is 1 - 1500 / 3000 = 0.5.
    /// </summary>
    public float CalculateRepairUrgency(Wall wall)
    {
        if (wall.CurrentHealth == 0)
            return 1;
        if (wall.CurrentHealth == wall.MaxHealth)
            return 0;

        // One repair is limited by the worker's skill and by what the stock can pay for, whichever
        // is less.
        var repairable = Math.Min((int)SkillVariables.WorkerRepairAmount.Value, wall.RepairCapabilityOfCurrentResourceStock);
        return Config.WallDesirabilityByMaxResourceRepair.Evaluate(repairable) * (1 - wall.CurrentHealth / ReferenceWallHealth);
    }

    public bool TryGetFarmFromPlotID(int plotID, [NotNullWhen(true)] out Farm? farm) => TryGetOnPlot(farms, plotID, out farm);

    public bool TryGetForgeFromPlotID(int plotID, [NotNullWhen(true)] out Forge? forge) =>
        TryGetOnPlot(forges, plotID, out forge);

    public bool TryGetMineFromPlotID(int plotID, [NotNullWhen(true)] out Mine? mine) => TryGetOnPlot(mines, plotID, out mine);

    public bool TryGetTowerFromPlotID(int plotID, [NotNullWhen(true)] out Tower? tower) =>
        TryGetOnPlot(towers, plotID, out tower);

    /// <summary>
    /// Finds cleared piles too, as it does not ask whether the pile still exists.
    /// </summary>
    public bool TryGetRubbleFromID(int id, [NotNullWhen(true)] out Rubble? rubble) =>
        (rubble = Rubbles.FirstOrDefault(pile => pile.ID == id)) is not null;

    public bool TryGetForestSectionFromID(int id, [NotNullWhen(true)] out ForestSection? section) =>
        TryGetSection(ForestSections, id, out section);

    public bool TryGetMiddleForestSectionFromID(int id, [NotNullWhen(true)] out MiddleForestSection? section) =>
        TryGetSection(MiddleForestSections, id, out section);

    /// <summary>
    /// The typed lists lose a building once it is compromised, so a burning farm, for example, is
    /// reported as not found.
    /// </summary>
    private static bool TryGetOnPlot<T>(List<T> candidates, int plotID, [NotNullWhen(true)] out T? found) where T : Building
    {
        found = candidates.Find(building => building.PlotID == plotID);
        if (found is null)
            Log.Error($"{typeof(T).Name} not found with plot ID: {plotID}");
        return found is not null;
    }

    /// <summary>
    /// A miss is only a warning here, where a missing building is an error.
    /// </summary>
    private static bool TryGetSection<T>(IEnumerable<T> sections, int id, [NotNullWhen(true)] out T? found)
        where T : ForestWorkplace
    {
        found = sections.FirstOrDefault(section => section.ID == id);
        if (found is null)
            Log.Warning($"The forest section with id {id} could not be found!");
        return found is not null;
    }
}
