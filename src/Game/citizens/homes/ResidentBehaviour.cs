namespace Verdigan.Citizens;

/// <summary>Keeps a citizen housed: claims a bed, finds another when it is lost, and says when to rise and retire.</summary>
public sealed class ResidentBehaviour : Component
{
    private CitizenNavigation? navigation;

    public required SleepSchedule Schedule { get; init; }

    public SleepToken? SleepToken { get; private set; }

    public Action? OnWakeUpEvent { get; private set; }
    public Action<SleepToken?>? OnGoToSleepEvent { get; private set; }

    /// <summary>There is nowhere to sleep: the owner dies of the cause or, without one, emigrates.</summary>
    public Action<LethalEventInfo?>? OnNoSleepPosEvent { get; private set; }

    public Action<SleepToken>? OnSleepPosUpdateEvent { get; private set; }
    public Action<SleepToken>? OnSleepPosUpdateIfAsleepEvent { get; private set; }

    public bool ShouldBeAwake => Schedule.ShouldBeAwake;

    /// <summary>A resident who cannot walk is always at home.</summary>
    public bool IsAtHome => navigation?.IsAtSleepingPosition ?? true;

    public bool IsOutside => navigation?.IsOutsideOutpost ?? false;

    /// <summary>Claims a bed and at once rises or retires, as the present part of the day demands.</summary>
    public void Initialise(CitizenNavigation? navigation, int? preferredSleepBuildingIndex = null)
    {
        this.navigation = navigation;
        if (TryReplaceSleepTokenOrFail(preferredSleepBuildingIndex))
            SleepToken.AlertOfFirstAssigned();
    }

    public void SetOnWakeUpAction(Action action) => OnWakeUpEvent = action;

    public void SetOnGoToSleepAction(Action<SleepToken?> action) => OnGoToSleepEvent = action;

    public void SetOnNoSleepPosAction(Action<LethalEventInfo?> action) => OnNoSleepPosEvent = action;

    public void SetOnSleepPosUpdateAction(Action<SleepToken> action) => OnSleepPosUpdateEvent = action;

    public void SetOnSleepPosUpdateIfAsleepAction(Action<SleepToken> action) => OnSleepPosUpdateIfAsleepEvent = action;

    public void AlertOf(PartOfDay part)
    {
        if (Schedule.SleepsDuring(part))
            OnGoToSleepEvent?.Invoke(SleepToken);
        else
            OnWakeUpEvent?.Invoke();
    }

    /// <summary>The index by which a save finds this resident's building again; -1 for the homeless.</summary>
    public int GetSleepLocationIndex()
    {
        if (SleepToken is null)
            MoveHouse();
        if (SleepToken is { } token)
            return BuildingsManager.Instance.GetSleepLocationIndex(token.SleepBuilding);

        Log.Exception(new InvalidOperationException("Tried to get sleep location index but does not have sleep location"));
        return -1;
    }

    public void DisableSafely() => SleepToken?.Return();

    public void ReturnSleepToken()
    {
        SleepToken?.Return();
        SleepToken = null;
    }

    public void OnSleepTokenUpdated(SleepToken token)
    {
        OnSleepPosUpdateEvent?.Invoke(token);
        if (!ShouldBeAwake)
            OnSleepPosUpdateIfAsleepEvent?.Invoke(token);
    }

    public void OnSleepTokenInvalidated(LethalEventInfo? cause)
    {
        SleepToken = null;
        if (cause is not null && IsAtHome)
            OnNoSleepPosEvent?.Invoke(cause);
        else
            MoveHouse();
    }

    private void MoveHouse()
    {
        if (!TryReplaceSleepTokenOrFail(preferredIndex: null))
            return;

        OnSleepTokenUpdated(SleepToken);

        // Someone still waiting for the morning call in the old house would never get one in the new.
        if (ShouldBeAwake && IsAtHome)
            OnWakeUpEvent?.Invoke();
    }

    [MemberNotNullWhen(true, nameof(SleepToken))]
    private bool TryReplaceSleepTokenOrFail(int? preferredIndex)
    {
        ReturnSleepToken();
        SleepToken = FindBed(preferredIndex);
        if (SleepToken is null)
            OnNoSleepPosEvent?.Invoke(null);
        else
            SleepToken.Take(this);

        return SleepToken is not null;
    }

    private SleepToken? FindBed(int? preferredIndex)
    {
        var buildings = BuildingsManager.Instance;
        if (preferredIndex is { } index)
        {
            if (buildings.TryGetExistingSleepToken(out var preferred, index, Position))
                return preferred;

            Log.Error("Failed loading existing sleep position! Attempting to get one from elsewhere.");
        }

        return buildings.TryGetSleepToken(out var token) ? token : null;
    }
}
