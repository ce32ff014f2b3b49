namespace Verdigan.Citizens;

/// <summary>The three parts of the day by which citizens rise and retire.</summary>
public enum PartOfDay
{
    Night,
    DayAndNotSafe,
    DayAndSafe,
}

/// <summary>In which parts of the day a class of citizen stays at home.</summary>
public sealed record SleepSchedule
{
    public static PartOfDay Now => TimeController.Instance switch
    {
        { IsNight: true } => PartOfDay.Night,
        { IsDayAndSafe: true } => PartOfDay.DayAndSafe,
        _ => PartOfDay.DayAndNotSafe,
    };

    public bool SleepsWhenNight { get; init; } = true;
    public bool SleepsWhenDayAndNotSafe { get; init; } = true;
    public bool SleepsWhenDayAndSafe { get; init; }

    /// <summary>Whether the next resident of the house waits a moment after this one wakes.</summary>
    public bool IncludedInStaggerRelease { get; init; } = true;

    public bool ShouldBeAwake => !SleepsDuring(Now);

    public bool SleepsDuring(PartOfDay part) => part switch
    {
        PartOfDay.Night => SleepsWhenNight,
        PartOfDay.DayAndNotSafe => SleepsWhenDayAndNotSafe,
        _ => SleepsWhenDayAndSafe,
    };
}
