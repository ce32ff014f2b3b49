namespace Verdigan.Core;

/// <summary>A length of game time in whole days and the hours left over.</summary>
public record struct DayHourTimeSpan(int Days, int Hours)
{
    public DayHourTimeSpan(DayHourTimeSpan other)
        : this(other.Days, other.Hours)
    {
    }

    public readonly int TimeSpanInHours => Hours + DayHour.HoursPerDay * Days;
}
