/*
 * Drives lightning and ambient thunder while it rains. On each rainy frame BrewStorm adds charge
 * according to the severity, and once the charge reaches a randomly drawn threshold it draws the
 * next one and strikes. A strike empties the charge and lands on a radio tower that wins its roll,
 * or else on a random point, where it hits a building or marks the ground. Charge, threshold and
 * strike count last from frame to frame, and ending a spell empties the charge too.
 */
namespace Verdigan.Environment;

public sealed partial class WeatherController
{
    public const float MIN_TIME_BETWEEN_AMBIENT_THUNDER = 5;

    private const int ForcedStormHours = 240;
    private const float ForcedStormStrikeThreshold = 5;

    private float timeSinceLastAmbientThunder;
    /// <summary>
    /// Null until the first rainy frame draws one; after that only a strike replaces it, so it
    /// carries over from one spell to the next.
    /// </summary>
    private float? nextLightningStrikeChargeThreshold;

    /// <summary>The season in which a forced storm has made lightning cheap.</summary>
    private WeatherConfigSO.RainConfig? forcedStormSeason;

    public float LightningCharge { get; set; }
    public int LightningStrikeBuildingCount { get; set; }

    /// <summary>The developer's ten-day thunderstorm.</summary>
    public void ForceStormEvent()
    {
        if (CurrentWeatherConfig.Rain is not { } rain)
        {
            WarnOutOfSeason(WeatherType.Raining);
            return;
        }

        forcedStormSeason = rain;
        // A forced severity makes each key between the two ends 1, and IgnoreMaxSeverity below
        // keeps the season's maximum from lowering it.
        var severity = GenerateSeverityCurve(ForcedStormHours, forcedSeverity: 1);
        SetActiveWeatherEvent(new(WeatherType.Raining, Now, ForcedStormHours, severity, IgnoreMaxSeverity: true));
    }

    public void DoLightningStrike()
    {
        // Emptied here and not in BrewStorm, so that a strike called from elsewhere also restarts
        // the build-up.
        LightningCharge = 0;
        var target = InterceptingRadioTower()?.Position ?? LightningStrikeArea.Instance.RandomPointRect.GetRandPoint(0);
        Stage.Instantiate(LightningStrikeEffect.Create(Settings.Lightning), Object, target);
        // The check itself strikes the building it finds, so the scorch appears only when it found
        // none.
        if (!BuildingIsAtPosition(target))
            Stage.Instantiate(LightningController.Create(Settings.Lightning), Object, target);

        if (AudioManager.Current is { } audio)
            audio.PlayGlobalSound(audio.SOUNDS.SFX.LIGHTNING_STRIKE, AudioManager.MixerGroup.SFX,
                volume: 0.35f, varyPitch: true, maxPitchDelta: 0.2f, unscaled: false, pausable: true);
    }

    /// <summary>Strikes the building that stands at the point, if one does.</summary>
    public bool BuildingIsAtPosition(Vector2 point)
    {
        List<Collider> hits = [];
        Colliders.OverlapPoint(point, hits, CollisionLayers.Buildings);
        // The first collider that leads to a Building decides, so one bolt strikes at most one
        // building even where several overlap.
        if (hits.Select(hit => hit.Object.Find<Building>()).FirstOrDefault(found => found is not null) is not { } building)
            return false;

        Stage.Instantiate(LightningHitBuildingGlowController.Create(Settings.Lightning), Object, building.Position);
        building.OnHitByLightning();
        OnBuildingHitByLightning();
        return true;
    }

    /// <summary>
    /// The count covers the buildings together, so two different buildings struck once each also
    /// unlock the second achievement.
    /// </summary>
    public void OnBuildingHitByLightning()
    {
        LightningStrikeBuildingCount++;
        if (LightningStrikeBuildingCount == 1)
            AchievementsManager.UnlockAchievement(AchievementIds.Lightning);
        else if (LightningStrikeBuildingCount == 2)
            AchievementsManager.UnlockAchievement(AchievementIds.LightningTwice);
    }

    /// <summary>
    /// Null when there is no tower or when the highest-level one fails its roll; the roll is made
    /// only once a tower has been found.
    /// </summary>
    private static RadioTower? InterceptingRadioTower() =>
        BuildingsManager.Instance.TryGetHighestLevelBuildingOfType(BuildingIds.RadioTower, out var building)
        && building is RadioTower tower && tower.RollToInterceptLightningStrike()
            ? tower
            : null;

    private void BrewStorm()
    {
        if (CurrentWeatherConfig.Rain is not { } rain)
            return;

        var gain = rain.LightningChargePerSecondBySeverity.Evaluate(CurrentSeverity) * Time.Delta;
        // The floor of zero keeps a negative gain from running up a debt that later charge would
        // have to pay off.
        LightningCharge = Math.Max(0, LightningCharge + gain);
        nextLightningStrikeChargeThreshold ??= DrawStrikeThreshold(rain);
        if (LightningCharge >= nextLightningStrikeChargeThreshold)
        {
            nextLightningStrikeChargeThreshold = DrawStrikeThreshold(rain);
            DoLightningStrike();
        }

        Rumble(rain);
    }

    private float DrawStrikeThreshold(WeatherConfigSO.RainConfig rain)
    {
        // The low threshold depends on the season's rain config matching the one stored by
        // ForceStormEvent, so it stops applying when another season's config takes over.
        var usual = rain == forcedStormSeason ? ForcedStormStrikeThreshold : rain.LightningChargeStrikeThreshold;
        var deviation = rain.LightningChargeStrikeThresholdDeviationPercentage;
        // With a usual threshold of 5 and a deviation of 0.2 the result lies between 4 and 6.
        return usual * (1 + Rng.Range(-deviation, deviation));
    }

    private void Rumble(WeatherConfigSO.RainConfig rain)
    {
        if (AudioManager.Current is not { } audio)
            return;

        timeSinceLastAmbientThunder += Time.Delta;
        // Once more than 5 seconds have passed, each frame makes its own roll: at a chance of 0.01
        // the rumble comes after about 100 further frames on average.
        if (timeSinceLastAmbientThunder <= MIN_TIME_BETWEEN_AMBIENT_THUNDER
            || Rng.Value >= rain.AmbientThunderChancePerTickBySeverity.Evaluate(CurrentSeverity))
            return;

        timeSinceLastAmbientThunder = 0;
        audio.PlayGlobalSound(audio.SOUNDS.AMBIENT.THUNDER_AMBIENCE, AudioManager.MixerGroup.AMBIENT,
            volume: Rng.Range(0.1f, 0.4f), varyPitch: true, maxPitchDelta: 0.3f, unscaled: false, pausable: true);
    }
}
