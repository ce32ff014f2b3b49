namespace Verdigan.Environment;

/// <summary>The shadows of clouds drifting over the land, on every quality setting but the lowest.</summary>
public sealed class Clouds : Singleton<Clouds>
{
    private static readonly Dictionary<string, bool> CloudsActiveOnQualityLevel =
        new() { ["High"] = true, ["Normal"] = true, ["Low"] = false };

    public required ParticleEmitter Emitter { get; init; }

    public bool IsActive => Emitter.Object.IsActiveSelf;

    public static Clouds Create(ParticleStyle style) => new SceneObject("Clouds")
        .Holding(new ParticleEmitter(style).Bind(out var emitter))
        .Add(new Clouds { Emitter = emitter });

    public static void OnQualityLevelChanged()
    {
        if (GameUserSettings.TryRead_String(GameUserSettings.Setting.QualityTarget, out var quality))
            Instance.SetActive(CloudsActiveOnQualityLevel.GetValueOrDefault(quality, true));
    }

    public void SetActive(bool active) => Emitter.Object.SetActive(active);

    /// <summary>Relative to a fair day's clouds.</summary>
    public void SetEmissionRate(float multiplier) => Emitter.Rate = Emitter.Style.Rate * multiplier;

    protected override void OnCreated()
    {
        if (!RegisterInstance())
            return;

        OnQualityLevelChanged();
        GameUserSettings.AddOnValueChangeListener(GameUserSettings.Setting.QualityTarget, OnQualityLevelChanged);
    }

    /// <summary>With no sun there are no shadows: they fade out in the last hour of the day, and back in the first.</summary>
    protected override void OnFrame()
    {
        var hour = TimeController.Instance.CurrentHour + TimeController.Instance.ProgressThroughThisHour;
        var hoursFromNight = MathF.Min(hour - GlobalVariables.DAY_HOUR, GlobalVariables.NIGHT_HOUR - hour);
        Emitter.Tint = Colour.White.WithAlpha(Scalar.Clamp01(hoursFromNight));
    }

    protected override void OnDestroyed() =>
        GameUserSettings.RemoveOnValueChangeListener(GameUserSettings.Setting.QualityTarget, OnQualityLevelChanged);
}
