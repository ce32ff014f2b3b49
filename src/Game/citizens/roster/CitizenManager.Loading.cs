namespace Verdigan.Citizens;

// Restoring a saved roster. A citizen whose workplace has gone comes back without a job and asks for a new one.
public sealed partial class CitizenManager
{
    private static BuildingsManager Buildings => BuildingsManager.Instance;

    /// <summary>Those who woke without a job while the roster was being restored, and wait to ask for one.</summary>
    private List<(Citizen Citizen, bool IsJobOutsideOutpost)>? wokenWhileLoading;

    /// <summary>Progress below nothing can only come from a damaged file, and would stop every later hour's births.</summary>
    public void LoadBirthProgress(float progress)
    {
        var sound = float.IsFinite(progress) ? Math.Max(progress, 0) : 0;
        if (sound != progress)
            Log.Warning($"The saved birth progress {progress} is out of range; it is taken as {sound}.");
        BirthProgressSummaryOnLastHour.BirthProgress = sound;
    }

    public void FinishedLoading() => OnFinishedLoading?.Invoke();

    /// <summary>
    /// Brings back the saved roster. Everyone takes back a saved place before anyone who wakes without one asks for
    /// work, or a sleeper early in the roster could take the place of a worker later in it.
    /// </summary>
    public void LoadCitizens(IEnumerable<CitizenModel> saved)
    {
        wokenWhileLoading = [];
        foreach (var model in saved)
            LoadCitizen(model);

        var waiting = wokenWhileLoading;
        wokenWhileLoading = null;
        foreach (var (citizen, isJobOutsideOutpost) in waiting.Where(each => assignedCitizens.Contains(each.Citizen)))
            citizen.Work(isJobOutsideOutpost);
    }

    /// <summary>While the roster is being restored, takes note of a citizen who would ask for a job now.</summary>
    public bool PostponeJobRequestWhileLoading(Citizen citizen, bool isJobOutsideOutpost)
    {
        wokenWhileLoading?.Add((citizen, isJobOutsideOutpost));
        return wokenWhileLoading is not null;
    }

    /// <summary>Brings back one citizen with a job. A record of an unknown class is skipped.</summary>
    private void LoadCitizen(CitizenModel saved)
    {
        if (CitizenKind.Named(saved.CitizenType)?.Create() is not Citizen citizen)
            return;

        Enrol(citizen, saved.Position);
        if (saved.IsOutsideOutpost && citizen is not (KnifeFighter or Guard))
            IncrementNoOfCitizensOutside();

        switch (citizen)
        {
            case Blacksmith blacksmith: LoadBlacksmith(blacksmith, saved); break;
            case Miner miner: LoadMiner(miner, saved); break;
            case Farmer farmer: LoadFarmer(farmer, saved); break;
            case Digger digger: LoadDigger(digger, saved); break;
            case Worker worker: LoadWorker(worker, saved); break;
            case Hunter hunter: LoadHunter(hunter, saved); break;
            case Lumberjack lumberjack: LoadLumberjack(lumberjack, saved); break;
            case Scavenger scavenger: LoadScavenger(scavenger, saved); break;
            case Guard guard: LoadGuard(guard, saved); break;
            case Sniper sniper: LoadSniper(sniper, saved); break;
            case KnifeFighter fighter: LoadKnifeFighter(fighter, saved); break;
        }

        OnCitizenChange?.Invoke();
    }

    private static void LoadBlacksmith(Blacksmith smith, CitizenModel saved) => Resume(smith, saved,
        (id, job) => Buildings.TryGetForgeFromPlotID(id, out var forge) ? forge.LoadJob(smith, job) : null);

    private static void LoadMiner(Miner miner, CitizenModel saved) => Resume(miner, saved,
        (id, job) => Buildings.TryGetMineFromPlotID(id, out var mine) ? mine.LoadJob(miner, job) : null);

    private static void LoadFarmer(Farmer farmer, CitizenModel saved) => Resume(farmer, saved,
        (id, job) => Buildings.TryGetFarmFromPlotID(id, out var farm) ? farm.LoadJob(farmer, job) : null);

    private static void LoadDigger(Digger digger, CitizenModel saved)
    {
        Resume(digger, saved, (id, job) => Buildings.TryGetRubbleFromID(id, out var pile) ? pile.LoadJob(digger, job) : null);

        // One saved asleep brings no job back, but the place that he was hired for must still wait for him in the morning.
        if (digger.CurrentJob is null)
            Buildings.GetRubbleBeingCleared()?.IncreaseJobCapacity();
    }

    private static void LoadWorker(Worker worker, CitizenModel saved) => Resume(worker, saved,
        (id, job) => Buildings.GetWallFromID(id)?.LoadJob(worker, job));

    private static void LoadHunter(Hunter hunter, CitizenModel saved)
    {
        hunter.GainMeat(saved.MeatHeld);
        Resume(hunter, saved,
            (id, job) => Buildings.TryGetForestSectionFromID(id, out var forest) ? forest.LoadJob(hunter, job) : null);
    }

    private static void LoadLumberjack(Lumberjack lumberjack, CitizenModel saved)
    {
        lumberjack.GainWood(saved.WoodHeld);
        ResumeAtForestEdge(lumberjack, saved);
    }

    private static void LoadScavenger(Scavenger scavenger, CitizenModel saved)
    {
        scavenger.GainScrap(saved.ScrapHeld);
        ResumeAtForestEdge(scavenger, saved);
    }

    private static void ResumeAtForestEdge(Gatherer gatherer, CitizenModel saved) => Resume(gatherer, saved,
        (id, job) => Buildings.TryGetMiddleForestSectionFromID(id, out var edge) ? edge.LoadJob(gatherer, job) : null);

    /// <summary>Starts a citizen off with the saved job, if there is one and the workplace of its id takes it back.</summary>
    private static void Resume(Citizen citizen, CitizenModel saved, Func<int, JobModel, Job?> loadJob)
    {
        var job = saved.CurrentJob is { JobSteps.Count: > 0 } savedJob && (saved.BuildingPlotID ?? saved.BuildingID) is { } id
            ? loadJob(id, savedJob)
            : null;
        citizen.Initialisation(job, saved.SleepLocationIndex, saved.IsAtSleepingPosition, saved.IsOutsideOutpost);
    }

    private static void LoadGuard(Guard guard, CitizenModel saved)
    {
        var turret = saved.BuildingID is { } id && Buildings.TryGetTurretFromID(id, out var found) ? found : null;
        guard.Initialisation(saved.CitizenState, turret, saved.SleepLocationIndex, saved.IsAtSleepingPosition);
    }

    private static void LoadSniper(Sniper sniper, CitizenModel saved)
    {
        var post = saved.BuildingPlotID is { } id && Buildings.TryGetTowerFromPlotID(id, out var tower)
            ? tower.SnipingLocation
            : null;
        sniper.Initialisation(post, saved.IsUpLadder, saved.IsReturningHome,
            saved.SleepLocationIndex, saved.IsAtSleepingPosition, saved.IsOutsideOutpost);
    }

    /// <summary>The walls' targets are not saved; they are rebuilt from the fighters who come back to them.</summary>
    private static void LoadKnifeFighter(KnifeFighter fighter, CitizenModel saved)
    {
        if (saved.BuildingID is { } id && Buildings.GetWallFromID(id) is { } wall)
        {
            var state = (KnifeFighter.KnifeFighterState)saved.CitizenState;
            fighter.Initialisation(wall, state, saved.SleepLocationIndex, saved.IsAtSleepingPosition, isOutsideOutpost: false);

            // One who finds no bed has emigrated by now, and never reached the wall.
            if (!fighter.IsAttachedToWall)
                return;

            wall.IncrementKnifeFighterTarget(requireCheck: false);
            Buildings.IncrementKnifeFighterTargetAggregate(requireCheck: false);
            return;
        }

        const KnifeFighter.KnifeFighterState Idle = KnifeFighter.KnifeFighterState.IDLE_AT_HOME;
        fighter.Initialisation(null, Idle, saved.SleepLocationIndex, saved.IsAtSleepingPosition, saved.IsOutsideOutpost);
        fighter.DetachFromWall(goHome: true, decrementKFTarget: false, decrementAggregateKFTarget: false);
    }
}
