namespace Verdigan.Environment;

public sealed partial class SeasonsController
{
    /// <summary>An entry of a calendar. It spans from its own hour of the year to the next change of season.</summary>
    public abstract class SeasonEvent(string id, DayHour eventDayHour, Action? onEventAction)
    {
        private const int HoursInAYear = DAYS_IN_A_YEAR * DayHour.HoursPerDay;

        private SeasonChangeEvent? next;

        public string ID => id;
        public DayHour EventDayHour => eventDayHour;
        public Action? OnEventAction => onEventAction;

        public SeasonChangeEvent NextSeasonChangeEvent =>
            next ?? throw new InvalidOperationException($"No change of season follows '{ID}'.");

        public DayHour Start => EventDayHour;
        public DayHour End => NextSeasonChangeEvent.EventDayHour;
        public bool DoesWrapAroundYear => Start.IsAfter(End);
        public int HourLength => HoursUntilEndFrom(Start);
        public int HoursLeft => HoursUntilEndFrom(CurrentDayHourRelativeToYear);

        public bool IsUnderWay => HoursLeft > 0 && HoursLeft <= HourLength;

        /// <summary>From 0 to 1. A season without an end counts as complete.</summary>
        public float Progress =>
            HourLength == 0 ? 1 : Scalar.Clamp01(1 - (HoursLeft - TimeController.Instance.ProgressThroughThisHour) / HourLength);

        public void SetNextSeasonChangeEvent(SeasonChangeEvent change) => next = change;

        private int HoursUntilEndFrom(DayHour from) =>
            from.GetHoursUntil(End) + (DoesWrapAroundYear && from.IsAfterOrEqual(Start) ? HoursInAYear : 0);
    }

    public sealed class SeasonChangeEvent(
        string id,
        DayHour eventDayHour,
        Season season,
        bool isHiddenFromPlayer = false,
        string? notificationLID = null,
        Action? onEventAction = null) : SeasonEvent(id, eventDayHour, onEventAction)
    {
        public Season Season => season;
        public bool IsHiddenFromPlayer => isHiddenFromPlayer;
        public string? NotificationLID => notificationLID;
    }

    /// <summary>The hour from which the scenery blends towards the next season.</summary>
    public sealed class SeasonTransitionBeginEvent(string id, DayHour eventDayHour, Action? onEventAction = null)
        : SeasonEvent(id, eventDayHour, onEventAction);

    /// <summary>The season in force, with its transition to the next once that has begun.</summary>
    public sealed class ActiveSeason(SeasonChangeEvent change)
    {
        public Season Season => change.Season;
        public Season NextSeason => change.NextSeasonChangeEvent.Season;
        public string EventID => change.ID;
        public SeasonChangeEvent SeasonChangeEvent => change;
        public SeasonTransitionBeginEvent? SeasonTransitionBeginEvent { get; private set; }
        public bool IsTransitioning => SeasonTransitionBeginEvent is not null;
        public int HourUntilEndOfSeason => change.HoursLeft;
        public float ProgressThroughSeason => change.Progress;
        public float ProgressThroughTransition => SeasonTransitionBeginEvent?.Progress ?? 0;

        public void BeginTransition(SeasonTransitionBeginEvent transition)
        {
            ResumeTransition(transition);
            transition.OnEventAction?.Invoke();
        }

        /// <summary>Takes up a transition whose first hour, and with it its action, has passed.</summary>
        public void ResumeTransition(SeasonTransitionBeginEvent transition) => SeasonTransitionBeginEvent = transition;
    }
}
