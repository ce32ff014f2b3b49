namespace Verdigan.Environment;

/// <summary>How weather builds up, and how it looks.</summary>
public sealed class WeatherSettings : ConfigAsset
{
    public required IReadOnlyDictionary<SeasonsController.Season, WeatherConfigSO> WeatherConfigs { get; init; }

    public required Curve MeanSeverityDeviationByHoursFromStartOrEnd { get; init; }
    public required Curve SeverityDeviationDeviationDistribution { get; init; }
    public required float MinSeverity { get; init; }
    public required float MaxSeverity { get; init; }

    /// <summary>Keys of a severity curve to the hour.</summary>
    public required int SeverityGenerationResolution { get; init; }

    public required Curve CloudEmissionRateBySeverity { get; init; }
    public required Curve SunIntensityDecreaseBySeverity { get; init; }
    public required ParticleStyle Clouds { get; init; }
    public required PrecipitationSettings Rain { get; init; }
    public required PrecipitationSettings Snow { get; init; }
    public required LightningSettings Lightning { get; init; }
}

/// <param name="FastForwardSpeed">How much faster it falls while the game runs fast.</param>
public sealed record PrecipitationSettings(Curve RateBySeverity, float FastForwardSpeed, IReadOnlyList<ParticleStyle> Layers);

public sealed class LightningSettings
{
    /// <summary>Centred on the outpost.</summary>
    public required Vector2 StrikeAreaSize { get; init; }

    /// <summary>The paths that a bolt may take, from the ground upwards.</summary>
    public required IReadOnlyList<IReadOnlyList<Vector2>> Bolts { get; init; }

    /// <summary>The bolt's width over the seconds; it repeats.</summary>
    public required Curve Weight { get; init; }
    public required Colour Colour { get; init; }
    public required ParticleStyle Sparks { get; init; }
    public required Sprite Scorch { get; init; }
    public required Sprite Glow { get; init; }
}
