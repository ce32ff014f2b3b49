namespace Verdigan.Defence;

/// <summary>A citizen with a saw, who mends whichever wall needs it most and otherwise waits at a depot for a blow.</summary>
public sealed class Worker : Citizen
{
    private bool isBoundForDepot;

    /// <summary>An upgrade moves the wall's inner side, so the worker starts his job over.</summary>
    public Wall? AssignedWall
    {
        get;
        set
        {
            field?.OnWallUpgrade -= RestartJob;
            (field, isBoundForDepot) = (value, false);
            field?.OnWallUpgrade += RestartJob;
        }
    }

    protected override bool CountsLostTool => false;

    public static Worker Create() => CitizenTemplate.Build(JobRole.WORKER).Add(new Worker());

    public void AlertWorkerOfWallDamage()
    {
        if (!IsWorking && ResidentBehaviour.ShouldBeAwake)
            Work(false);
    }

    public override void GoToSleep(SleepToken? token)
    {
        isBoundForDepot = false;
        base.GoToSleep(token);
    }

    public override CitizenModel CreateDatabaseModel() => WithJob(base.CreateDatabaseModel(), buildingID: AssignedWall?.ID);

    protected override void OnFinishJob() => AlertWorkerOfWallDamage();

    /// <summary>Every blow on a wall has him ask for work again, which must not cost a new path each time.</summary>
    protected override void OnCantGetJob()
    {
        if (!isBoundForDepot)
            Navigation.GoToNearestDepot();
        isBoundForDepot = true;
    }
}
