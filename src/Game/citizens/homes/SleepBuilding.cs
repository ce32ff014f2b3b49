namespace Verdigan.Citizens;

/// <summary>The beds of a building. It hands them out as tokens and tells their holders of each new part of the day.</summary>
public sealed class SleepBuilding : Component
{
    public const float CITIZEN_RELEASE_INTERVAL = 0.1f;

    private readonly List<SleepToken> activeTokens = [];
    private Vector2[] currentLevelSleepPositions = [];

    public event Action? OnSleepBuildingChange;

    public Building Building => field ??= Object.Get<Building>();

    public int SleeperCapacity { get; private set; }
    public int NumCurrentSleepers => activeTokens.Count;
    public bool HasVacancy => NumCurrentSleepers < SleeperCapacity;

    /// <summary>A bed at the marker nearest to a point, or at any marker; null when the building is full.</summary>
    public SleepToken? RequestSleepingPosition(Vector2? near = null)
    {
        if (!HasVacancy || ChoosePosition(near) is not { } position)
            return null;

        var token = new SleepToken(this, position);
        activeTokens.Add(token);
        OnSleepBuildingChange?.Invoke();
        return token;
    }

    public void ReturnToken(SleepToken token)
    {
        activeTokens.Remove(token);
        OnSleepBuildingChange?.Invoke();
    }

    public void InvalidateAllTokens(LethalEventInfo? cause)
    {
        // Otherwise the evicted could claim one of this building's own spare beds.
        SleeperCapacity = 0;

        foreach (var token in activeTokens.ToArray())
            token.InvalidateToken(cause);
        activeTokens.Clear();
        OnSleepBuildingChange?.Invoke();
    }

    protected override void OnCreated()
    {
        Building.OnLevelUpEvent += (_, level, properties) => SetLevel(level, properties.CitizenCapacity);
        Building.OnBuildingCompromisedEvent += InvalidateAllTokens;
    }

    protected override void OnFirstFrame()
    {
        var clock = TimeController.Instance;
        clock.OnNightEvent += AlertAllTokensOfNight;
        clock.OnDayAndNotSafeEvent += AlertAllTokenOfDayAndNotSafe;
        clock.OnDayAndSafeEvent += AlertAllTokensOfSafeAndDay;
    }

    protected override void OnDeactivated()
    {
        if (TimeController.Current is not { } clock)
            return;

        clock.OnNightEvent -= AlertAllTokensOfNight;
        clock.OnDayAndNotSafeEvent -= AlertAllTokenOfDayAndNotSafe;
        clock.OnDayAndSafeEvent -= AlertAllTokensOfSafeAndDay;
    }

    private void SetLevel(int level, int capacity)
    {
        SleeperCapacity = capacity;

        // A new building grows from nothing, and until it has, all its markers lie on one spot of the world.
        var markers = Object.FindAllBelow<SleepPos>().Where(marker => marker.ShouldBeUsedAtLevel(level));
        currentLevelSleepPositions = [.. markers.Select(marker => Position + marker.Object.LocalPosition)];
        RefreshAllTokenPositions();
    }

    private void RefreshAllTokenPositions()
    {
        foreach (var token in activeTokens.ToArray())
        {
            if (ChoosePosition(token.SleepPos) is { } position)
                token.RefreshToken(position);
            else
            {
                Log.Warning("Cannot get new position for existing token - invalidating it.");
                token.InvalidateToken(null);
                activeTokens.Remove(token);
            }
        }

        OnSleepBuildingChange?.Invoke();
    }

    private Vector2? ChoosePosition(Vector2? near)
    {
        if (currentLevelSleepPositions.Length == 0)
        {
            Log.Warning("No sleeping positions were specified at the current level of this building.");
            return null;
        }

        return near is { } point
            ? currentLevelSleepPositions.MinBy(spot => Vector2.DistanceSquared(spot, point))
            : Rng.Pick(currentLevelSleepPositions);
    }

    private void AlertAllTokensOfNight() => AlertAllTokens(token => token.AlertOfNight());

    private void AlertAllTokenOfDayAndNotSafe() => AlertAllTokens(token => token.AlertOfDayAndNotSafe());

    private void AlertAllTokensOfSafeAndDay() => AlertAllTokens(token => token.AlertOfDayAndSafe());

    private void AlertAllTokens(Action<SleepToken> alert)
    {
        // A release still under way would go on sending people out after the alarm had called them in.
        StopRoutines();
        StartRoutine(StaggerCitizenRelease(alert));
    }

    private Routine StaggerCitizenRelease(Action<SleepToken> alert)
    {
        foreach (var token in activeTokens.ToArray())
        {
            if (token.Resident is not { } resident)
                continue;

            alert(token);
            if (resident.ShouldBeAwake && resident.Schedule.IncludedInStaggerRelease)
                yield return Wait.Seconds(CITIZEN_RELEASE_INTERVAL);
        }
    }
}
