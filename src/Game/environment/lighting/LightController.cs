/*
 * Drives the sunlight and the lamp schedule from the game clock. Each frame the sun's colour is
 * read from a gradient by the time of day; each hour, and whenever groups are added, the
 * registered groups are compared with their own hours. The controller only sets flags on a
 * LightGroup, which does the fading itself. An offset given to SetSunIntensityOffset changes the
 * sun's strength and, through it, the overcast tint.
 */
namespace Verdigan.Environment;

/// <summary>Colours the sun through the day and switches every group of lamps at its hours.</summary>
public sealed class LightController : Singleton<LightController>
{
    private readonly HashSet<LightGroup> lightsToControl = [];
    private float baseSunIntensity;
    private bool isHordeNight;

    public required AmbientLight Sun { get; init; }
    public required LightingConfig Config { get; init; }

    public static LightController Create() => new SceneObject("Light")
        .With(new AmbientLight().Bind(out var sun))
        .Add(new LightController { Sun = sun, Config = LightingConfig.Load() });

    public void SetSunIntensityOffset(float offset) => Sun.Intensity = baseSunIntensity + offset;

    /// <summary>
    /// With startEnabled false a group keeps the state it had, because the flag is combined by
    /// "or". The refresh lights groups that are due without waiting for the next hour.
    /// </summary>
    public void AddLights(IEnumerable<LightGroup> groups, bool startEnabled)
    {
        foreach (var group in groups)
        {
            lightsToControl.Add(group);
            group.IsEnabled |= startEnabled;
        }

        RefreshAllLights();
    }

    public void RemoveLights(IEnumerable<LightGroup> groups)
    {
        foreach (var group in groups)
        {
            lightsToControl.Remove(group);
            group.IsEnabled = false;
        }
    }

    public void RefreshAllLights()
    {
        // Destroyed groups are dropped here, before their state is touched in the loop.
        lightsToControl.RemoveWhere(group => !group.Exists());
        foreach (var group in lightsToControl)
        {
            if (group.IsDueAt(TimeController.Instance.CurrentHour))
                TurnOnLightGroup(group);
            else
                TurnOffLightGroup(group);
        }
    }

    public void OnNewHour()
    {
        isHordeNight = TimeController.Instance.IsHordeNight;
        RefreshAllLights();
    }

    public void RefreshSunColour()
    {
        var clock = TimeController.Instance;
        var gradient = isHordeNight ? Config.HordeNightCycleGradient : Config.DayNightCycleGradient;
        // The difference is the offset with its sign turned: an offset of -0.3 moves the tint 0.3
        // of the way from white to OvercastTint.
        var overcast = Colour.Lerp(Colour.White, Config.OvercastTint, baseSunIntensity - Sun.Intensity);
        Sun.Colour = overcast * gradient.Evaluate((clock.CurrentHour + clock.ProgressThroughThisHour) / DayHour.HoursPerDay);
    }

    public static void TurnOnLightGroup(LightGroup group)
    {
        if (group.CurrentState is LightState.TurningOff or LightState.Off)
            group.ShouldBeLit = true;
    }

    public static void TurnOffLightGroup(LightGroup group)
    {
        if (group.CurrentState is LightState.TurningOn or LightState.On)
            group.ShouldBeLit = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Offsets are added to this value, so it is read before one has been applied.
        baseSunIntensity = Sun.Intensity;
    }

    protected override void OnFirstFrame()
    {
        OnNewHour();
        TimeController.Instance.OnNewHour += OnNewHour;
    }

    protected override void OnFrame() => RefreshSunColour();
}
