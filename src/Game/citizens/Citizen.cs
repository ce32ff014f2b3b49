namespace Verdigan.Citizens;

/// <summary>A citizen with a job. It ties the sleep schedule, the job's steps and the walking together.</summary>
public abstract partial class Citizen : Component
{
    public const float CHARACTER_RADIUS = 0.022f;

    /// <summary>The speed of the short move between two steps of a job.</summary>
    public const float JOB_MOVE_SPEED = 0.1f;

    /// <summary>What workplaces scale their steps' durations by.</summary>
    public static float JobWorkDurationMultiplier
    {
        get
        {
            var multiplier = 1f;
            ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(ModifierIds.HardworkingCitizens, ref multiplier);
            ModifiersInOutpost.ApplyPercentageChangeIfHasModifier(ModifierIds.LazyCitizens, ref multiplier);
            return multiplier;
        }
    }

    public CitizenKind Kind => field ??= CitizenKind.Of(GetType());
    public JobRole JobRole => Kind.Role;

    public ResidentBehaviour ResidentBehaviour => field ??= Object.Get<ResidentBehaviour>();
    public CitizenNavigation Navigation => field ??= Object.Get<CitizenNavigation>();
    public SpriteRenderer Body => field ??= Object.Get<SpriteRenderer>();
    public Figure Figure => field ??= Object.Get<Figure>();

    /// <summary>True from setting off for a job until that job ends.</summary>
    public bool IsWorking { get; protected set; }

    public Job? CurrentJob { get; private set; }

    public bool IsOutsideOutpost => Navigation.IsOutsideOutpost;
    public bool IsAtSleepingPosition => Navigation.IsAtSleepingPosition;

    /// <summary>Claims a bed, preferably in the given building, and sets off for work or home as the hour demands.</summary>
    public virtual void Initialisation(Job? currentJob, int sleepBuildingIndex, bool isAtSleepingPosition, bool isOutsideOutpost)
    {
        CurrentJob = currentJob;
        Navigation.IsAtSleepingPosition = isAtSleepingPosition;
        Navigation.SetOutsideOutpost(isOutsideOutpost);

        ResidentBehaviour.SetOnWakeUpAction(() => Work(false));
        ResidentBehaviour.SetOnGoToSleepAction(GoToSleep);
        ResidentBehaviour.SetOnNoSleepPosAction(OnNoSleepPos);
        ResidentBehaviour.SetOnSleepPosUpdateIfAsleepAction(GoToMovedBed);
        ResidentBehaviour.Initialise(Navigation, sleepBuildingIndex >= 0 ? sleepBuildingIndex : null);
    }

    /// <summary>Sets off for the current job, asking for one first if need be.</summary>
    public virtual void Work(bool isJobOutsideOutpost)
    {
        if (IsWorking || CurrentJob is null && CitizenManager.Instance.PostponeJobRequestWhileLoading(this, isJobOutsideOutpost))
            return;

        CurrentJob ??= CitizenManager.Instance.RequestJob(this);
        if (CurrentJob is null)
            OnCantGetJob();
        else if (CurrentJob.GetNextStepPosition() is { } position)
        {
            IsWorking = true;
            Navigation.GoToPosition(position, isJobOutsideOutpost, GoToNextStep);
        }
        else
        {
            Log.Warning("Citizen failed to get the next step of their job");
            KillJob();
        }
    }

    public virtual void GoToSleep(SleepToken? token)
    {
        KillJob();
        GoHome(token);
    }

    public virtual void OnJobLocationCompromised(LethalEventInfo? cause)
    {
        if (cause is not null)
            CitizenManager.Instance.KillCitizen(this, cause);
        else if (ResidentBehaviour.ShouldBeAwake)
            RestartJob();
        else
            CitizenManager.Instance.UnassignCitizen(this);
    }

    public void KillJob()
    {
        if (CurrentJob is null)
            return;

        CurrentJob.KillJob(this);
        StopRoutines();
        ForgetJob();
        OnJobKilled();
    }

    public void RestartJob()
    {
        if (!IsWorking)
            return;

        KillJob();
        Work(false);
    }

    public void GoToNextStep()
    {
        if (CurrentJob is null)
            Log.Warning("Couldn't go to next step as the citizen doesn't have a job");
        else if (CurrentJob.GetNextStepPosition() is { } position)
            Navigation.GoDirectToPosition(position, StartNextStep, JOB_MOVE_SPEED);
        else
        {
            Log.Warning("Citizen could not get the next job step position");
            KillJob();
        }
    }

    public void StartNextStep()
    {
        if (CurrentJob is null)
            Log.Warning("Couldn't start next step as the citizen doesn't have a job.");
        else
            StartRoutine(CurrentJob.NextStep(this));
    }

    public void StartStep(StepProgress step)
    {
        Figure.IsWorking = true;
        OnStartStep(step);
    }

    public void FinishStep(int step, int loop) => OnFinishStep(step, loop);

    public void FinishJob()
    {
        ForgetJob();
        OnFinishJob();
    }

    /// <summary>The saved form that all citizens share; each class adds its job and load.</summary>
    public virtual CitizenModel CreateDatabaseModel() => new()
    {
        CitizenType = Kind.Name,
        Position = Position,
        SleepLocationIndex = ResidentBehaviour.GetSleepLocationIndex(),
        IsWorking = IsWorking,
        IsOutsideOutpost = IsOutsideOutpost,
        IsAtSleepingPosition = IsAtSleepingPosition,
    };

    /// <summary>Adds the current job to a saved form, provided one of the two ids says where it is being done.</summary>
    protected CitizenModel WithJob(CitizenModel model, int? plotID = null, int? buildingID = null)
    {
        if (CurrentJob is not null && (plotID ?? buildingID) is not null)
            (model.CurrentJob, model.BuildingPlotID, model.BuildingID) = (new JobModel(CurrentJob), plotID, buildingID);

        model.IsWorking = model.CurrentJob is not null;
        return model;
    }

    protected void GoHome(SleepToken? token, Action? onArrive = null)
    {
        if (token is null)
            Log.Error("Couldn't go to sleep as this citizen was provided a token with a value of null.");
        else
            Navigation.GoHome(token.SleepPos, onArrive);
    }

    /// <summary>The bed of a citizen who should be in it has moved.</summary>
    protected virtual void GoToMovedBed(SleepToken token) => GoHome(token);

    protected virtual void OnCantGetJob()
    {
        Log.Warning("Citizen failed to get a job. Citizen was unassigned.");
        CitizenManager.Instance.UnassignCitizen(this);
    }

    protected virtual void OnStartStep(StepProgress step) { }

    protected virtual void OnFinishStep(int step, int loop) { }

    protected virtual void OnFinishJob() { }

    protected virtual void OnJobKilled() { }

    private void ForgetJob() => (CurrentJob, IsWorking, Figure.IsWorking) = (null, false, false);
}
