/*
 * Decides when weather begins, how long it lasts and how its severity runs. RollForWeather is
 * called on each new hour without a spell and makes one draw across the three candidates;
 * StartEvent then gives the winner a length and a severity curve and hands it to
 * SetActiveWeatherEvent. Forced weather and the public start methods join at StartEvent, with the
 * type already chosen. A type without a config for the current season does not start, and the
 * outpost's modifiers alter chances and lengths on the way.
 */
using static Verdigan.WorldMap.ModifiersInOutpost;

namespace Verdigan.Environment;

public sealed partial class WeatherController
{
    public const int DEFAULT_WEATHER_MIN_HOUR_LENGTH = 5;
    public const int DEFAULT_WEATHER_MAX_HOUR_LENGTH = 48;
    public const int DROUGHT_MIN_HOUR_LENGTH = 12;
    public const int DROUGHT_MAX_HOUR_LENGTH = 72;

    /// <summary>
    /// The order counts in RollForWeather: chances are added up in this order, so if they pass 1
    /// the later types lose out.
    /// </summary>
    private static readonly WeatherType[] Candidates = [WeatherType.Raining, WeatherType.Snowing, WeatherType.Drought];

    /// <summary>Draws the hours until an end that comes at the given hourly rate.</summary>
    public static int GenerateEventHourLength(float rate, int minimum, int maximum)
    {
        // Inverts the exponential distribution: a draw of 0.5 at a rate of 0.1 gives 0.693 / 0.1,
        // about 6.9 hours, which is cut to 6. A rate of zero gives infinity or NaN, and for those
        // the minimum is returned, not the maximum.
        var hours = -MathF.Log(1 - Rng.Value) / rate;
        return float.IsFinite(hours) ? (int)Math.Clamp(hours, minimum, maximum) : minimum;
    }

    /// <summary>A random walk that climbs at the start and sinks at the end, with calm at both ends.</summary>
    public Curve GenerateSeverityCurve(int hourLength, float? forcedSeverity = null)
    {
        var steps = hourLength * Settings.SeverityGenerationResolution;
        var drift = Settings.MeanSeverityDeviationByHoursFromStartOrEnd;
        var severity = 0f;
        List<(float Hour, float Severity)> keys = [(0, 0)];
        for (var step = 1; step < steps; step++)
        {
            var gust = Settings.SeverityDeviationDeviationDistribution.Evaluate(Rng.Value);
            // Both readings count steps, one from the start and one from the end. With 11 steps,
            // step 1 adds drift(0) - drift(10), and step 6 adds drift(5) - drift(5), which leaves
            // only the gust.
            severity += drift.Evaluate(step - 1) - drift.Evaluate(steps - step) + gust;
            // The next step builds on the clamped value, so the walk can turn back from a limit at
            // once instead of first working off an excess.
            severity = forcedSeverity ?? Math.Clamp(severity, Settings.MinSeverity, Settings.MaxSeverity);
            // The cast keeps fractions of an hour: at 4 keys to the hour step 6 lies at 1.5, where
            // whole-number division would put it at 1 beside others.
            keys.Add((step / (float)Settings.SeverityGenerationResolution, severity));
        }

        return Curve.Smooth([.. keys, (hourLength, 0)]);
    }

    public void StartRainEvent(float progress, int? hourLength = null) => StartEvent(WeatherType.Raining, progress, hourLength);

    public void StartSnowEvent(float progress, int? hourLength = null) => StartEvent(WeatherType.Snowing, progress, hourLength);

    public void StartDroughtEvent(float progress, int? hourLength = null) =>
        StartEvent(WeatherType.Drought, progress, hourLength);

    public void ForceWeatherEvent(WeatherType type, int? hourLength = null)
    {
        // A running spell gets its full ending here, with event and achievement. With none running
        // this only logs a warning, and the start goes ahead.
        EndActiveWeatherEvent();
        if (type != WeatherType.Normal)
            StartEvent(type, CurrentSeason.ProgressThroughSeason, hourLength);
    }

    /// <summary>
    /// A given length is taken as it is, so this snow can outlast the 48 hours that limit a drawn
    /// one.
    /// </summary>
    public void BeginWinterTransitionSnow() => ForceWeatherEvent(WeatherType.Snowing, CurrentSeason.HourUntilEndOfSeason);

    /// <summary>
    /// Adjusts the hourly chance for the outpost's modifiers. Snow passes through unchanged, and in
    /// a world of rain or storms a drought gets 0, which adds nothing to the running sum in
    /// RollForWeather.
    /// </summary>
    private static float StartChance(WeatherType type, float chance)
    {
        if (type == WeatherType.Raining)
        {
            ApplyWetWorlds(ref chance, MetaFloatToUse.MetaFloat1);
            ApplyPercentageChangeIfHasModifier(ModifierIds.DroughtWorld, ref chance, MetaFloatToUse.MetaFloat2);
        }
        else if (type == WeatherType.Drought)
        {
            if (HasModifier(ModifierIds.RainWorld) || HasModifier(ModifierIds.StormWorld))
                return 0;
            ApplyPercentageChangeIfHasModifier(ModifierIds.DroughtWorld, ref chance);
        }

        return chance;
    }

    /// <summary>A world of storms is as wet as a world of rain, and borrows its numbers.</summary>
    private static void ApplyWetWorlds(ref float value, MetaFloatToUse number)
    {
        ApplyPercentageChangeIfHasModifier(ModifierIds.RainWorld, ref value, number);
        ApplyPercentageChangeOfModifierIfHasModifier(ModifierIds.StormWorld, ModifierIds.RainWorld, ref value, number);
    }

    private static int DrawHourLength(WeatherType type, float endChance)
    {
        // The modifiers act on the rate of ending and not on the length, so a change that raises
        // the rate makes rain shorter.
        if (type == WeatherType.Raining)
            ApplyWetWorlds(ref endChance, MetaFloatToUse.MetaFloat2);

        return type == WeatherType.Drought
            ? GenerateEventHourLength(endChance, DROUGHT_MIN_HOUR_LENGTH, DROUGHT_MAX_HOUR_LENGTH)
            : GenerateEventHourLength(endChance, DEFAULT_WEATHER_MIN_HOUR_LENGTH, DEFAULT_WEATHER_MAX_HOUR_LENGTH);
    }

    private static void WarnOutOfSeason(WeatherType type) => Log.Warning(type switch
    {
        WeatherType.Raining => "Cannot have rain in this season.",
        WeatherType.Snowing => "Cannot have snow in this season.",
        _ => "Cannot have a drought in this season.",
    });

    private void RollForWeather()
    {
        var progress = CurrentSeason.ProgressThroughSeason;
        // One draw serves all the candidates. With 0.1 for rain and 0.05 for snow, a draw below
        // 0.1 starts rain, one from there up to 0.15 starts snow, and a higher one goes on to
        // drought.
        var draw = Rng.Value;
        var chance = 0f;
        foreach (var type in Candidates)
        {
            if (CurrentWeatherConfig.For(type) is not { } config)
                continue;

            chance += StartChance(type, config.StartProbabilityOverSeason.Evaluate(progress));
            if (draw < chance)
            {
                StartEvent(type, progress, null);
                return;
            }
        }
    }

    private void StartEvent(WeatherType type, float progress, int? forcedHourLength)
    {
        if (CurrentWeatherConfig.For(type) is not { } config)
        {
            WarnOutOfSeason(type);
            return;
        }

        // Comes after the config check, so the player is not told of a drought that cannot start.
        if (type == WeatherType.Drought)
            NotificationManager.Instance.AddNotification(LocalisationManager.RetrieveString(Texts.DroughtHasBegun));

        var hours = forcedHourLength ?? DrawHourLength(type, config.EndProbabilityOverSeason.Evaluate(progress));
        SetActiveWeatherEvent(new ActiveWeatherEvent(type, Now, hours, GenerateSeverityCurve(hours)));
    }
}
