/*
 * Answers questions about the time from CurrentDay, CurrentHour and the stored phase. The day
 * number changes at dawn, not at midnight, so a whole night bears the number of the day before it,
 * and the horde tests need no special case for the small hours. Nights are given by their dusk.
 */
namespace Verdigan.Core;

// What time it is, and when the next night, horde and harvest come.
public sealed partial class TimeController
{
    /// <summary>
    /// In daylight on day 5 the previous night is 4, and 4 / 5 + 1 = 1, so NextBloodMoon is day 5;
    /// from dusk on it is day 10.
    /// </summary>
    public const int DaysPerHorde = 5;

    public DayHour CurrentDayHour => new(CurrentDay, CurrentHour);
    public int NextHour => (CurrentHour + 1) % DayHour.HoursPerDay;
    public float ProgressThroughThisHour => SecondsPassedThisHour / HourLengthSeconds;

    public bool IsNight => Phase == PhaseOfDay.Night;
    public bool IsDay => !IsNight;
    public bool IsDayAndSafe => Phase == PhaseOfDay.DaySafe;
    public bool IsDayAndNotSafe => Phase == PhaseOfDay.DayNotSafe;
    public bool IsHordeNight => CurrentDay % DaysPerHorde == 0 && IsNight;
    public bool IsDayAfterHordeNight => CurrentDay % DaysPerHorde == 1 && IsDay;

    public DayHour PreviousNight => NightOf(IsDaylightHour ? CurrentDay - 1 : CurrentDay);
    public DayHour NextNight => NightOf(PreviousNight.Day + 1);

    /// <summary>The dusk of the first horde night that has not begun yet.</summary>
    public DayHour NextBloodMoon => NightOf((PreviousNight.Day / DaysPerHorde + 1) * DaysPerHorde);

    public DayHour NextHarvest => FarmingConfig.NextHarvest(CurrentDay, CurrentHour);
    public DayHour PreviousHarvest => FarmingConfig.PreviousHarvest(CurrentDay, CurrentHour);
    public int HoursUntilNextHarvest => CurrentDayHour.GetHoursUntil(NextHarvest);
    public int HoursSincePreviousHarvest => PreviousHarvest.GetHoursUntil(CurrentDayHour);

    private bool IsDaylightHour => CurrentHour is >= GlobalVariables.DAY_HOUR and < GlobalVariables.NIGHT_HOUR;
    /// <summary>
    /// Filled in on first read, then kept until RefreshDayPhase or CheckIfSafe replaces it, so a
    /// new alert in mid-hour does not show at once.
    /// </summary>
    private PhaseOfDay Phase => DayPhase ??= PhaseOfThisHour;

    private PhaseOfDay PhaseOfThisHour =>
        !IsDaylightHour ? PhaseOfDay.Night
        : ZombieManager.Instance.AlertedZombies ? PhaseOfDay.DayNotSafe
        : PhaseOfDay.DaySafe;

    private static DayHour NightOf(int day) => new(day, GlobalVariables.NIGHT_HOUR);
}
