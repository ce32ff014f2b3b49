/*
 * Fades a set of point lights and their sound through four states. Two flags steer it, IsEnabled
 * and ShouldBeLit, and whichever becomes true last starts the fade-in. Losing ShouldBeLit fades
 * the lamps out, while losing IsEnabled cuts them at once. OnFrame advances the fade and
 * multiplies it by the flicker until the state is Off.
 */
namespace Verdigan.Environment;

public enum LightState { TurningOn, On, TurningOff, Off }

/// <summary>Lamps that fade in and out together. They burn while the group is both enabled and due to be lit.</summary>
public class LightGroup : Component
{
    private const float SoundFadeSeconds = 3;
    private const float SoundFadeSecondsWhenDestroyed = 1;

    /// <summary>
    /// Shared by all groups and null until an enabled group first asks, so the device is examined
    /// and the warning logged once per run.
    /// </summary>
    private static bool? isIncompatible;

    private float fadeTimePassed;
    private float timePassed;
    private AudioManager.CurrentSound? sound;

    static LightGroup() => GameLoop.OnShutdown += () => isIncompatible = null;

    public required LampStyle Style { get; init; }
    public required IReadOnlyList<PointLight> Lights { get; init; }

    /// <summary>Set on lamps that have no building to hand them to the <see cref="LightController"/>.</summary>
    public bool RegistersItself { get; init; }

    public int TurnOnHour => Style.TurnOnHour;
    public int TurnOffHour => Style.TurnOffHour;
    public LightState CurrentState { get; private set; } = LightState.Off;

    public bool IsEnabled
    {
        get;
        set => Switch(ref field, value, ForceLightsOff);
    }

    public bool ShouldBeLit
    {
        get;
        set => Switch(ref field, value, TryFadeLightsOff);
    }

    private bool CanShine => IsEnabled && !(isIncompatible ??= DetectIncompatibleDevice());

    /// <summary>
    /// Hours that run past midnight take the second test: from 19 to 6, hours 23 and 3 pass and 12
    /// fails. Equal hours land there too, and 8 to 8 passes at every hour.
    /// </summary>
    public bool IsDueAt(int hour) =>
        TurnOnHour < TurnOffHour ? hour >= TurnOnHour && hour < TurnOffHour : hour >= TurnOnHour || hour < TurnOffHour;

    protected override void OnCreated() => Shine(0);

    protected override void OnFirstFrame()
    {
        if (RegistersItself)
            LightController.Instance.AddLights([this], startEnabled: true);
    }

    protected override void OnFrame()
    {
        if (CurrentState == LightState.Off)
            return;

        // The time starts at a random value of zero or below, which shifts groups against each
        // other along the curve; Wrap brings it into the curve's duration.
        var flicker = Style.FlickerCurve is { } curve ? curve.Evaluate(Scalar.Wrap(timePassed, curve.Duration)) : 1;
        Shine(flicker * AdvanceFade());
        timePassed += Time.Delta;
    }

    protected override void OnDestroyed()
    {
        if (!SceneController.IsUnloadingScene)
            StopAudio(SoundFadeSecondsWhenDestroyed);
    }

    private static bool DetectIncompatibleDevice()
    {
        var device = Host.Platform.GraphicsDevice;
        if (!device.Contains("GE8320") && !device.Contains("GE8322"))
            return false;

        Log.Warning("A PowerVR GE8320/GE8322 was detected which is not compatible with the spot-light component! "
            + "Spot-lights will be permanently disabled.");
        return true;
    }

    private void Switch(ref bool flag, bool value, Action turnOff)
    {
        if (flag == value)
            return;

        // The flag is written before the calls below, because they read it through CanShine and
        // ShouldBeLit.
        flag = value;
        if (value)
            TryTurnLightsOn();
        else
            turnOff();
    }

    private void TryTurnLightsOn()
    {
        if (!CanShine || !ShouldBeLit)
            return;

        (CurrentState, fadeTimePassed, timePassed) = (LightState.TurningOn, 0, -Rng.Range(0, Style.MaxRandomFlickerDelay));
        PlayAudio();
    }

    private void TryFadeLightsOff()
    {
        if (!CanShine)
            return;

        (CurrentState, fadeTimePassed) = (LightState.TurningOff, 0);
        StopAudio(SoundFadeSeconds);
    }

    /// <summary>
    /// Has no CanShine guard like that of TryFadeLightsOff: IsEnabled is already false here, so the
    /// guard would leave the lamps burning.
    /// </summary>
    private void ForceLightsOff()
    {
        CurrentState = LightState.Off;
        Shine(0);
        StopAudio(SoundFadeSeconds);
    }

    private float AdvanceFade()
    {
        if (CurrentState == LightState.On)
            return 1;

        var (curve, next) = CurrentState == LightState.TurningOn
            ? (Style.FadeInCurve, LightState.On)
            : (Style.FadeOutCurve, LightState.Off);
        // The state moves on first, but the curve is still read for this frame. With a duration of
        // 1 and frames of 0.4 it is read at 0, 0.4, 0.8 and 1.2, and the last of these changes the
        // state. After a fade-out that is the last call to Shine, so FadeOutCurve has to end at 0
        // for the lamps to go dark.
        if (fadeTimePassed >= curve.Duration)
            CurrentState = next;

        var opacity = curve.Evaluate(fadeTimePassed);
        fadeTimePassed += Time.Delta;
        return opacity;
    }

    private void Shine(float opacity)
    {
        for (var i = 0; i < Lights.Count; i++)
        {
            Lights[i].Colour = Lights[i].Colour.WithAlpha(opacity);
            Lights[i].Enabled = opacity > 0;
        }
    }

    private void PlayAudio()
    {
        if (Style.SoundEffect is not { } clip || AudioManager.Current is not { } audio)
            return;

        sound ??= audio.PlayLocalSound(clip, AudioManager.MixerGroup.SFX, Position, Style.Distance, Style.Volume, Style.Pitch,
            varyPitch: true, maxPitchDelta: 0.3f, unscaled: false, loop: true, pausable: true);
        if (sound is not null)
            audio.FadeInSound(sound, Style.Volume, SoundFadeSeconds, useCurrentVolume: false, unscaled: false);
    }

    private void StopAudio(float seconds)
    {
        if (sound is not null)
            AudioManager.Current?.FadeOutSound(sound, seconds, delay: 0, useCurrentVolume: true, unscaled: false);
        // Forgotten as soon as it fades, so the next lighting starts a sound of its own.
        sound = null;
    }
}
