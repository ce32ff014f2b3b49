/*
 * Controls loudness at two levels: the mixer buses, which follow the user's settings, and the
 * volume of single sounds. UpdateSoundVolumes turns the settings into decibels after multiplying
 * them by fadeMultiplier, which FadeMix moves over time to fade the whole mix. Fades of a single
 * sound go through the LerpToVolume routine, which writes to its source and can kill it at the
 * end.
 */
namespace Verdigan.OutpostUI;

public sealed partial class AudioManager
{
    public const float FADE_IN_TIME = 2;
    public const float FADE_OUT_TIME = 1;

    private readonly MixerBus masterMixerGroup = new("MASTER_VOLUME");
    private readonly MixerBus musicMixerGroup, sfxMixerGroup, ambientMixerGroup;
    private float fadeMultiplier = 1;
    private RunningRoutine? currentFadeRoutine;

    private AudioManager()
    {
        // The master bus is the parent of these three and must exist first, which holds because
        // field initialisers run before the constructor's body.
        musicMixerGroup = new MixerBus("MUSIC_VOLUME", masterMixerGroup);
        sfxMixerGroup = new MixerBus("SFX_VOLUME", masterMixerGroup);
        ambientMixerGroup = new MixerBus("AMBIENT_VOLUME", masterMixerGroup);
    }

    /// <summary>
    /// Built on first use, by when the constructor has made the buses it refers to.
    /// </summary>
    private (GameUserSettings.Setting Setting, MixerBus Bus)[] Faders => field ??=
    [
        (GameUserSettings.Setting.VolumeMaster, masterMixerGroup),
        (GameUserSettings.Setting.VolumeMusic, musicMixerGroup),
        (GameUserSettings.Setting.VolumeSFX, sfxMixerGroup),
        (GameUserSettings.Setting.VolumeAmbient, ambientMixerGroup),
    ];

    /// <summary>Decibels for a volume setting: 0 at a volume of 1, and silence at 0.</summary>
    public static float VolumeToAttenuation(float volume) => Decibels.Silence * (1 - MathF.Pow(volume, 10f / 27));

    public void UpdateSoundVolumes()
    {
        foreach (var (setting, bus) in Faders)
        {
            // A setting that cannot be read leaves its bus as it was. A setting of 0.5 halfway
            // through a fade gives 0.25, which VolumeToAttenuation turns into about 0.4 of
            // Decibels.Silence.
            if (GameUserSettings.TryRead_Float(setting, out var volume))
                bus.Volume = VolumeToAttenuation(volume * fadeMultiplier);
        }
    }

    public void SetToVolume(CurrentSound? sound, float volume) => sound?.AudioSource?.Volume = volume;

    /// <summary>Fades a sound to nothing and then kills it.</summary>
    public void FadeOutSound(
        CurrentSound? sound, float fadeOutTime, float delay = 0, bool useCurrentVolume = true, bool unscaled = false)
    {
        // Without the current volume the fade starts from full, so a quieter sound jumps up first.
        if (!useCurrentVolume)
            SetToVolume(sound, 1);
        Run(LerpToVolume(sound, 0, fadeOutTime, delay, unscaled, kill: true));
    }

    public void FadeInSound(
        CurrentSound? sound, float targetVolume, float fadeInTime, bool useCurrentVolume = false, bool unscaled = false)
    {
        // By default the sound is silenced at once, as the routine reads its starting volume only
        // a frame later.
        if (!useCurrentVolume)
            SetToVolume(sound, 0);
        LerpSoundToVolume(sound, targetVolume, fadeInTime, delay: 0, unscaled);
    }

    public void LerpSoundToVolume(
        CurrentSound? sound, float targetVolume, float duration, float delay = 0, bool unscaled = false) =>
        Run(LerpToVolume(sound, targetVolume, duration, delay, unscaled, kill: false));

    public void FadeInAllSounds() => FadeMix(fadingOut: false);

    /// <summary>Fades the whole mix away and then kills every sound.</summary>
    public void FadeOutAllSounds() => FadeMix(fadingOut: true);

    private MixerBus? BusOf(MixerGroup group) => group switch
    {
        MixerGroup.AMBIENT => ambientMixerGroup,
        MixerGroup.MUSIC => musicMixerGroup,
        MixerGroup.SFX => sfxMixerGroup,
        _ => null,
    };

    private Routine LerpToVolume(CurrentSound? sound, float target, float duration, float delay, bool unscaled, bool kill)
    {
        // At least one frame passes before the volume is read, so the fade starts from whatever it
        // is after the delay. A sound that ended meanwhile is only reported.
        yield return delay > 0 ? Wait.Seconds(delay) : Wait.Frame;
        if (sound?.AudioSource is not { Volume: var start } source)
        {
            Log.Warning("Audio Source for current sound was missing.");
            yield break;
        }

        // The finished check matters because the source is held in a local and may already belong
        // to another sound. With a duration of 1 and steps of 0.4, passed goes 0.4, 0.8, 1.2, and
        // the last step sets exactly the target.
        for (var passed = 0f; passed <= duration && !sound.SoundHasFinished;)
        {
            passed += Time.DeltaIn(unscaled);
            source.Volume = passed < duration ? Scalar.Lerp(start, target, passed / duration) : target;
            yield return Wait.Frame;
        }

        if (kill)
            KillSound(sound);
    }

    private void FadeMix(bool fadingOut)
    {
        // Two fades would pull fadeMultiplier in opposite directions, so the old one stops first.
        // The new one carries on from the value it reached.
        currentFadeRoutine?.Stop();
        currentFadeRoutine = Run(Fade());

        Routine Fade()
        {
            // Testing for inequality works because MoveTowards lands on the target instead of
            // stepping past it.
            for (var target = fadingOut ? 0 : 1; fadeMultiplier != target;)
            {
                // Fading out runs on real time, so a paused game does not hold it up, and takes 1
                // second from full. Fading in follows Time.Delta and takes 2 from silence.
                var step = fadingOut ? Time.RealDelta / FADE_OUT_TIME : Time.Delta / FADE_IN_TIME;
                fadeMultiplier = Scalar.MoveTowards(fadeMultiplier, target, step);
                UpdateSoundVolumes();
                yield return Wait.Frame;
            }

            // The sounds are killed only once the mix is silent, so none is cut off audibly.
            if (fadingOut)
                KillAllSounds();
        }
    }
}
