/*
 * Copies the day, the hour and the seconds passed in that hour from TimeController, and loads them
 * back with executeListeners set to false.
 */
namespace Verdigan.Save;

/// <summary>The saved game clock.</summary>
public sealed class TimeModel : IManagerModel
{
    [CamelCase] public int Day { get; set; }
    [CamelCase] public int Hour { get; set; }
    [CamelCase] public float TimePassedThisHour { get; set; }

    public void Save()
    {
        var clock = TimeController.Instance;
        (Day, Hour, TimePassedThisHour) = (clock.CurrentDayHour.Day, clock.CurrentDayHour.Hour, clock.SecondsPassedThisHour);
    }

    public void Load() => TimeController.Instance.Load(Day, Hour, TimePassedThisHour, executeListeners: false);

    /// <summary>
    /// Hour 23 passes and 24 fails. IsFinite turns away NaN and the infinities but sets no range
    /// for the seconds.
    /// </summary>
    public void Validate() => SavedValue.Require(Day >= 0 && Hour is >= 0 and < 24 && float.IsFinite(TimePassedThisHour));
}
