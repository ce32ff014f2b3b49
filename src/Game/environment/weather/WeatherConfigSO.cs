namespace Verdigan.Environment;

/// <summary>The weather of one season. The curves named "over season" take the progress through it, from 0 to 1.</summary>
public sealed class WeatherConfigSO : ConfigAsset
{
    /// <summary>A kind of weather that the season lacks is left out.</summary>
    public RainConfig? Rain { get; init; }
    public SpellConfig? Snow { get; init; }
    public SpellConfig? Drought { get; init; }

    public SpellConfig? For(WeatherController.WeatherType type) => type switch
    {
        WeatherController.WeatherType.Raining => Rain,
        WeatherController.WeatherType.Snowing => Snow,
        WeatherController.WeatherType.Drought => Drought,
        _ => null,
    };

    /// <summary>How often one kind of weather comes, how long it stays and how hard it gets. Probabilities are hourly.</summary>
    public class SpellConfig
    {
        public required Curve StartProbabilityOverSeason { get; init; }
        public required Curve EndProbabilityOverSeason { get; init; }
        public required Curve MaxSeverityOverSeason { get; init; }
    }

    public sealed class RainConfig : SpellConfig
    {
        public required Curve LightningChargePerSecondBySeverity { get; init; }
        public required float LightningChargeStrikeThreshold { get; init; }
        public required float LightningChargeStrikeThresholdDeviationPercentage { get; init; }
        public required Curve AmbientThunderChancePerTickBySeverity { get; init; }
    }
}
