/*
 * Decides, frame by frame, what a fighter does about his wall and his zombie. Once Work has put
 * him on duty, OnFrame runs NextAction, which submits him to the KniferZombieAssignmentProcessor
 * of the wall he is attached to. The processor answers through AssignZombie and UnassignZombie,
 * and NextAction turns the answer into a state change. DetachFromWall undoes the attachment, the
 * pairing and the upgrade subscription together.
 */
using static Verdigan.Defence.KnifeFighter.KnifeFighterState;

namespace Verdigan.Defence;

/// <summary>A citizen who stands behind one wall at night and stabs, through it, whichever zombie he is paired with.</summary>
public sealed partial class KnifeFighter : Citizen
{
    private Wall? assignedWall;
    private Zombie? assignedZombie;
    /// <summary>
    /// Set once per attachment, after which the processor re-pairs him by itself; DetachFromWall
    /// clears it for the next wall.
    /// </summary>
    private bool submittedForAssignment;
    private bool shouldBeWorking;

    /// <summary>
    /// CreateDatabaseModel stores the state as an integer, so reordering these members would change
    /// what existing saves mean.
    /// </summary>
    public enum KnifeFighterState
    {
        IDLE_AT_HOME, IDLE_AT_WALL, MOVING_TO_WALL, MOVING_TO_ZOMBIE, ATTACKING_ZOMBIE_AT_WALL, GOING_HOME,
        MOVING_TO_ZOMBIE_AT_WALL,
    }

    public KnifeFighterState CurrentState { get; private set; }

    public bool IsAttachedToWall => assignedWall is not null;
    public bool IsAssignedToZombie => assignedZombie.Exists();
    public bool HasAnAssignedZombie => IsAssignedToZombie;

    /// <summary>
    /// That leaves IDLE_AT_WALL, ATTACKING_ZOMBIE_AT_WALL and MOVING_TO_ZOMBIE_AT_WALL as the
    /// states that count as being at the wall.
    /// </summary>
    public bool NotAtWall => NotAtWallOrMovingToWall || CurrentState is MOVING_TO_WALL or MOVING_TO_ZOMBIE;
    public bool NotAtWallOrMovingToWall => CurrentState is GOING_HOME or IDLE_AT_HOME;
    public bool GoingToOrAtWallNotTargetingZombie => CurrentState is IDLE_AT_WALL or MOVING_TO_WALL;
    public bool WaitingForZombieAssignment => !IsAssignedToZombie && !IsEngaged;
    public bool ReadyToTargetToZombie => IsAssignedToZombie && !IsEngaged;
    public bool TargetingZombieAtWall =>
        IsAssignedToZombie && CurrentState is ATTACKING_ZOMBIE_AT_WALL or MOVING_TO_ZOMBIE_AT_WALL;
    public bool TargetingZombieNotAtWall => IsAssignedToZombie && CurrentState == MOVING_TO_ZOMBIE;
    public bool TargetingZombieAnyState => IsAssignedToZombie && IsEngaged;

    protected override bool CountsLostTool => false;

    private bool IsEngaged => CurrentState is MOVING_TO_ZOMBIE or ATTACKING_ZOMBIE_AT_WALL or MOVING_TO_ZOMBIE_AT_WALL;

    public static KnifeFighter Create() => CitizenTemplate.Build(JobRole.KNIFE_FIGHTER).Add(new KnifeFighter());

    /// <summary>A fighter restored on the move starts by going home, and is called back to his wall if he is on duty.</summary>
    public void Initialisation(
        Wall? wall, KnifeFighterState state, int sleepBuildingIndex, bool isAtSleepLocation, bool isOutsideOutpost)
    {
        Initialisation(currentJob: null, sleepBuildingIndex, isAtSleepLocation, isOutsideOutpost);
        // With the sleep token missing or already returned, the restore ends here and he gets
        // neither state nor wall.
        if (ResidentBehaviour.SleepToken is not { HasBeenReturned: false })
            return;

        currentWallPosition = Position;
        SetState(state is IDLE_AT_HOME or IDLE_AT_WALL ? state : GOING_HOME);
        if (wall is not null)
            AttachToWall(wall);
    }

    public void AttachToWall(Wall wall)
    {
        if (wall == assignedWall)
        {
            Log.Warning("Tried to assign a knife fighter to a wall that they were already assigned to");
            return;
        }

        // The old wall must go first, or its upgrades would keep moving him and
        // submittedForAssignment would keep him from the new wall's processor.
        DetachFromWall(goHome: false, decrementKFTarget: false, decrementAggregateKFTarget: false);
        assignedWall = wall;
        wall.OnWallUpgrade += RecalculatePositionOnWall;
        wall.AssignKnifeFighter(this);
    }

    public void DetachFromWall(bool goHome, bool decrementKFTarget, bool decrementAggregateKFTarget)
    {
        if (assignedWall is { } wall)
        {
            wall.UnassignKnifeFighter(this);
            // If he is paired, this calls UnassignZombie, which can set MOVING_TO_WALL, and seeks
            // another fighter for the zombie. GOING_HOME therefore has to be set afterwards.
            wall.KniferZombieAssignmentProcessor.UnassignKnifeFighter(this);
            wall.OnWallUpgrade -= RecalculatePositionOnWall;
            if (decrementKFTarget)
                wall.DecrementKnifeFighterTarget();
            if (decrementAggregateKFTarget)
                BuildingsManager.Instance.DecrementKnifeFighterTargetAggregate();
        }

        (assignedWall, submittedForAssignment) = (null, false);
        if (goHome)
            SetState(GOING_HOME);
    }

    public void AssignZombie(Zombie zombie)
    {
        // Takes him out of the engaged states, so that ReadyToTargetToZombie holds and NextAction
        // sets off for the new zombie.
        if (CurrentState == MOVING_TO_ZOMBIE)
            SetState(IDLE_AT_WALL);
        assignedZombie = zombie;
        zombie.NotifyTargetingThisZombie();
    }

    public void UnassignZombie()
    {
        assignedZombie = null;
        // A fighter at home or heading there loses his zombie without being called back to the
        // wall.
        if (NotAtWallOrMovingToWall)
            return;

        // Interrupted while shifting along the wall, he takes the spot he has reached as his wall
        // position.
        if (CurrentState == MOVING_TO_ZOMBIE_AT_WALL)
            currentWallPosition = Position;
        Navigation.InterruptNavigation();
        SetState(MOVING_TO_WALL);
    }

    public override void Work(bool isJobOutsideOutpost) => shouldBeWorking = true;

    public override void GoToSleep(SleepToken? token)
    {
        // Left set, it would let NextAction turn GOING_HOME straight back into a walk to the wall.
        shouldBeWorking = false;
        SetState(GOING_HOME);
    }

    public override void DestroySafely()
    {
        DetachFromWall(goHome: false, decrementKFTarget: true, decrementAggregateKFTarget: true);
        base.DestroySafely();
    }

    public override CitizenModel CreateDatabaseModel()
    {
        var model = base.CreateDatabaseModel();
        if (assignedWall is not null)
            (model.BuildingID, model.CitizenState) = (assignedWall.ID, (int)CurrentState);
        return model;
    }

    protected override void GoToMovedBed(SleepToken token) => SetState(GOING_HOME);

    protected override void OnFrame()
    {
        if (shouldBeWorking && assignedWall is not null)
            NextAction(assignedWall);
    }

    private void NextAction(Wall wall)
    {
        if (!submittedForAssignment && WaitingForZombieAssignment)
        {
            submittedForAssignment = true;
            wall.KniferZombieAssignmentProcessor.AssignKnifeFighter(this);
        }

        // Pairing happens inside the call above, so a zombie found there is acted on in the same
        // frame. The engaged state then makes this condition false, and the walk is not restarted
        // every frame.
        if (ReadyToTargetToZombie)
            SetState(CurrentState == IDLE_AT_WALL ? MOVING_TO_ZOMBIE_AT_WALL : MOVING_TO_ZOMBIE);
        else if (!IsAssignedToZombie && NotAtWallOrMovingToWall)
            SetState(MOVING_TO_WALL);
    }

    /// <summary>An upgrade moves the wall's inner side, so a fighter at it or on his way sets off afresh.</summary>
    private void RecalculatePositionOnWall()
    {
        if (!GoingToOrAtWallNotTargetingZombie && !TargetingZombieAnyState)
            return;

        StopRoutines();
        // A fighter who was already attacking also goes back to MOVING_TO_ZOMBIE_AT_WALL, since he
        // has to reach his zombie again from the new position.
        SetState(TargetingZombieAtWall ? MOVING_TO_ZOMBIE_AT_WALL : TargetingZombieNotAtWall ? MOVING_TO_ZOMBIE : MOVING_TO_WALL);
    }
}
