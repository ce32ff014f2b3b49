/*
 * Moves the lightning values and the active weather event between WeatherController and plain
 * properties. Save wraps a running event in a WeatherEventModel, and Load turns it back into a
 * live one with Reconstruct.
 */
namespace Verdigan.Save;

/// <summary>The weather and the lightning. The season needs no saving: it follows from the clock.</summary>
public sealed class EnvironmentModel : IManagerModel
{
    public WeatherEventModel? ActiveWeatherEvent { get; set; }
    public float LightningCharge { get; set; }
    public int LightningStrikeBuildingCount { get; set; }

    public void Save()
    {
        var weather = WeatherController.Instance;
        LightningCharge = weather.LightningCharge;
        LightningStrikeBuildingCount = weather.LightningStrikeBuildingCount;
        // Writing null when no event runs also clears an event left in this model by an earlier
        // save.
        ActiveWeatherEvent = weather.CurrentActiveWeatherEvent is { } active ? new WeatherEventModel(active) : null;
    }

    public void Load()
    {
        var weather = WeatherController.Instance;
        // Without a saved event, the controller's own event is left as it is.
        if (ActiveWeatherEvent is not null)
            weather.LoadActiveWeatherEvent(ActiveWeatherEvent.Reconstruct());

        weather.LightningCharge = LightningCharge;
        weather.LightningStrikeBuildingCount = LightningStrikeBuildingCount;
    }
}
