/*
 * Gives the outpost its background: loops for day and night, rare bursts of distant fighting and a
 * noise when citizens die. OnDay and OnNight first fade out the loops still held in the three
 * ambience handles and then start their own, while ModulateCricketVolume follows the hour and sets
 * the cricket loop's volume. DistantSounds runs as a routine that draws a random wait, counts it
 * down in SecondsUntilNextDistantAudioEvent and calls PlayDistantSound. That property can be set
 * from outside, so a pending wait can be carried over or cleared.
 */
namespace Verdigan.OutpostUI;

public sealed partial class AudioManager
{
    public const float MAX_TIME_FOR_CITIZEN_DEATH_NOISE = 4;

    private const float AmbienceFadeSeconds = 3;

    /// <summary>Once the distant fighting is this rare, the rest of the world has fallen silent for good.</summary>
    private const float LongestDistantSoundInterval = 1300;

    private CurrentSound? dayAmbience, nightCricketsAmbience, nightWindAmbience;
    /// <summary>
    /// Negative infinity lets the first death through, as the time since it exceeds any limit.
    /// </summary>
    private float lastDeathNoiseTime = float.NegativeInfinity;

    public float? SecondsUntilNextDistantAudioEvent { get; set; }

    /// <summary>
    /// The mean wait grows by 13 seconds a day: 60 on day 1, 73 on day 2 and 1295 on day 96. Day 97
    /// gives 1308, which is past LongestDistantSoundInterval and lets DistantSounds end.
    /// </summary>
    private static float MeanDistantSoundInterval => (TimeController.Instance.CurrentDay - 1) * 13 + 60;

    public void OnDay()
    {
        FadeOutAmbience();
        var seasons = SeasonsController.Instance;
        // The season on its way in decides: winter's approach already counts as snowy, while its
        // last stretch no longer does.
        var isSnowy = !seasons.ExitingWinter && (seasons.IsWinter || seasons.EnteringWinter);
        // The arms are tested from the top, so the chances are about 50% for the first, 30% for
        // the second and 20% for the last.
        var birdsong = Rng.Value switch
        {
            > 0.5f => SOUNDS.AMBIENT.DAY_AMBIENCE3,
            > 0.2f => SOUNDS.AMBIENT.DAY_AMBIENCE2,
            _ => SOUNDS.AMBIENT.DAY_AMBIENCE1,
        };

        dayAmbience = PlayAmbience(isSnowy ? SOUNDS.AMBIENT.SNOW_AMBIENCE : birdsong, 0);
        FadeInSound(dayAmbience, isSnowy ? 0.5f : 0.8f, AmbienceFadeSeconds);
    }

    public void OnNight()
    {
        FadeOutAmbience();
        // The crickets start silent because ModulateCricketVolume sets their volume from the
        // curve; the wind keeps its fixed 0.75.
        nightCricketsAmbience = PlayAmbience(SOUNDS.AMBIENT.NIGHT_AMBIENCE_CRICKETS, 0);
        nightWindAmbience = PlayAmbience(SOUNDS.AMBIENT.NIGHT_AMBIENCE_WIND, 0.75f);
    }

    public void ModulateCricketVolume()
    {
        // Adding the progress through the hour lets the volume glide instead of jumping on the
        // hour. By day the cricket handle is null and SetToVolume does nothing.
        var hour = TimeController.Instance.CurrentHour + TimeController.Instance.ProgressThroughThisHour;
        SetToVolume(nightCricketsAmbience, config.CricketIntensityOverNight.Evaluate(hour));
    }

    public void StartDistantSounds() => StartRoutine(DistantSounds());

    /// <summary>A burst of somebody else's war.</summary>
    public void PlayDistantSound()
    {
        var sfx = SOUNDS.SFX;
        if (Rng.Value > 0.6f)
            PlayGlobalSound(sfx.GUNFIRE, MixerGroup.SFX, 0.03f, 0.75f, varyPitch: true, 0.05f, unscaled: true);
        // One explosion is certain and starts within 1.8 seconds. The two optional ones wait at
        // least 2.2 seconds, so they follow it, and a burst has one to three explosions.
        Explode(sfx.EXPLOSION1, 0.2f, Rng.Range(0.2f, 1.8f));
        MaybeExplodeAgain(chance: 0.7f, volume: 0.18f);
        MaybeExplodeAgain(chance: 0.3f, volume: 0.15f);

        void MaybeExplodeAgain(float chance, float volume)
        {
            if (Rng.Chance(chance))
                Explode(Rng.Chance(0.5f) ? sfx.EXPLOSION1 : sfx.EXPLOSION2, volume, Rng.Range(2.2f, 4));
        }

        void Explode(AudioClip clip, float volume, float delay) =>
            PlayGlobalSound(clip, MixerGroup.SFX, volume, 1, varyPitch: true, 0.15f, unscaled: true, delay);
    }

    public void PlayCitizenDeathNoise()
    {
        // Deaths close together share one noise: after one at second 10, deaths up to and
        // including second 14 are silent. Silent deaths do not extend the wait, as the time is
        // stored only when the noise plays.
        if (Time.Now - lastDeathNoiseTime <= MAX_TIME_FOR_CITIZEN_DEATH_NOISE)
            return;

        lastDeathNoiseTime = Time.Now;
        PlayGlobalSound(
            SOUNDS.SFX.CITIZEN_DEATH, MixerGroup.SFX, 0.2f, 1, varyPitch: true, 0.05f, unscaled: true, pausable: false);
    }

    /// <summary>An exponential draw of mean 1, without its extremes. Three together rarely fall very close or very far.</summary>
    private static float BoundedExponential() => -MathF.Log(1 - Rng.Range(0.1f, 0.975f));

    private void OnCitizenDied(Citizen citizen, LethalEventInfo? cause) => PlayCitizenDeathNoise();

    private void OnUnassignedCitizenDied(UnassignedCitizen citizen, LethalEventInfo? cause) => PlayCitizenDeathNoise();

    private CurrentSound PlayAmbience(AudioClip clip, float volume) =>
        PlayGlobalSound(clip, MixerGroup.AMBIENT, volume, unscaled: true, loop: true);

    private void FadeOutAmbience()
    {
        // Finished sounds are skipped because a fade on them would only log a warning about a
        // missing source.
        foreach (var sound in (ReadOnlySpan<CurrentSound?>)[dayAmbience, nightCricketsAmbience, nightWindAmbience])
        {
            if (sound is { SoundHasFinished: false })
                FadeOutSound(sound, AmbienceFadeSeconds);
        }

        // Dropping the handles also stops ModulateCricketVolume from writing over the fade that
        // has just begun.
        dayAmbience = nightCricketsAmbience = nightWindAmbience = null;
    }

    private Routine DistantSounds()
    {
        // A wait that is already pending is still played out after the mean has passed the limit;
        // only then does the routine end.
        while (SecondsUntilNextDistantAudioEvent is not null || MeanDistantSoundInterval < LongestDistantSoundInterval)
        {
            // A time that is already set is kept. Otherwise each draw lies between about 0.105 and
            // 3.69, so on day 1 the wait falls between roughly 6 and 221 seconds.
            SecondsUntilNextDistantAudioEvent ??=
                MeanDistantSoundInterval / 3 * (BoundedExponential() + BoundedExponential() + BoundedExponential());
            // A null compares as false here, so clearing the property ends the wait and the next
            // pass draws a new one.
            while (SecondsUntilNextDistantAudioEvent > 0)
            {
                yield return Wait.Frame;
                SecondsUntilNextDistantAudioEvent -= Time.Delta;
            }

            // Loading a save with no pending time clears the wait, which is not the same as its running out.
            if (SecondsUntilNextDistantAudioEvent is not null)
                PlayDistantSound();
            SecondsUntilNextDistantAudioEvent = null;
        }
    }
}
