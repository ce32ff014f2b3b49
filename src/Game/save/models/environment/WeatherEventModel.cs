namespace Verdigan.Save;

/// <summary>A spell of rain, snow or drought, with the keys of its severity over the hours.</summary>
public sealed class WeatherEventModel()
{
    /// <summary>A drought's heat strokes are planned hour by hour on loading, so its length must be bounded.</summary>
    private const int LongestHourLength = 100_000;

    public WeatherEventModel(WeatherController.ActiveWeatherEvent active) : this()
    {
        WeatherType = (int)active.WeatherType;
        (StartDay, StartHour) = (active.StartDayHour.Day, active.StartDayHour.Hour);
        HourLength = active.HourLength;

        foreach (var key in active.SeverityOverTime.Keys)
        {
            KeyframeValues.Add(key.Value);
            KeyframeTimes.Add(key.Time);
        }
    }

    public int WeatherType { get; set; }
    public int StartDay { get; set; }
    public int StartHour { get; set; }
    public int HourLength { get; set; }
    public List<float> KeyframeValues { get; init; } = [];
    public List<float> KeyframeTimes { get; init; } = [];

    public WeatherController.ActiveWeatherEvent Reconstruct() => new(
        (WeatherController.WeatherType)WeatherType, new DayHour(StartDay, StartHour), HourLength,
        Curve.Smooth([.. KeyframeTimes.Zip(KeyframeValues)]));

    public void Validate()
    {
        SavedValue.Require(HourLength is >= 0 and <= LongestHourLength);
        SavedValue.Require(KeyframeValues.Count > 0 && KeyframeValues.Count == KeyframeTimes.Count);
    }
}
