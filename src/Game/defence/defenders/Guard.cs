/*
 * Ties a citizen to one turret and hands his orders to a GuardBehaviour, which does the walking
 * and climbing. Work and GoToSleep first see that he has a turret and stop there if none can be
 * had. The link is kept on both sides, so LinkToTurret and UnlinkFromTurret change the guard and
 * the turret together.
 */
namespace Verdigan.Defence;

/// <summary>A citizen who mans one turret. His coming and going is a <see cref="GuardBehaviour"/>.</summary>
public sealed class Guard : Citizen
{
    private readonly GuardBehaviour guardBehaviour = new();

    public Turret? AssignedTurret { get; private set; }

    public static Guard Create()
    {
        var guard = new Guard();
        return CitizenTemplate.Build(JobRole.GUARD).With(guard.guardBehaviour).Add(guard);
    }

    public override void Initialisation(
        Job? currentJob, int sleepBuildingIndex, bool isAtSleepingPosition, bool isOutsideOutpost) =>
        Initialisation(stateIndex: 0, turret: null, sleepBuildingIndex, isAtSleepingPosition);

    public void Initialisation(int stateIndex, Turret? turret, int sleepBuildingIndex, bool isAtSleepingPosition)
    {
        // The turret must be linked before the behaviour starts, because Initialise restores the
        // saved state only for a guard who has one.
        if (turret is not null)
            LinkToTurret(turret);
        guardBehaviour.Initialise(this, stateIndex);
        base.Initialisation(null, sleepBuildingIndex, isAtSleepingPosition, isOutsideOutpost: false);
    }

    public void LinkToTurret(Turret turret)
    {
        // Leaving a different turret first clears its side of the link, so it does not keep a
        // guard who has gone.
        if (AssignedTurret != turret)
            UnlinkFromTurret();
        AssignedTurret = turret;
        turret.LinkGuard(this);
    }

    public void UnlinkFromTurret()
    {
        AssignedTurret?.UnlinkGuard();
        AssignedTurret = null;
    }

    [MemberNotNullWhen(true, nameof(AssignedTurret))]
    public bool TryAssignTurretIfDoesntHaveOne()
    {
        // A turret he already has is kept; BuildingsManager is asked for one only when he has
        // none.
        if (AssignedTurret is null && BuildingsManager.Instance.TryGetGuardJobLocation(out var turret))
            LinkToTurret(turret);
        if (AssignedTurret is not null)
            return true;

        OnCantGetJob();
        return false;
    }

    public void UpdateSpriteLayer(bool isOnGround) =>
        Body.Layer = isOnGround ? SortingLayer.GroundCharacters : SortingLayer.RoofCharacters;

    public override void Work(bool isJobOutsideOutpost)
    {
        if (!TryAssignTurretIfDoesntHaveOne())
            return;

        // Set before the walk begins, because the turret is told this value when he reaches the
        // gun.
        IsWorking = true;
        guardBehaviour.Work();
    }

    public override void GoToSleep(SleepToken? token)
    {
        if (!TryAssignTurretIfDoesntHaveOne())
            return;

        // The turret loses its working guard at once, while he may still be on the platform.
        AssignedTurret.SetGuardWorking(false);
        IsWorking = false;
        guardBehaviour.Sleep();
    }

    public override void DestroySafely()
    {
        guardBehaviour.IsActive = false;
        UnlinkFromTurret();
        base.DestroySafely();
    }

    /// <summary>
    /// The state is saved as an index into the behaviour's list, the same number that
    /// Initialisation takes as stateIndex.
    /// </summary>
    public override CitizenModel CreateDatabaseModel() => new()
    {
        CitizenType = Kind.Name,
        Position = Position,
        SleepLocationIndex = ResidentBehaviour.GetSleepLocationIndex(),
        IsAtSleepingPosition = IsAtSleepingPosition,
        BuildingID = AssignedTurret?.TurretInstanceInfo.ID,
        CitizenState = guardBehaviour.GetIndexOfCurrentState(),
    };

    public void WalkHome() => GoHome(ResidentBehaviour.SleepToken);

    /// <summary>One who is still on his platform comes down first, and asks for his bed when he reaches the ground.</summary>
    protected override void GoToMovedBed(SleepToken token)
    {
        // Only a guard already walking home is redirected here. For the others, entering
        // GoingHome_Ground later calls WalkHome, which reads the token at that time.
        if (guardBehaviour.CurrentState is GuardBehaviour.GoingHome_Ground)
            WalkHome();
    }
}
