/*
 * Defines the calendars that SeasonsController chooses from, each a list of season changes and of
 * the evenings before them. The constructor links each entry to the change that ends it, wrapping
 * round the year, and the lengths and progress of seasons and transitions follow from those links.
 * Days count from 0 and must stay below DAYS_IN_A_YEAR, because they are compared with the day
 * within the year.
 */
namespace Verdigan.Environment;

public sealed partial class SeasonsController
{
    /// <summary>One kind of year.</summary>
    public sealed class SeasonConfiguration
    {
        /// <param name="events">In the order of the year, with at least one change of season.</param>
        public SeasonConfiguration(params IReadOnlyList<SeasonEvent> events)
        {
            SeasonEvents_DayRelativeToYear = events;
            // IDs must be unique within a calendar, or this throws. As EveOf and FirstDayOf build
            // them from the season, each season can begin only once a year.
            SeasonEventsRelativeToYearByID = events.ToDictionary(entry => entry.ID);
            Changes = [.. events.OfType<SeasonChangeEvent>()];
            Transitions = [.. events.OfType<SeasonTransitionBeginEvent>()];

            // An entry after the year's last change gets the first one: in the default calendar,
            // summer from day 47 ends with autumn on day 30 of the next year. A calendar's only
            // change is followed by itself.
            foreach (var entry in events)
                entry.SetNextSeasonChangeEvent(Changes.FirstOrDefault(change => change.Start.IsAfter(entry.Start), Changes[0]));
        }

        public IReadOnlyList<SeasonEvent> SeasonEvents_DayRelativeToYear { get; }
        public IReadOnlyDictionary<string, SeasonEvent> SeasonEventsRelativeToYearByID { get; }
        public IReadOnlyList<SeasonChangeEvent> Changes { get; }
        public IReadOnlyList<SeasonTransitionBeginEvent> Transitions { get; }

        /// <summary>What happens once in an outpost's life rather than every year.</summary>
        public IReadOnlyList<(DayHour DayHour, Action Action)> OtherEvents_DayAbsolute { get; init; } = [];

        /// <summary>Before the year's first change, the last season of the year before is still running.</summary>
        public SeasonChangeEvent LastChangeAt(DayHour ofYear) =>
            Changes.LastOrDefault(change => change.Start.IsBeforeOrEqual(ofYear), Changes[^1]);
    }

    /// <summary>
    /// The lambdas read the static events when they run, so they reach listeners that subscribe
    /// after this calendar is built. Day 47 below is absolute: the first day after the first
    /// winter.
    /// </summary>
    public static SeasonConfiguration DefaultSeasonConfiguration { get; } = new(
        EveOf(Season.AUTUMN, 29),
        FirstDayOf(Season.AUTUMN, 30),
        EveOf(Season.WINTER, 35, () => ToWinterTransitionBegan?.Invoke()),
        FirstDayOf(Season.WINTER, 36, Texts.WinterHasCome),
        EveOf(Season.SUMMER, 46, () => FromWinterTransitionBegan?.Invoke()),
        FirstDayOf(Season.SUMMER, 47, Texts.SummerHasCome))
    {
        OtherEvents_DayAbsolute = [(DayHour.FirstHourOfDay(47), UnlockWinterAchievement)],
    };

    /// <summary>
    /// Winter lasts from day 31 to day 49, against days 36 to 46 by default. Its closing transition
    /// runs over the turn of the year, so summer is listed first, on day 0, and the achievement
    /// falls on absolute day 50.
    /// </summary>
    public static SeasonConfiguration LongWinterSeasonConfiguration { get; } = new(
        FirstDayOf(Season.SUMMER, 0, Texts.SummerHasCome),
        EveOf(Season.AUTUMN, 24),
        FirstDayOf(Season.AUTUMN, 25),
        EveOf(Season.WINTER, 30, () => ToWinterTransitionBegan?.Invoke()),
        FirstDayOf(Season.WINTER, 31, Texts.WinterHasCome),
        EveOf(Season.SUMMER, 49, () => FromWinterTransitionBegan?.Invoke()))
    {
        OtherEvents_DayAbsolute = [(DayHour.FirstHourOfDay(50), UnlockWinterAchievement)],
    };

    public static SeasonConfiguration NoWinterSeasonConfiguration { get; } = new(
        EveOf(Season.AUTUMN, 29),
        FirstDayOf(Season.AUTUMN, 30),
        EveOf(Season.SUMMER, 42),
        FirstDayOf(Season.SUMMER, 43, Texts.SummerHasCome));

    /// <summary>
    /// The only change is its own successor, so it has a length of 0 and counts as complete, and no
    /// transition ever begins.
    /// </summary>
    public static SeasonConfiguration ForeverWinterSeasonConfiguration { get; } = new(FirstDayOf(Season.WINTER, 0));

    private static SeasonTransitionBeginEvent EveOf(Season season, int day, Action? action = null) =>
        new($"TRANSITION_TO_{season}", new DayHour(day, GlobalVariables.NIGHT_HOUR), action);

    private static SeasonChangeEvent FirstDayOf(Season season, int day, string? notification = null) =>
        new(season.ToString(), DayHour.FirstHourOfDay(day), season, notificationLID: notification);
}
