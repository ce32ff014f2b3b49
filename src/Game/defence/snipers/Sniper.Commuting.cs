/*
 * Takes the sniper from the ground up to his post on a tower, and home again. Work sends him to
 * the ladder, waits out the climb and moves him on to the sniping position; GoToSleep takes him
 * back down and gives the position up at the bottom. Navigation callbacks and timed routines link
 * the steps, and the state that MoveState returns decides whether the ladder is needed. A failed
 * refresh leaves snipingInfo null.
 */
namespace Verdigan.Defence;

public sealed partial class Sniper
{
    public override void Work(bool isJobOutsideOutpost)
    {
        if (hasSetOff)
            return;

        if (snipingLocation is null && !TryAssignSniperLocation(BuildingsManager.Instance.GetSniperJobLocation()))
        {
            Log.Warning("Could not get sniping job for sniper. Unassigned Sniper.");
            CitizenManager.Instance.UnassignCitizen(this);
            return;
        }

        if (!TryRefreshSnipingPosition())
        {
            Log.Error("Could not get sniping position for sniper. Unassigned Sniper.");
            CitizenManager.Instance.UnassignCitizen(this);
            return;
        }

        // Set after both checks have passed, so a failed attempt can be repeated. While it is set,
        // further calls to Work do nothing; GoToSleep clears it.
        hasSetOff = true;
        if (MoveState(Command.GO_TO_POS) == State.GOING_TO_POS)
            Navigation.GoToPosition(snipingInfo.LadderPos, isPositionOutside: false, ClimbLadder);
        else
            GoToSnipingPos();
    }

    public override void GoToSleep(SleepToken? token)
    {
        hasSetOff = false;
        if (MoveState(Command.GO_HOME) == State.GOING_HOME)
            RemoveSnipingPositionAndLerpHome();
        else if (TryRefreshSnipingPosition())
            Navigation.GoDirectToPosition(snipingInfo.LadderPos, DescendLadder, SpeedOnTower);
        else
            RecoverFromFailure();
    }

    /// <summary>One who is still on his tower comes down first; he asks for his bed when he reaches the ground.</summary>
    protected override void GoToMovedBed(SleepToken token) => GoToSleep(token);

    /// <summary>
    /// Drops the old position before asking for a new one, so a failure leaves null and not a stale
    /// place. The changed flag is lowered again when GoToSnipingPos sets off.
    /// </summary>
    [MemberNotNullWhen(true, nameof(snipingInfo))]
    private bool TryRefreshSnipingPosition()
    {
        (snipingInfo, snipingPositionHasChanged) = (null, true);
        return snipingLocation is not null && snipingLocation.TryGetSnipingPos(this, out snipingInfo);
    }

    private void ClimbLadder() => StartRoutine(AfterLadder(GoToSnipingPos));

    private void DescendLadder()
    {
        // The state moves before the routine starts, because AfterLadder records the state and
        // skips its next step if that differs after the wait.
        MoveState(Command.REACH_TOP_OF_LADDER);
        StartRoutine(AfterLadder(RemoveSnipingPositionAndLerpHome));
    }

    /// <summary>An order given while the sniper is on the ladder wins over what he was about to do.</summary>
    private Routine AfterLadder(Action next)
    {
        var expected = CurrentState;
        yield return Wait.Seconds(Config.LadderClimbTime);
        if (IsInState(expected))
            next();
    }

    private void GoToSnipingPos()
    {
        if (snipingInfo is null)
        {
            Log.Error("Did not have sniping position!");
            RecoverFromFailure();
            return;
        }

        // Lowered before he sets off, so that a tower level-up on the way can raise it again.
        snipingPositionHasChanged = false;
        MoveState(Command.REACH_TOP_OF_LADDER);
        Navigation.GoDirectToPosition(snipingInfo.SnipingPos, () => MoveState(Command.REACH_POS), SpeedOnTower);
    }

    /// <summary>
    /// Reads the sleep token at this point instead of carrying GoToSleep's argument along, so he
    /// uses the one held when he is down.
    /// </summary>
    private void RemoveSnipingPositionAndLerpHome()
    {
        UnassignFromSnipingLocation();
        GoHome(ResidentBehaviour.SleepToken);
    }

    private void RecoverFromFailure()
    {
        Log.Warning("Sniper logic critically failed! Recovered sniper by sending it home.");
        ForceSetState(State.GOING_HOME);
        RemoveSnipingPositionAndLerpHome();
    }

    private void OnTowerLevelUp(int previousLevel, int level, BuildingLevel properties)
    {
        TryRefreshSnipingPosition();
        if (IsInState(State.GOING_TO_POS))
            GoToSnipingPos();
    }
}
