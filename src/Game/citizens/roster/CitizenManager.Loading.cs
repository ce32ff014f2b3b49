namespace Verdigan.Citizens;

// Restoring a saved roster. A citizen whose workplace has gone comes back without a job and asks for a new one.
public sealed partial class CitizenManager
{
    private static BuildingsManager Buildings => BuildingsManager.Instance;

    public void LoadBirthProgress(float progress) => BirthProgressSummaryOnLastHour.BirthProgress = progress;

    public void FinishedLoading() => OnFinishedLoading?.Invoke();

    /// <summary>Brings back one citizen with a job. A record of an unknown class is skipped.</summary>
    public void LoadCitizen(CitizenModel saved)
    {
        if (CitizenKind.Named(saved.CitizenType)?.Create() is not Citizen citizen)
            return;

        Enrol(citizen, saved.Position);
        if (saved.IsOutsideOutpost && citizen is not (KnifeFighter or Guard))
            IncrementNoOfCitizensOutside();

        if (citizen is Guard guard)
            LoadGuard(guard, saved);
        else if (citizen is Sniper sniper)
            LoadSniper(sniper, saved);
        else if (citizen is KnifeFighter fighter)
            LoadKnifeFighter(fighter, saved);
        else
            LoadCivilian(citizen, saved);

        OnCitizenChange?.Invoke();
    }

    private static void LoadCivilian(Citizen citizen, CitizenModel saved)
    {
        (citizen as Lumberjack)?.GainWood(saved.WoodHeld);
        (citizen as Hunter)?.GainMeat(saved.MeatHeld);
        (citizen as Scavenger)?.GainScrap(saved.ScrapHeld);

        var job = saved.CurrentJob is { JobSteps.Count: > 0 } savedJob && (saved.BuildingPlotID ?? saved.BuildingID) is { } id
            ? LoadJob(citizen, id, savedJob)
            : null;
        citizen.Initialisation(job, saved.SleepLocationIndex, saved.IsAtSleepingPosition, saved.IsOutsideOutpost);
    }

    private static Job? LoadJob(Citizen citizen, int id, JobModel job) => citizen switch
    {
        Blacksmith when Buildings.TryGetForgeFromPlotID(id, out var forge) => forge.LoadJob(citizen, job),
        Miner when Buildings.TryGetMineFromPlotID(id, out var mine) => mine.LoadJob(citizen, job),
        Farmer when Buildings.TryGetFarmFromPlotID(id, out var farm) => farm.LoadJob(citizen, job),
        Digger when Buildings.TryGetRubbleFromID(id, out var pile) => pile.LoadJob(citizen, job),
        Hunter when Buildings.TryGetForestSectionFromID(id, out var forest) => forest.LoadJob(citizen, job),
        Lumberjack or Scavenger when Buildings.TryGetMiddleForestSectionFromID(id, out var woods) => woods.LoadJob(citizen, job),
        Worker => Buildings.GetWallFromID(id)?.LoadJob(citizen, job),
        _ => null,
    };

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
            fighter.Initialisation(wall, state, saved.SleepLocationIndex, saved.IsAtSleepingPosition, false);
            wall.IncrementKnifeFighterTarget(false);
            Buildings.IncrementKnifeFighterTargetAggregate(false);
            return;
        }

        const KnifeFighter.KnifeFighterState idle = KnifeFighter.KnifeFighterState.IDLE_AT_HOME;
        fighter.Initialisation(null, idle, saved.SleepLocationIndex, saved.IsAtSleepingPosition, saved.IsOutsideOutpost);
        fighter.DetachFromWall(true, false, false);
    }
}
