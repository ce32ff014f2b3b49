namespace Verdigan.Citizens;

/// <summary>A citizen who works out of sight in the forest and carries the load back to a depot, or home at bedtime.</summary>
public abstract class Gatherer(Resource resource, SkillVariables.SkillVariable carryLimit, string tripStatID) : Citizen
{
    private const float UnloadingSeconds = 1;

    private float? timeDropOff;

    /// <summary>The amount carried now.</summary>
    public int Load
    {
        get;
        private set
        {
            field = value;
            Figure.IsCarrying = value > 0;
        }
    }

    private ForestFadeComponent Fade => field ??= Object.Get<ForestFadeComponent>();

    public override void Work(bool isJobOutsideOutpost)
    {
        // Whoever is stepping out of the trees is about to set off anyway.
        if (Fade.IsLeavingForest)
            return;

        if (CurrentJob is null && Load > 0)
            GoToDropOff();
        else
            base.Work(isJobOutsideOutpost: true);
    }

    public override void GoToSleep(SleepToken? token) => AbandonJob();

    /// <summary>The shared template, with the means to vanish among the trees.</summary>
    protected static SceneObject Build(JobRole role) => CitizenTemplate.Build(role).With(new ForestFadeComponent());

    /// <summary>Adds to the load; what the bag cannot hold is left behind.</summary>
    protected void Gain(int amount) => Load = Math.Clamp(Load + amount, 0, (int)carryLimit.Value);

    /// <summary>Drops the job and heads back with whatever has been gathered.</summary>
    protected void AbandonJob()
    {
        var isInForest = CurrentJob is { HasArrivedAtJobLocation: true };
        KillJob();
        if (isInForest)
            LeaveForestAndDropOff();
        else if (!Fade.IsLeavingForest)
            GoToDropOff();
    }

    /// <summary>The whole number that the hand-over popup shows.</summary>
    protected virtual int AmountShown(float amountAdded) => (int)amountAdded;

    protected override void GoToMovedBed(SleepToken token) => AbandonJob();

    protected override void OnStartStep(StepProgress step) => Fade.OnStartStepUpdateFade(this, step.Step, step.MillisecondsDone);

    protected override void OnFinishJob()
    {
        OutpostStats.IncrementCurrentValue(tripStatID);
        LeaveForestAndDropOff();
    }

    protected override void OnFrame()
    {
        if (timeDropOff is not { } due || Time.Now < due)
            return;

        timeDropOff = null;
        if (Load > 0)
            DropOff();
        ContinueDay();
    }

    private void ContinueDay()
    {
        if (ResidentBehaviour.ShouldBeAwake)
            Work(false);
    }

    private void LeaveForestAndDropOff() => Fade.LeaveForest(this, GoToDropOff);

    private void GoToDropOff()
    {
        if (ResidentBehaviour.ShouldBeAwake)
            Navigation.GoToNearestDepot(StartUnloading);
        else
            GoHome(ResidentBehaviour.SleepToken, StartUnloading);
    }

    private void StartUnloading() => timeDropOff = Time.Now + (Load > 0 ? UnloadingSeconds : 0);

    private void DropOff()
    {
        InventoryManager.Instance.GainResourcesWithFeedback(resource, Load, out var isStoreFull, out var added);
        var depot = BuildingsManager.Instance.GetClosestDepot(Position);
        EffectsAndPopupsManager.DrawCombinableResourcePopup(
            FormattableString.Invariant($"{depot.Id}"), Position, AmountShown(added), isStoreFull, resource, useRandomXPos: true);
        Load = 0;
    }
}
