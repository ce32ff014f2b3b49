/*
 * Moves a guard through six states that form two opposite routes, one from home to the gun and one
 * back. Work and Sleep switch him to the matching state of the other route, and otherwise each leg
 * starts the next when it ends. Walking legs wait for a callback from Navigation, while ladder
 * legs advance a proportion in UpdateState. That proportion lives in the shared GuardData, so it
 * outlasts a change between climbing and descending.
 */
namespace Verdigan.Defence;

/// <summary>A guard's way from his bed up the ladder to his gun and back. He can be turned round at any point of it.</summary>
public sealed class GuardBehaviour : StateMachine<GuardBehaviour, GuardBehaviour.GuardData>
{
    public const float SECONDS_TO_CLIMB_LADDER = 3;

    /// <summary>Saves know a state by its place in this list.</summary>
    private readonly State[] states =
    [
        new GoingHome_Ground(), new GoingToLadder_Ground(), new ClimbingLadder(),
        new DescendingLadder(), new GoingToPos_Platform(), new GoingToLadder_Platform(),
    ];

    /// <summary>A change that is already queued counts, or an order given in that one frame would be lost.</summary>
    private State? Heading => QueuedState ?? CurrentState;

    public void Initialise(Guard guard, int stateIndex)
    {
        StartStateMachine(new GuardData(guard), states);
        // An index outside the list yields null, and then no saved state is queued.
        if (guard.AssignedTurret is not null && states.ElementAtOrDefault(stateIndex) is { } saved)
            QueuedState = saved;
    }

    public int GetIndexOfCurrentState()
    {
        if (Heading is not null)
            return Array.IndexOf(states, Heading);

        Log.Error("Could not find this guard's state!");
        return 0;
    }

    /// <summary>
    /// Each state of the homeward route maps to its counterpart on the way to the gun. The other
    /// three already lead there, so a repeated order changes nothing.
    /// </summary>
    public void Work() => _ = Heading switch
    {
        GoingHome_Ground => ChangeToState<GoingToLadder_Ground>(),
        DescendingLadder => ChangeToState<ClimbingLadder>(),
        GoingToLadder_Platform => ChangeToState<GoingToPos_Platform>(),
        _ => false,
    };

    /// <summary>
    /// The mirror image of Work: a guard who is climbing turns to descend, and one already on his
    /// way home is left alone.
    /// </summary>
    public void Sleep() => _ = Heading switch
    {
        GoingToLadder_Ground => ChangeToState<GoingHome_Ground>(),
        ClimbingLadder => ChangeToState<DescendingLadder>(),
        GoingToPos_Platform => ChangeToState<GoingToLadder_Platform>(),
        _ => false,
    };

    public sealed class GuardData(Guard guard)
    {
        public Guard Guard => guard;

        /// <summary>From 0 at the foot to 1 at the top; null off the ladder.</summary>
        public float? UpLadderProportion { get; set; }
    }

    public abstract class Walking(bool isOnGround) : State
    {
        protected Guard Guard => Data.Guard;

        /// <summary>
        /// Without a turret this is the default value, so the states can read a position without a
        /// null check.
        /// </summary>
        protected GuardLocation.GuardLocationInfo Post => Guard.AssignedTurret?.GuardLocation.GuardPositionInfo ?? default;

        public override void OnEnter(StateChangeInfo stateChangeInfo)
        {
            Guard.UpdateSpriteLayer(isOnGround);
            SetOff();
        }

        /// <summary>
        /// Nothing to do per frame, since the walk reports its end through the callback given in
        /// SetOff.
        /// </summary>
        public override void UpdateState() { }

        /// <summary>
        /// Ends the current walk when an order turns him round, before the next state sets off on
        /// its own.
        /// </summary>
        public override void OnExit() => Guard.Navigation.InterruptNavigation();

        protected abstract void SetOff();

        /// <summary>An arrival never overrides an order that came in the same frame.</summary>
        protected void Then<TNext>() where TNext : State
        {
            if (StateMachine.QueuedState is null)
                StateMachine.ChangeToState<TNext>();
        }
    }

    public abstract class OnLadder<TNext>(float from, float to) : State where TNext : State
    {
        public override void OnEnter(StateChangeInfo stateChangeInfo)
        {
            Data.Guard.UpdateSpriteLayer(isOnGround: true);
            // A proportion left by the opposite state is kept. Turned round at 0.4 on the way up,
            // he descends from 0.4 and needs 1.2 seconds, rather than jumping to the top.
            Data.UpLadderProportion ??= from;
        }

        public override void UpdateState()
        {
            // The step is the frame time divided by 3 seconds, so the whole ladder takes 3 seconds
            // at any frame rate.
            Data.UpLadderProportion = Scalar.MoveTowards(Data.UpLadderProportion ?? to, to, Time.Delta / SECONDS_TO_CLIMB_LADDER);
            if (Data.UpLadderProportion != to)
                return;

            // Cleared on arrival, so that the next trip on the ladder begins at its own starting
            // end.
            Data.UpLadderProportion = null;
            StateMachine.ChangeToState<TNext>();
        }

        public override void OnExit() { }
    }

    public sealed class GoingHome_Ground() : Walking(isOnGround: true)
    {
        protected override void SetOff() => Guard.WalkHome();
    }

    public sealed class GoingToLadder_Ground() : Walking(isOnGround: true)
    {
        /// <summary>
        /// On the ground he needs a path to the ladder; on the platform the legs go straight.
        /// </summary>
        protected override void SetOff() => Guard.Navigation.GoPathfindingToPosition(Post.LadderPos, Then<ClimbingLadder>);
    }

    public sealed class ClimbingLadder() : OnLadder<GoingToPos_Platform>(from: 0, to: 1);

    public sealed class DescendingLadder() : OnLadder<GoingHome_Ground>(from: 1, to: 0);

    public sealed class GoingToPos_Platform() : Walking(isOnGround: false)
    {
        /// <summary>
        /// No state follows this one by itself: he stays in it at the gun until Sleep sends him
        /// back.
        /// </summary>
        protected override void SetOff() => Guard.Navigation.GoDirectToPosition(Post.GuardPos, ManTheGun);

        private void ManTheGun()
        {
            // He may have lost his turret during the walk, and then there is nothing to man.
            if (Guard.AssignedTurret is not { } turret)
                return;

            turret.SetGuardWorking(Guard.IsWorking);
            Guard.Figure.Face(turret.Position);
        }
    }

    public sealed class GoingToLadder_Platform() : Walking(isOnGround: false)
    {
        protected override void SetOff() => Guard.Navigation.GoDirectToPosition(Post.LadderPos, Then<DescendingLadder>);
    }
}
