/*
 * Schedules groups of outsiders, owns the list of them and shows a warning while anyone waits.
 * OnNewHour compares the clock with NextOutsiderDay, spawns a group when it is due and draws the
 * next day. Spawned and loaded outsiders alike get RemoveOutsider as their callback, and the
 * static events of Outsider lead back to CheckIfNeedWarning. An outsider that is pressed asks
 * CanEnter before it goes in.
 */
namespace Verdigan.Environment;

/// <summary>The spot outside the gate where survivors ask to be let in, and the calendar of their coming.</summary>
public sealed class OutsiderGatherArea : Singleton<OutsiderGatherArea>
{
    /// <summary>Outsiders set out this many times as far from the world's centre as they gather.</summary>
    private const float SpawnDistanceFactor = 2.5f;

    private readonly List<Outsider> outsiders = [];

    public required Sprite OutsiderWarningIcon { get; init; }
    public required RandomPointRect OutsiderGroupBounds { get; init; }

    public bool TodaysOutsidersSpawned { get; private set; }
    public int NextOutsiderDay { get; private set; }

    /// <summary>Those arriving, waiting or entering, in the order in which they came.</summary>
    public IReadOnlyList<Outsider> Outsiders => outsiders;
    /// <summary>
    /// A copy, so a caller can send outsiders away while looping over it; Outsiders is the live
    /// list and would change during such a loop.
    /// </summary>
    public Outsider[] CurrentOutsiders => [.. outsiders];
    public int NumOutsidersRecruitable => outsiders.Count;

    /// <summary>Outsiders already on their way in hold their beds.</summary>
    public bool CanEnter() =>
        CitizenManager.Current is not { } roster
        || CountIn(Outsider.State.Entering) + roster.CitizenCount < roster.GetCitizenCapacity();

    public void SpawnRandomNoOfOutsiders(bool shouldLeave, float? overrideSpeed = null) =>
        SpawnOutsiders(GlobalVariables.OUTSIDER_SPAWN_COUNT_RANGE.Draw(), shouldLeave, overrideSpeed);

    public void SpawnOutsiders(int number, bool shouldLeave, float? overrideSpeed = null)
    {
        for (var i = 0; i < number; i++)
            SpawnOutsider(shouldLeave, overrideSpeed);
    }

    public void SpawnOutsider(bool shouldLeave, float? overrideSpeed = null)
    {
        var gatherPos = OutsiderGroupBounds.GetRandPoint(0);
        // A second draw, so the starting point is independent of the gathering point. A draw of
        // (2, -1) becomes (5, -2.5) and is then held inside the view.
        var spawnPos = GameBounds.Instance.GameViewBounds.Clamp(OutsiderGroupBounds.GetRandPoint(0) * SpawnDistanceFactor);
        AddOutsider(spawnPos).Initialise(gatherPos, RemoveOutsider, shouldLeave, overrideSpeed);
    }

    public void GenerateNextOutsiderDay()
    {
        var today = TimeController.Instance.CurrentDay;
        // Takes the last entry whose day has been reached, so the entries must stand in ascending
        // order. With keys 1, 10 and 30, day 12 uses entry 10, and a draw of 3 gives day 15. A
        // null result leaves the day unchanged.
        if (GlobalVariables.OUTSIDER_INTERVAL_RANGES.LastOrDefault(entry => entry.Key <= today).Value is { } interval)
            NextOutsiderDay = today + interval.Draw();
    }

    public void RemoveOutsider(Outsider outsider) => outsiders.Remove(outsider);

    /// <summary>
    /// The argument is there to fit the events and is ignored; the list is counted anew.
    /// </summary>
    public void CheckIfNeedWarning(Outsider? changed = null)
    {
        var warnings = IconWarningsManager.Instance;
        var isAnyoneWaiting = CountIn(Outsider.State.Arrived) > 0;
        // Acts only on a change: the first to wait starts the warning, and it ends when nobody
        // waits any more.
        if (isAnyoneWaiting == warnings.HasWarningActive(Object))
            return;

        if (isAnyoneWaiting)
            warnings.StartWarning(Object, Position, OutsiderWarningIcon);
        else
            warnings.EndWarning(Object);
    }

    public void Load(OutsiderGatherAreaModel model)
    {
        (TodaysOutsidersSpawned, NextOutsiderDay) = (model.TodaysOutsidersSpawned, model.NextOutsiderDay);
        model.OutsiderModels.ForEach(LoadOutsider);
    }

    public void LoadOutsider(OutsiderModel saved) => AddOutsider(saved.Position).Load(saved, RemoveOutsider);

    protected override void OnFirstFrame()
    {
        TimeController.Instance.OnNewHour += OnNewHour;
        Outsider.OnAnyOutsiderArrive += CheckIfNeedWarning;
        Outsider.OnAnyOutsiderLetIn += CheckIfNeedWarning;
        Outsider.OnAnyOutsiderLeave += CheckIfNeedWarning;

        // Outsiders restored from a save are waiting without ever having arrived.
        CheckIfNeedWarning();
    }

    protected override void OnDestroyed()
    {
        Outsider.OnAnyOutsiderArrive -= CheckIfNeedWarning;
        Outsider.OnAnyOutsiderLetIn -= CheckIfNeedWarning;
        Outsider.OnAnyOutsiderLeave -= CheckIfNeedWarning;
    }

    private void OnNewHour()
    {
        var clock = TimeController.Instance;
        // The upper hour is already outside. Leaving the window clears the flag for the next one.
        if (clock.CurrentHour is < GlobalVariables.OUTSIDER_HOUR or >= GlobalVariables.OUTSIDER_MAX_HOUR)
        {
            TodaysOutsidersSpawned = false;
            return;
        }

        // The next day is drawn whether or not the group came, so an unsafe morning turns it away.
        if (clock.CurrentDay == NextOutsiderDay && !TodaysOutsidersSpawned && clock.IsDayAndSafe)
        {
            TodaysOutsidersSpawned = true;
            SpawnRandomNoOfOutsiders(shouldLeave: true);
        }

        // Also catches a day that has gone by: with 5 planned and day 7 now, a new one is drawn
        // from 7. NextOutsiderDay starts at 0, so a fresh outpost gets its first day this way.
        if (clock.CurrentDay >= NextOutsiderDay)
            GenerateNextOutsiderDay();
    }

    /// <summary>
    /// The caller must go on to Initialise or Load; until then the outsider is listed as Arriving,
    /// the default state, but is not walking anywhere.
    /// </summary>
    private Outsider AddOutsider(Vector2 position)
    {
        var outsider = Stage.Instantiate(Outsider.Create(), Object, position);
        outsiders.Add(outsider);
        return outsider;
    }

    private int CountIn(Outsider.State state) => outsiders.Count(outsider => outsider.CurrentState == state);
}
