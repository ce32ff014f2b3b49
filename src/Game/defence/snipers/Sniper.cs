/*
 * Keeps a sniper's state between home and tower, his claim on a SnipingLocation, and what is saved
 * of both. Commands go through MoveState, which asks GetState for the next state and stores it
 * with ForceSetState; restoring and eviction call ForceSetState directly, past the transition
 * rules. Assigning and unassigning keep three things in step: the location field, the location's
 * own list of snipers, and the subscription to the tower's level-up event.
 */
namespace Verdigan.Defence;

/// <summary>A citizen with a rifle, who takes a place on a tower each night and gives it up again to sleep.</summary>
public sealed partial class Sniper : Citizen
{
    private const float SpeedOnTower = 0.1f;

    private SnipingLocation? snipingLocation;
    private SnipingLocation.SniperLocationInfo? snipingInfo;
    private bool hasSetOff;
    private bool snipingPositionHasChanged;

    /// <summary>
    /// The order matters: IsUpLadder compares by position, so states on the ladder or tower must
    /// stay at UP_LADDER_GOING_TO_POS or after it.
    /// </summary>
    public enum State { GOING_HOME, GOING_TO_POS, UP_LADDER_GOING_TO_POS, UP_LADDER_IN_POS, UP_LADDER_GOING_HOME }

    public enum Command { GO_HOME, GO_TO_POS, REACH_POS, REACH_TOP_OF_LADDER }

    public State CurrentState { get; private set; }

    private bool IsUpLadder => CurrentState >= State.UP_LADDER_GOING_TO_POS;

    private static SniperConfigSO Config => ResourceAccess.SNIPER_CONFIG.Asset;

    public static Sniper Create()
    {
        var sniper = new Sniper();
        return CitizenTemplate.Build(JobRole.SNIPER).Holding(sniper.laserSight.At(Config.Shoulder)).Add(sniper);
    }

    /// <summary>Restores a saved sniper. One saved on his tower walks back to his place from wherever he stood.</summary>
    public void Initialisation(
        SnipingLocation? location, bool isUpLadder, bool isReturningHome, int sleepIndex, bool isAtSleepingPosition,
        bool isOutside)
    {
        // The assignment runs as part of the condition, so the location is set before a state is
        // chosen. Without a location he goes home on the ground, even if he was saved up the
        // ladder.
        ForceSetState(!TryAssignSniperLocation(location) ? State.GOING_HOME
            : isUpLadder ? isReturningHome ? State.UP_LADDER_GOING_HOME : State.UP_LADDER_GOING_TO_POS
            : isReturningHome ? State.GOING_HOME : State.GOING_TO_POS);
        Initialisation(null, sleepIndex, isAtSleepingPosition, isOutside);
    }

    /// <summary>
    /// Changes nothing itself; the first matching arm wins. GO_HOME is accepted in every state, and
    /// a sniper in position stays there on the other commands. Reaching the ladder's top on the way
    /// home puts him in GOING_HOME, while REACH_POS from the ground is refused: the error is logged
    /// and the state stays.
    /// </summary>
    public State GetState(Command command) => (command, CurrentState) switch
    {
        (Command.GO_HOME, _) => IsUpLadder ? State.UP_LADDER_GOING_HOME : State.GOING_HOME,
        (Command.GO_TO_POS or Command.REACH_POS or Command.REACH_TOP_OF_LADDER, State.UP_LADDER_IN_POS) => State.UP_LADDER_IN_POS,
        (Command.GO_TO_POS, _) => IsUpLadder ? State.UP_LADDER_GOING_TO_POS : State.GOING_TO_POS,
        (Command.REACH_POS, State.UP_LADDER_GOING_TO_POS) => State.UP_LADDER_IN_POS,
        (Command.REACH_TOP_OF_LADDER, State.GOING_TO_POS or State.UP_LADDER_GOING_TO_POS) => State.UP_LADDER_GOING_TO_POS,
        (Command.REACH_TOP_OF_LADDER, State.UP_LADDER_GOING_HOME) => State.GOING_HOME,
        _ => Refuse(command),
    };

    public State MoveState(Command command) => ForceSetState(GetState(command));

    /// <summary>
    /// Checks no transition. The layer depends on the state, so CurrentState must be stored before
    /// it is updated.
    /// </summary>
    public State ForceSetState(State state)
    {
        CurrentState = state;
        UpdateRenderingLayer();
        return state;
    }

    public void UpdateRenderingLayer() => Body.Layer = IsUpLadder ? SortingLayer.RoofCharacters : SortingLayer.GroundCharacters;

    public bool IsInState(State state) => CurrentState == state;

    public bool TryAssignSniperLocation(SnipingLocation? location)
    {
        if (location is null)
            return false;

        // Leaving the old location first, even when it is the same one, keeps the level-up handler
        // from being subscribed twice. A null location has returned before this and leaves the
        // present assignment alone.
        UnassignFromSnipingLocation();
        snipingLocation = location;
        location.Building.OnLevelUpEvent += OnTowerLevelUp;
        location.AssignSniper(this);
        return true;
    }

    /// <summary>
    /// Does nothing without a location, so it may be called repeatedly. The field is cleared last
    /// because both calls before it need it.
    /// </summary>
    public void UnassignFromSnipingLocation()
    {
        snipingLocation?.UnassignSniper(this);
        snipingLocation?.Building.OnLevelUpEvent -= OnTowerLevelUp;
        snipingLocation = null;
    }

    public override void OnJobLocationCompromised(LethalEventInfo? cause)
    {
        if (cause is not null || !ResidentBehaviour.ShouldBeAwake)
        {
            base.OnJobLocationCompromised(cause);
            return;
        }

        // A climb still under way would end with him flying from this ladder to the top of his next tower.
        StopRoutines();
        hasSetOff = false;
        // Forced because GO_HOME from up the ladder would give UP_LADDER_GOING_HOME, on a tower he
        // is about to give up.
        ForceSetState(State.GOING_HOME);
        UnassignFromSnipingLocation();
        Work(false);
    }

    public override void DestroySafely()
    {
        // The object lives to the end of the frame, and must not claim another target meanwhile.
        Enabled = false;
        ResetReload();
        // Without this the zombie would keep BeingSniped, and the other snipers would go on
        // passing it over.
        AlertZombieNoLongerTargeting();
        UnassignFromSnipingLocation();
        base.DestroySafely();
    }

    public override CitizenModel CreateDatabaseModel()
    {
        var model = base.CreateDatabaseModel();
        model.BuildingPlotID = snipingLocation?.Building.PlotID;
        model.IsUpLadder = IsUpLadder;
        // A sniper in position is saved as up the ladder and not returning, which Initialisation
        // reads as UP_LADDER_GOING_TO_POS.
        model.IsReturningHome = CurrentState is State.GOING_HOME or State.UP_LADDER_GOING_HOME;
        return model;
    }

    private State Refuse(Command command)
    {
        Log.Error($"Invalid sniper transition from state \"{CurrentState}\" using command \"{command}\".");
        return CurrentState;
    }
}
