namespace Verdigan.OutpostUI;

/// <summary>Draws short-lived feedback in the world: popups, progress bars, noise rings, fire and the vignette.</summary>
public sealed partial class EffectsAndPopupsManager : Singleton<EffectsAndPopupsManager>
{
    private const float MillisecondsPerSecond = 1000;

    private readonly EffectsConfig config = EffectsConfig.Asset;
    private readonly HashSet<Vector2> jobProgressBarPositionsInUse = [];

    /// <summary>Where a job's bar can stand and still be wholly in view.</summary>
    private Rect ProgressBarArea
    {
        get
        {
            var view = GameBounds.Instance.GameViewBounds;
            return Rect.Around(view.Centre, view.Size - config.JobBar.Frame.WorldArea.Size);
        }
    }

    private ObjectPool<NoiseEffect> NoiseEffectPool =>
        field ??= new(ResourceAccess.NOISE_CONFIG.Asset.NoiseEffectTemplate, Object);

    public static NoiseEffect DrawNoiseEffect(NoiseTypeSO noiseConfig, NoiseEffects.NoiseData noiseData)
    {
        var effect = Instance.NoiseEffectPool.Get();
        effect.Position = noiseData.GetOriginFunction();
        effect.Initialise(noiseConfig, noiseData, static done => Instance.NoiseEffectPool.Release(done));
        return effect;
    }

    /// <summary>Starts a bar over somebody at work. Bars asked for at one spot stack upwards.</summary>
    public JobProgressSlider? DrawJobProgressBar(
        Vector2 pos, int milliseconds, int divisions, Job? linkedJob = null, int initialMillisecondsThroughSlider = 0)
    {
        if (milliseconds == 0)
            return null;

        pos = ProgressBarArea.Clamp(pos);
        while (!jobProgressBarPositionsInUse.Add(pos))
            pos.Y += config.SliderStackOffset;

        var bar = Stage.Instantiate(JobProgressSlider.Create(config.JobBar), this, pos);
        bar.InitialiseSlider(
            milliseconds / MillisecondsPerSecond, divisions, initialMillisecondsThroughSlider / MillisecondsPerSecond,
            RemoveSlider, linkedJob);
        return bar;
    }

    public JobProgressSlider? DrawBuildProgressBar(Vector2 pos, int milliseconds, int divisions, int initialTimeThroughSlider = 0)
    {
        if (milliseconds == 0)
            return null;

        var bar = Stage.Instantiate(JobProgressSlider.Create(config.BuildBar), this, pos);
        bar.InitialiseSlider(milliseconds / MillisecondsPerSecond, divisions, initialTimeThroughSlider / MillisecondsPerSecond);
        return bar;
    }

    /// <summary>Shows as much of the end of a burn as the fire has left.</summary>
    public void CreateFireEffect(Vector2 pos, float destroyAfterSeconds)
    {
        var fire = Stage.Instantiate(FireEffect.Create(config.Fire), position: pos);
        fire.Restart(1 - destroyAfterSeconds / EffectsAndPopupsTools.GetCurrentClipDuration(fire));
        fire.Object.Destroy(destroyAfterSeconds + 0.01f);
    }

    /// <summary>Darkens the edges of the screen along a curve over real time; a curve without length holds its one value.</summary>
    public Vignette CreateVignetteEffect(Curve intensityOverTime, bool destroyAtEnd)
    {
        var vignette = Stage.Instantiate(new Vignette { Intensity = intensityOverTime.Evaluate(0) });
        StartRoutine(Darken());
        return vignette;

        Routine Darken()
        {
            for (var passed = 0f; passed < intensityOverTime.Duration;)
            {
                yield return Wait.Frame;
                vignette.Intensity = intensityOverTime.Evaluate(passed += Time.RealDelta);
            }

            if (destroyAtEnd)
                vignette.Object.Destroy();
        }
    }

    public void DelayedEffect(Action actionToDelay, float seconds)
    {
        StartRoutine(Delay());

        Routine Delay()
        {
            yield return Wait.Seconds(seconds);
            actionToDelay();
        }
    }

    /// <summary>Each horde is larger than the last, and so would be what it leaves in the pools if they kept it all.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        TimeController.Instance.OnDayAndSafeEvent += LetTheNightGo;
    }

    protected override void OnDestroyed() => TimeController.Instance.OnDayAndSafeEvent -= LetTheNightGo;

    private void LetTheNightGo()
    {
        NoiseEffectPool.DestroyIdle();
        DamagePopupPool.DestroyIdle();
        ZombieAlertPopupPool.DestroyIdle();
    }

    private void RemoveSlider(FadingBar slider) => jobProgressBarPositionsInUse.Remove(slider.Position);
}
