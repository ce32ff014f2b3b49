namespace Verdigan.Core;

/// <summary>
/// One game hour. A day begins at 07:00, so the small hours belong to the day before and come after its evening.
/// </summary>
public record struct DayHour(int Day, int Hour)
{
    public const int HoursPerDay = 24;

    public DayHour(DayHour other)
        : this(other.Day, other.Hour)
    {
    }

    private readonly int HourCount => HoursPerDay * (IsSmallHour(Hour) ? Day + 1 : Day) + Hour;

    public static DayHour FirstHourOfDay(int day) => new(day, GlobalVariables.DAY_HOUR);

    /// <summary>Moves this value and returns it.</summary>
    public DayHour AddDays(int days) => this = new DayHour(Day + days, Hour);

    /// <summary>Moves this value, backwards for a negative count, and returns it.</summary>
    public DayHour AddHours(int hours)
    {
        var count = HourCount + hours;
        var hour = (count % HoursPerDay + HoursPerDay) % HoursPerDay;
        var calendarDay = (count - hour) / HoursPerDay;
        return this = new DayHour(IsSmallHour(hour) ? calendarDay - 1 : calendarDay, hour);
    }

    public readonly int GetHoursUntil(DayHour end) => end.HourCount - HourCount;

    public readonly DayHourTimeSpan GetDayHourTimeSpanUntil(DayHour end)
    {
        var hours = GetHoursUntil(end);
        return new DayHourTimeSpan((int)Math.Floor(hours / (double)HoursPerDay), hours % HoursPerDay);
    }

    public readonly bool IsAfter(DayHour other) => GetHoursUntil(other) < 0;

    public readonly bool IsAfterOrEqual(DayHour other) => Equals(other) || IsAfter(other);

    public readonly bool IsBefore(DayHour other) => GetHoursUntil(other) > 0;

    public readonly bool IsBeforeOrEqual(DayHour other) => Equals(other) || IsBefore(other);

    public override readonly string ToString() => $"D{Day} H{Hour}";

    private static bool IsSmallHour(int hour) => hour < GlobalVariables.DAY_HOUR;
}
