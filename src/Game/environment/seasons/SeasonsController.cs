/*
 * Keeps the current season in step with the clock and passes it to the renderers and listeners.
 * Once the clock has loaded, Initialise works out the season at once and then again at each new
 * hour, while OnFrame only moves the blend along. The calendar is chosen once from the outpost's
 * modifiers and then kept. CurrentSeason throws until the first refresh, whereas IsWinter,
 * EnteringWinter and ExitingWinter are simply false.
 */
namespace Verdigan.Environment;

/// <summary>Turns the clock into seasons. Nothing here is saved: it all follows from the day and the hour.</summary>
public sealed partial class SeasonsController : Singleton<SeasonsController>
{
    public const int DAYS_IN_A_YEAR = 50;

    /// <summary>
    /// SeasonalLook uses these values as indexes into its variant names, so the order here must
    /// match the order there.
    /// </summary>
    public enum Season { SUMMER, AUTUMN, WINTER }

    private ActiveSeason? currentSeason;

    /// <summary>
    /// Raised by the calendars' own entries in the first hour of a transition, so a game loaded
    /// later in that transition does not raise it.
    /// </summary>
    public static event Action? ToWinterTransitionBegan;
    public static event Action? FromWinterTransitionBegan;

    /// <summary>Raised for the first season after loading too.</summary>
    public static event Action? OnNewSeason;

    /// <summary>
    /// Day 112 becomes day 12, with the hour unchanged.
    /// </summary>
    public static DayHour CurrentDayHourRelativeToYear => Now with { Day = Now.Day % DAYS_IN_A_YEAR };

    /// <summary>The calendar that the outpost's modifiers ask for.</summary>
    public SeasonConfiguration SeasonConfig => field ??=
        ModifiersInOutpost.HasModifier(ModifierIds.ForeverWinter) ? ForeverWinterSeasonConfiguration
        : ModifiersInOutpost.HasModifier(ModifierIds.LongWinters) ? LongWinterSeasonConfiguration
        : ModifiersInOutpost.HasModifier(ModifierIds.NoWinter) ? NoWinterSeasonConfiguration
        : DefaultSeasonConfiguration;

    public bool HasLoaded { get; private set; }

    public ActiveSeason CurrentSeason => currentSeason ?? throw new InvalidOperationException("The clock has not been loaded.");

    public SeasonChangeEvent CurrentSeasonEvent => SeasonConfig.LastChangeAt(CurrentDayHourRelativeToYear);

    public SeasonChangeEvent NextSeasonEvent => CurrentSeasonEvent.NextSeasonChangeEvent;

    public SeasonTransitionBeginEvent? TransitionThisHourIfAny =>
        SeasonConfig.Transitions.FirstOrDefault(transition => transition.Start == CurrentDayHourRelativeToYear);

    public bool IsWinter => currentSeason is { Season: Season.WINTER };

    public bool EnteringWinter => currentSeason is { IsTransitioning: true, NextSeason: Season.WINTER };

    public bool ExitingWinter => currentSeason is { IsTransitioning: true, Season: Season.WINTER };

    private static DayHour Now => TimeController.Instance.CurrentDayHour;

    public static void UnlockWinterAchievement() => AchievementsManager.UnlockAchievement(AchievementIds.SurviveWinter);

    /// <summary>When the season next begins, on the clock's own days; long past when the calendar lacks it.</summary>
    public DayHour NextSeasonChangeEventDayHour(Season season, bool includingEventsHiddenFromPlayer)
    {
        var changes = SeasonConfig.Changes
            .Where(change => change.Season == season && (includingEventsHiddenFromPlayer || !change.IsHiddenFromPlayer))
            .ToList();
        if (changes.Count == 0)
            return DayHour.FirstHourOfDay(0);

        // In the default calendar on day 60, the year began on day 50 and winter is still ahead,
        // on day 86. On day 90 winter has already begun, so the answer is day 136.
        var firstDayOfYear = Now.Day / DAYS_IN_A_YEAR * DAYS_IN_A_YEAR;
        return changes.Find(change => change.Start.IsAfter(CurrentDayHourRelativeToYear)) is { } laterThisYear
            ? laterThisYear.Start.AddDays(firstDayOfYear)
            : changes[0].Start.AddDays(firstDayOfYear + DAYS_IN_A_YEAR);
    }

    public void Initialise()
    {
        HasLoaded = true;
        TimeController.Instance.OnNewHour += RefreshSeasonOnNewHour;
        // The hour that was loaded raises no event of its own, so it is handled here.
        RefreshSeasonOnNewHour();
    }

    public void RefreshSeasonOnNewHour()
    {
        // Before the first refresh the ID is null and differs from any event's, so a season always
        // begins then.
        if (currentSeason?.EventID != CurrentSeasonEvent.ID)
            BeginSeason(CurrentSeasonEvent);

        // Only the exact starting hour runs the transition's action. Any later hour picks the
        // transition up without it.
        if (TransitionThisHourIfAny is { } transition)
            CurrentSeason.BeginTransition(transition);
        else
            ResumeTransitionUnderWay();

        RefreshTransition();

        // These compare with the clock's own day, not the day of the year, so they do not return
        // each year. Loading a game in that very hour runs them again.
        foreach (var (dayHour, action) in SeasonConfig.OtherEvents_DayAbsolute)
            if (dayHour == Now)
                action();
    }

    public void RefreshTransition()
    {
        var progress = CurrentSeason.ProgressThroughTransition;
        GrassRenderer.Instance.SetGrassTransitionProgress(progress);
        ForestRenderer.Instance.SetTreeTransitionProgress(progress);
        // Snow rises from 0 to 1 on the way into winter, stays at 1 while no transition runs, and
        // falls back to 0 on the way out. At the change itself both formulas give 1, so there is
        // no jump.
        WinterRendererController.Instance.SetWinterness(EnteringWinter ? progress : IsWinter ? 1 - progress : 0);
    }

    protected override void OnCreated()
    {
        if (RegisterInstance())
            TimeController.OnTimeControllerLoadedEvent += Initialise;
    }

    protected override void OnFrame()
    {
        // Frames can pass before the clock has loaded, and CurrentSeason would throw then.
        if (currentSeason is not null)
            RefreshTransition();
    }

    protected override void OnDestroyed()
    {
        TimeController.OnTimeControllerLoadedEvent -= Initialise;
        // Static events outlive the scene, so unloading drops all their listeners at once.
        // Otherwise only the hourly subscription is undone, and that exists only after Initialise.
        if (SceneController.IsUnloadingScene)
            ToWinterTransitionBegan = FromWinterTransitionBegan = OnNewSeason = null;
        else if (HasLoaded)
            TimeController.Instance.OnNewHour -= RefreshSeasonOnNewHour;
    }

    private void BeginSeason(SeasonChangeEvent change)
    {
        // The first season after loading is not news to the player, so it brings no notification,
        // though OnNewSeason is still raised.
        var isNews = currentSeason is not null;
        currentSeason = new ActiveSeason(change);

        // Before the listeners run, so that they see the transition of a game loaded in the middle of one.
        ResumeTransitionUnderWay();
        GrassRenderer.Instance.SetGrassSeason(change.Season, currentSeason.NextSeason);
        ForestRenderer.Instance.SetTreeSeason(change.Season, currentSeason.NextSeason);

        if (isNews && change.NotificationLID is { } key)
            NotificationManager.Instance.AddNotification(LocalisationManager.RetrieveString(key));
        OnNewSeason?.Invoke();
    }

    private void ResumeTransitionUnderWay()
    {
        // At most one transition can match, as each ends at the change before the next begins.
        // With no match, the season keeps what it has.
        if (SeasonConfig.Transitions.FirstOrDefault(transition => transition.IsUnderWay) is { } underWay)
            CurrentSeason.ResumeTransition(underWay);
    }
}
