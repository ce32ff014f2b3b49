namespace Verdigan.Tips;

/// <summary>Asks for a group of tips at a moment of its object's life, and hands over what they will point at.</summary>
public sealed class TipTrigger(string triggerID, TipTrigger.Timing timing) : Component
{
    public enum Phase { OnFirstFrame, OnActivated, OnDeactivated, OnDestroyed }

    /// <summary>When a trigger asks, and how it looks for targets below its object.</summary>
    public sealed record Timing
    {
        public Phase WhenToTrigger { get; init; }

        /// <summary>Holds the delay back until the outpost is this old.</summary>
        public DayHour? NotBefore { get; init; }

        public float Delay { get; init; }
        public bool InteractionDisabledDuringDelay { get; init; } = true;
        public bool DelayIgnoresTimeScale { get; init; } = true;
        public bool SearchForTargetsAtRuntime { get; init; }

        /// <summary>Searches once, as the trigger is made with its surroundings, inactive parts and all.</summary>
        public bool SearchForTargetsAtCreation { get; init; }

        public int MaxDepth { get; init; }
        public int ExpectedNum { get; init; }
        public bool AllowInactive { get; init; } = true;
    }

    private readonly List<TipDatabase.TipTargetInfo> tipTargets = [];

    public Component? Subject { get; init; }

    /// <summary>Where searches for targets begin, when not at the trigger's own object.</summary>
    public SceneObject? SearchRoot { get; init; }

    /// <summary>Handed to the database with every request, before whatever a search finds.</summary>
    public IEnumerable<TipDatabase.TipTargetInfo> TipTargets { init => tipTargets.AddRange(value); }

    /// <summary>The database runs the delay, so that neither the request nor the release is lost with the trigger.</summary>
    public void Trigger()
    {
        if (TipDatabase.Current is { IsRunning: true } database && database.IsDue(triggerID))
            database.StartRoutine(RequestAfterDelay(database));
    }

    protected override void OnCreated()
    {
        if (timing.SearchForTargetsAtCreation)
            tipTargets.AddRange(SearchForTargets(allowInactive: true));
    }

    protected override void OnFirstFrame() => Reach(Phase.OnFirstFrame);

    protected override void OnActivated() => Reach(Phase.OnActivated);

    protected override void OnDeactivated() => Reach(Phase.OnDeactivated);

    protected override void OnDestroyed() => Reach(Phase.OnDestroyed);

    private void Reach(Phase phase)
    {
        if (phase == timing.WhenToTrigger)
            Trigger();
    }

    private Routine RequestAfterDelay(TipDatabase database)
    {
        var clock = TimeController.Instance;
        while (timing.NotBefore is var (day, hour) && (clock.CurrentDay, clock.CurrentHour).CompareTo((day, hour)) < 0)
            yield return Wait.Frame;

        BlockInteraction(true);
        yield return Wait.Seconds(timing.Delay, timing.DelayIgnoresTimeScale);
        BlockInteraction(false);
        SubmitTargets(database);
        database.TriggerTipGroup(triggerID, Object);
    }

    private void BlockInteraction(bool blocked)
    {
        if (timing.InteractionDisabledDuringDelay)
            EventController.Instance.RequestUIInteractionBlockedState(blocked, this);
    }

    private void SubmitTargets(TipDatabase database)
    {
        tipTargets.ForEach(database.SubmitTarget);
        if (timing.SearchForTargetsAtRuntime)
            SearchForTargets(timing.AllowInactive).ForEach(database.SubmitTarget);

        if (Subject is not null)
            database.AddCustomArgs(triggerID, new(TipArgument.Building, Subject));
    }

    private List<TipDatabase.TipTargetInfo> SearchForTargets(bool allowInactive) =>
        TipDatabase.SearchForTargets(SearchRoot ?? Object, timing.MaxDepth, timing.ExpectedNum, allowInactive);
}
