/*
 * Works out, for each kind of event, when it comes next, whether its countdown deserves a row and
 * how the remaining time reads. Nothing is stored: each property asks the controllers again, so
 * the answers hold only for the moment of the call.
 */
namespace Verdigan.OutpostUI;

/// <summary>The coming events that the screen counts down to, and when each is worth showing.</summary>
public sealed class EventCountdownConfig : ConfigAsset
{
    public enum EventType { Winter, Summer, BloodMoon, Harvest }

    public sealed record EventConfig(EventType EventType, Sprite Sprite, string NameLID)
    {
        private const int WinterNoticeHours = 240;
        private const int SummerNoticeHours = 168;

        public DayHour NextEvent => EventType switch
        {
            EventType.Winter => SeasonsController.Instance.NextSeasonChangeEventDayHour(SeasonsController.Season.WINTER, false),
            EventType.Summer => SeasonsController.Instance.NextSeasonChangeEventDayHour(SeasonsController.Season.SUMMER, false),
            EventType.BloodMoon => TimeController.Instance.NextBloodMoon,
            EventType.Harvest => TimeController.Instance.NextHarvest,
            _ => Now,
        };

        public string CountdownText => GetCountdownUntil(NextEvent);

        /// <summary>
        /// Seasons show only when near and when no modifier rules them out, the blood moon shows
        /// except during a horde night, and the harvest needs a farm of at least level 1.
        /// </summary>
        public bool ShouldDisplay => EventType switch
        {
            EventType.Winter => !ModifiersInOutpost.HasModifier(ModifierIds.ForeverWinter) && IsWithin(WinterNoticeHours),
            EventType.Summer => !ModifiersInOutpost.HasModifier(ModifierIds.NoWinter) && IsWithin(SummerNoticeHours),
            EventType.BloodMoon => !TimeController.Instance.IsHordeNight,
            EventType.Harvest => BuildingsManager.Instance.HasRequiredLevelOfBuilding(BuildingIds.Farm, 1),
            _ => false,
        };

        /// <summary>
        /// Both ends count: with a notice of 240 hours the row shows at 240 and at 1, but not at
        /// 241 or at 0.
        /// </summary>
        private bool IsWithin(int hours) => Now.GetHoursUntil(NextEvent) is var left and >= 1 && left <= hours;
    }

    public required IReadOnlyList<EventConfig> EventConfigs { get; init; }

    private static DayHour Now => TimeController.Instance.CurrentDayHour;

    /// <summary>
    /// A part that is zero is left out: 2 days and 3 hours give both parts, 3 hours alone give no
    /// days, and no time left gives an empty string.
    /// </summary>
    public static string GetCountdownUntil(DayHour nextEvent)
    {
        var (days, hours) = Now.GetDayHourTimeSpanUntil(nextEvent);
        return (days > 0 ? $"{days}{LocalisationManager.RetrieveString(Texts.DaysUnit)} " : "")
            + (hours > 0 ? $"{hours}{LocalisationManager.RetrieveString(Texts.HoursUnit)}" : "");
    }
}
