/*
 * Holds the current spell of weather and takes it from start to end. On each new hour it rolls for
 * a spell if there is none, or ends one whose time is up; on each frame it works out the severity,
 * shows it and lets rain build up lightning. Spells are put in place by SetActiveWeatherEvent and
 * removed by EndActiveWeatherEvent, and both clear the sky and raise OnWeatherChange. The other
 * methods read the shared current spell, which is null in normal weather.
 */
using static Verdigan.WorldMap.ModifiersInOutpost;

namespace Verdigan.Environment;

/// <summary>Runs the one spell of rain, snow or drought that may be over the outpost at a time.</summary>
public sealed partial class WeatherController : Singleton<WeatherController>
{
    public enum WeatherType { Normal, Raining, Snowing, Drought }

    /// <summary>A spell of weather. Its severity is a curve over its hours.</summary>
    public sealed record ActiveWeatherEvent(
        WeatherType WeatherType, DayHour StartDayHour, int HourLength, Curve SeverityOverTime, bool IgnoreMaxSeverity = false)
    {
        public DayHour EndDayHour => StartDayHour.AddHours(HourLength);
        /// <summary>
        /// Worked out from the clock and not stored: a spell begun at hour 8 is 2.5 hours through
        /// at half past 10.
        /// </summary>
        public float HoursThroughEvent => StartDayHour.GetHoursUntil(Now) + TimeController.Instance.ProgressThroughThisHour;
        public float HoursLeft => HourLength - HoursThroughEvent;
    }

    public static event Action<WeatherType>? OnWeatherChange;

    public required WeatherSettings Settings { get; init; }
    public required Precipitation Rain { get; init; }
    public required Precipitation Snow { get; init; }

    public ActiveWeatherEvent? CurrentActiveWeatherEvent { get; private set; }
    public float CurrentSeverity { get; private set; }

    public WeatherType CurrentWeatherType => CurrentActiveWeatherEvent?.WeatherType ?? WeatherType.Normal;

    /// <summary>
    /// Each season that is played needs an entry, because the lookup throws when the key is
    /// missing.
    /// </summary>
    public WeatherConfigSO CurrentWeatherConfig => Settings.WeatherConfigs[CurrentSeason.Season];

    private static DayHour Now => TimeController.Instance.CurrentDayHour;

    private static SeasonsController.ActiveSeason CurrentSeason => SeasonsController.Instance.CurrentSeason;

    public static WeatherController Create(WeatherSettings settings)
    {
        var rain = Precipitation.Create("Rain", settings.Rain);
        var snow = Precipitation.Create("Snow", settings.Snow);
        return new SceneObject("Weather")
            .Holding(rain.Object, snow.Object)
            .Add(new WeatherController { Settings = settings, Rain = rain, Snow = snow });
    }

    /// <summary>
    /// Takes the same path as a new spell, so listeners are told and heat-stroke deaths are planned
    /// afresh from the full length and the present population. The citizens must therefore be
    /// loaded first.
    /// </summary>
    public void LoadActiveWeatherEvent(ActiveWeatherEvent saved) => SetActiveWeatherEvent(saved);

    /// <summary>A spell already running is replaced without being ended, so it earns no achievement and no event.</summary>
    public void SetActiveWeatherEvent(ActiveWeatherEvent spell)
    {
        // Normal weather is held as null, so a Normal spell is treated as a request to end the
        // current one.
        if (spell.WeatherType == WeatherType.Normal)
        {
            EndActiveWeatherEvent();
            return;
        }

        // Must precede StartAmbience, which overwrites the reference needed to fade out the
        // previous spell's sound.
        ClearSky();
        CurrentActiveWeatherEvent = spell;
        StartAmbience(spell.WeatherType);
        GenerateDroughtDeathsOverHours(spell.HourLength);
        OnWeatherChange?.Invoke(spell.WeatherType);
    }

    public void EndActiveWeatherEvent()
    {
        if (CurrentActiveWeatherEvent is null)
        {
            Log.Warning("Couldn't end non-existent weather event!");
            return;
        }

        // Has to be read before the spell is cleared, after which the type is Normal.
        if (CurrentWeatherType == WeatherType.Drought)
            AchievementsManager.UnlockAchievement(AchievementIds.SurviveDrought);

        CurrentActiveWeatherEvent = null;
        LightningCharge = 0;
        ClearSky();
        OnWeatherChange?.Invoke(WeatherType.Normal);
    }

    public float GetCurrentSeverity()
    {
        if (CurrentActiveWeatherEvent is not { } spell)
            return 0;

        // The modifiers scale both the severity and its cap. With a factor of 1.5, a curve value
        // of 0.6 becomes 0.9 and a seasonal maximum of 0.5 becomes 0.75, so the result is 0.75.
        var severity = spell.SeverityOverTime.Evaluate(spell.HoursThroughEvent) * SeverityFactor();
        return spell.IgnoreMaxSeverity ? severity : Math.Min(severity, GetCurrentMaxSeverity());
    }

    /// <summary>
    /// Zero when the season has no config for the current weather, so a spell that runs on into
    /// such a season drops to nothing unless it ignores the cap.
    /// </summary>
    public float GetCurrentMaxSeverity() => CurrentWeatherConfig.For(CurrentWeatherType) is { } config
        ? Math.Clamp(config.MaxSeverityOverSeason.Evaluate(CurrentSeason.ProgressThroughSeason) * SeverityFactor(), 0, 1)
        : 0;

    /// <summary>Subscribes after the calendar has, so that each hour's roll sees that hour's season.</summary>
    protected override void OnFirstFrame()
    {
        TimeController.Instance.OnNewHour += OnNewHour;
        SeasonsController.ToWinterTransitionBegan += BeginWinterTransitionSnow;
    }

    protected override void OnFrame()
    {
        // The hours through a spell are read from the TimeController, so nothing can be worked out
        // once that is gone.
        if (CurrentActiveWeatherEvent is not { } spell || SceneController.IsUnloadingScene || TimeController.Current is null)
            return;

        // Set first, because ShowSky and BrewStorm read CurrentSeverity.
        CurrentSeverity = GetCurrentSeverity();
        ShowSky(spell);
        if (spell.WeatherType == WeatherType.Raining)
            BrewStorm();
    }

    protected override void OnDestroyed()
    {
        // Both events here are static and outlive this object, so a handler left behind would be
        // called on a destroyed controller.
        SeasonsController.ToWinterTransitionBegan -= BeginWinterTransitionSnow;
        OnWeatherChange = null;
    }

    private void OnNewHour()
    {
        // Rolling and ending exclude each other, so the hour that ends a spell does not roll for
        // the next.
        if (CurrentActiveWeatherEvent is not { } spell)
            RollForWeather();
        else if (Now.IsAfterOrEqual(spell.EndDayHour))
            EndActiveWeatherEvent();

        // Runs last, so a drought that has just begun takes its first deaths in the same hour and
        // one that has just ended takes none.
        DoHeatStrokeOnHour();
    }

    /// <summary>
    /// Stays 1 for a drought, and for rain or snow without the matching modifier.
    /// </summary>
    private float SeverityFactor()
    {
        var factor = 1f;
        if (CurrentWeatherType == WeatherType.Snowing)
            ApplyPercentageChangeIfHasModifier(ModifierIds.HeavySnow, ref factor, MetaFloatToUse.MetaFloat2);
        else if (CurrentWeatherType == WeatherType.Raining)
            ApplyPercentageChangeIfHasModifier(ModifierIds.StormWorld, ref factor);
        return factor;
    }
}
