namespace Verdigan.Core;

/// <summary>Runs one state a frame. A change can be asked for at any time and takes place at the next step.</summary>
public abstract class StateMachine<TStateMachine, TData> : Component
    where TStateMachine : StateMachine<TStateMachine, TData>
{
    private readonly Dictionary<Type, State> runtimeStates = [];

    public State? CurrentState { get; set; }
    public State? QueuedState { get; set; }
    public bool IsActive { get; set; }

    /// <summary>Registers the states and queues the first of them.</summary>
    public void StartStateMachine(TData data, params State[] states)
    {
        foreach (var state in states)
        {
            state.StateMachine = (TStateMachine)this;
            state.Data = data;
            runtimeStates.Add(state.GetType(), state);
        }

        QueuedState = states[0];
        IsActive = true;
    }

    public bool ChangeToState<TState>()
        where TState : State => ChangeToState(typeof(TState));

    public bool ChangeToState(Type stateType)
    {
        if (!runtimeStates.TryGetValue(stateType, out var state))
        {
            Log.Error($"State {stateType} could not be found in the state machine {Object.Name} ({GetType()}).");
            return false;
        }

        QueuedState = state;
        return true;
    }

    public void UpdateStateMachine()
    {
        if (QueuedState is not null)
            SwitchToQueuedState();
        CurrentState?.UpdateState();
    }

    protected override void OnFrame()
    {
        if (IsActive)
            UpdateStateMachine();
    }

    private void SwitchToQueuedState()
    {
        var previous = CurrentState;
        previous?.OnExit();
        (CurrentState, QueuedState) = (QueuedState, null);
        CurrentState?.OnEnter(new StateChangeInfo(previous));
    }

    public readonly record struct StateChangeInfo(State? PreviousState);

    public abstract class State
    {
        /// <summary>The owning machine. Like <see cref="Data"/>, it is set when the machine starts.</summary>
        public TStateMachine StateMachine { get; set; } = default!;

        public TData Data { get; set; } = default!;

        public abstract void OnEnter(StateChangeInfo stateChangeInfo);

        public abstract void UpdateState();

        public abstract void OnExit();
    }
}
