/*
 * Counts scaled seconds into hours and days and tells listeners when they change. OnFrame adds up
 * the time and calls IncrementHour when an hour is full, while SetDateTime jumps to a given time,
 * with or without events. Either way the phase is refreshed after the time is set and before
 * OnHour, which reads it to choose between the safe and unsafe dawn events. Between hours,
 * CheckIfSafe turns an unsafe day safe when a kill leaves no zombie alerted.
 */
namespace Verdigan.Core;

/// <summary>The outpost's clock. It runs on scaled time and raises the hour's events in a fixed order.</summary>
public sealed partial class TimeController : Singleton<TimeController>
{
    private const float HourLengthSeconds = GlobalVariables.HOUR_DURATION_MILLISECONDS / 1000;
    private const int FlawlessDaysForAchievement = 100;

    public enum PhaseOfDay
    {
        /// <summary>Daylight, but some zombie is still alerted.</summary>
        DayNotSafe,
        DaySafe,
        Night,
    }

    public static event Action? OnTimeControllerLoadedEvent;

    // In the order in which a tick raises them.
    public event Action? OnNewHour_BeforeTickOver;
    public event Action? OnNewHour;
    public event Action? OnNightEvent;
    public event Action? OnDayEvent;
    public event Action? OnDayAndNotSafeEvent;
    public event Action? OnDayAndSafeEvent;
    public event Action? OnNewHour_AfterTickOver;

    public static bool IsLoaded { get; private set; }

    /// <summary>Gives the harvest times.</summary>
    public required FarmingConfig FarmingConfig { private get; init; }

    public int CurrentDay { get; private set; }
    public int CurrentHour { get; private set; }
    public float SecondsPassedThisHour { get; set; }
    /// <summary>
    /// Null until the first refresh or the first question about the phase.
    /// </summary>
    public PhaseOfDay? DayPhase { get; private set; }

    public void Load(int day, int hour, float timePassedThisHour, bool executeListeners)
    {
        SetDateTime(day, hour, timePassedThisHour, executeListeners);
        // Set after the date, so on a first load the hour's listeners still find it false, while
        // those of the event below find it true.
        IsLoaded = true;
        OnTimeControllerLoadedEvent?.Invoke();
    }

    public void SetDateTime(int day, int hour, float timePassedThisHour, bool executeListeners)
    {
        // These listeners still see the old time. A jump does not raise OnNewHour_AfterTickOver
        // and leaves the survival stats alone.
        if (executeListeners)
            OnHour_BeforeTickOver();

        (CurrentDay, CurrentHour, SecondsPassedThisHour) = (day, hour, timePassedThisHour);
        RefreshDayPhase();

        if (executeListeners)
            OnHour();
    }

    /// <summary>Works the phase out again. A change found here raises no event.</summary>
    public void RefreshDayPhase() => DayPhase = PhaseOfThisHour;

    public void OnHour_BeforeTickOver() => SafeExecuteEvent(OnNewHour_BeforeTickOver);

    public void OnNightHour() => SafeExecuteEvent(OnNightEvent);

    public void OnHour_AfterTickOver() => SafeExecuteEvent(OnNewHour_AfterTickOver);

    protected override void OnFirstFrame() => ZombieManager.Instance.OnZombieKilledEvent += CheckIfSafe;

    protected override void OnFrame()
    {
        SecondsPassedThisHour += Time.Delta;
        if (SecondsPassedThisHour >= HourLengthSeconds)
            IncrementHour();
    }

    /// <summary>
    /// Both are static, so the next scene would otherwise start with the old listeners and a clock
    /// that claims to be loaded.
    /// </summary>
    protected override void OnDestroyed() => (OnTimeControllerLoadedEvent, IsLoaded) = (null, false);

    /// <summary>Calls each listener on its own, so that one that fails cannot rob the others of their hour.</summary>
    private static void SafeExecuteEvent(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception error)
            {
                Log.Error($"Exception caught while invoking delegate: {error.Message}\n{error.StackTrace}");
            }
        }
    }

    private void IncrementHour()
    {
        OnHour_BeforeTickOver();

        // The excess is dropped so that one long frame can never skip an hour's events.
        SecondsPassedThisHour = 0;
        CurrentHour = NextHour;
        if (CurrentHour == GlobalVariables.DAY_HOUR)
        {
            CurrentDay++;
            // The day just begun does not count: at dawn of day 8, seven are survived.
            OutpostStats.SetCurrentValue(StatIds.DaysSurvived, CurrentDay - 1);
            OutpostStats.SetCurrentValue(StatIds.HordesSurvived, ZombieManager.Instance.AbsoluteCurrentCycle);
        }

        RefreshDayPhase();
        OnHour();
        OnHour_AfterTickOver();
    }

    private void OnHour()
    {
        SafeExecuteEvent(OnNewHour);
        // Only the exact hour matches, so a jump to a later hour of the night raises OnNewHour but
        // not OnNightEvent.
        if (CurrentHour == GlobalVariables.NIGHT_HOUR)
            OnNightHour();
        else if (CurrentHour == GlobalVariables.DAY_HOUR)
            OnDayHour(IsDayAndSafe);
    }

    /// <summary>
    /// The caller works out isSafe before OnDayEvent is raised, so what its listeners do to the
    /// phase cannot alter which event follows.
    /// </summary>
    private void OnDayHour(bool isSafe)
    {
        SafeExecuteEvent(OnDayEvent);
        CheckDayAchievements();
        SafeExecuteEvent(isSafe ? OnDayAndSafeEvent : OnDayAndNotSafeEvent);
        if (isSafe)
            CheckSafeDayAchievements();
    }

    private void CheckIfSafe()
    {
        // Kills at night or on a day that is already safe stop here, which keeps the event from
        // repeating with each kill.
        if (DayPhase != PhaseOfDay.DayNotSafe || ZombieManager.Instance.AlertedZombies)
            return;

        DayPhase = PhaseOfDay.DaySafe;
        OnDayAndSafeEvent?.Invoke();
        CheckSafeDayAchievements();
    }

    private void CheckDayAchievements()
    {
        // A death count that cannot be read withholds the achievement; it is not taken as zero.
        if (CurrentDay >= FlawlessDaysForAchievement
            && OutpostStats.TryGetStatValue_Int(StatIds.Deaths, out var deaths) && deaths <= 0)
            AchievementsManager.UnlockAchievement(AchievementIds.NoDeathsDay100);
    }

    private void CheckSafeDayAchievements()
    {
        // The first horde comes on the night of day 5, so day 6 is the earliest that can follow
        // one.
        if (CurrentDay > DaysPerHorde)
            AchievementsManager.UnlockAchievement(AchievementIds.HordeNight);
    }
}
