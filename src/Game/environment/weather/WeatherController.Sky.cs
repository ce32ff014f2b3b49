/*
 * Turns the current spell into what the player sees and hears: clouds, rain or snow, sunlight,
 * browned land and a looping sound. A new spell first passes through ClearSky and then
 * StartAmbience, ShowSky follows the severity on each frame, and ClearSky puts things back at the
 * end. The looping sound is kept between these calls so that its volume can be changed and it can
 * be faded out.
 */
namespace Verdigan.Environment;

public sealed partial class WeatherController
{
    public const float AUDIO_FADETIME = 5;

    private const float RainLoudness = 0.8f;

    /// <summary>A drought is silent.</summary>
    private static readonly Dictionary<WeatherType, Func<AudioManager, AudioClip>> WEATHER_AMBIENCE = new()
    {
        [WeatherType.Raining] = audio => audio.SOUNDS.AMBIENT.RAIN_AMBIENCE,
        [WeatherType.Snowing] = audio => audio.SOUNDS.AMBIENT.SNOW_AMBIENCE,
    };

    private AudioManager.CurrentSound? currentLoopingSound;

    private static void Wither(float severity)
    {
        GrassRenderer.Instance.SetGrassDroughtSeverity(severity);
        ForestRenderer.Instance.SetTreeDroughtSeverity(severity);
    }

    private void ShowSky(ActiveWeatherEvent spell)
    {
        Clouds.Current?.SetEmissionRate(Settings.CloudEmissionRateBySeverity.Evaluate(CurrentSeverity));
        if (spell.WeatherType == WeatherType.Drought)
        {
            // The land browns over the first hour and recovers over the last.
            Wither(Math.Clamp(Math.Min(spell.HoursThroughEvent, spell.HoursLeft), 0, 1));
            return;
        }

        var isRain = spell.WeatherType == WeatherType.Raining;
        (isRain ? Rain : Snow).Fall(CurrentSeverity);
        LightController.Current?.SetSunIntensityOffset(-Settings.SunIntensityDecreaseBySeverity.Evaluate(CurrentSeverity));
        // At a severity of 0.5 rain plays at 0.4 and snow at 0.5; without a sound or a source
        // nothing is set.
        currentLoopingSound?.AudioSource?.Volume = CurrentSeverity * (isRain ? RainLoudness : 1);
    }

    private void ClearSky()
    {
        // OnFrame stops updating the severity once there is no spell, so the last value would
        // linger without this.
        CurrentSeverity = 0;
        Rain.Stop();
        Snow.Stop();
        Clouds.Current?.SetEmissionRate(1);
        Wither(0);
        LightController.Current?.SetSunIntensityOffset(0);

        if (currentLoopingSound is { AudioSource: not null } sound)
            AudioManager.Current?.FadeOutSound(sound, AUDIO_FADETIME, delay: 0, useCurrentVolume: true, unscaled: false);
        // Let go while the fade may still be running, so that ShowSky does not set the volume of
        // the old sound during the next spell.
        currentLoopingSound = null;
    }

    private void StartAmbience(WeatherType type)
    {
        // A drought has no entry and leaves the looping sound null, as ClearSky set it.
        if (!WEATHER_AMBIENCE.TryGetValue(type, out var clipOf))
            return;

        if (AudioManager.Current is not { } audio)
        {
            Log.Warning("Couldn't play weather sound because the audio manager was null or the audio clip couldn't be found!");
            return;
        }

        currentLoopingSound = audio.PlayGlobalSound(
            clipOf(audio), AudioManager.MixerGroup.AMBIENT, unscaled: false, loop: true, pausable: true);
    }
}
