/*
 * Starts sounds, hands out their handles and reuses their sources. The play methods configure a
 * source through TakeSource and pass it to Begin, which registers the handle in currentSounds and,
 * unless it loops, queues its expected end. KillEndedSounds works through that queue, and
 * KillSound takes the source back from the handle and puts it on idleSources. A handle loses its
 * source before another sound can get it, so an old handle cannot disturb the new sound.
 */
namespace Verdigan.OutpostUI;

public sealed partial class AudioManager
{
    public const float PITCH_MULTIPLIER_WHEN_FAST_FORWARD = 1.5f;
    public const int MAX_LOCAL_SOUNDS = 750;

    private const float SkippedLocalSoundsCheckIntervalSeconds = 5;

    /// <summary>How far a positional sound with a distance multiplier of 1 carries.</summary>
    private const float BaseReach = 4;

    private readonly Dictionary<int, CurrentSound> currentSounds = [];
    /// <summary>
    /// Ordered by expected end in Time.RealNow. A sound killed early stays queued until its time
    /// comes, when KillSound no longer finds its ID and does nothing.
    /// </summary>
    private readonly PriorityQueue<CurrentSound, float> endings = new();

    /// <summary>A horde starts dozens of sounds a frame, so their sources are used again.</summary>
    private readonly Stack<AudioSource> idleSources = [];

    private int lastSoundId;
    private int localSoundsSkippedSinceLastCheck;
    private float nextCheckTime;

    public SceneObject SoundParent => field ??= Stage.Instantiate(new SceneObject("SOUNDS"));

    public IReadOnlyCollection<CurrentSound> CurrentSounds => currentSounds.Values;

    public CurrentSound PlayGlobalSound(
        AudioClip? sound, MixerGroup mixerGroup, float volume = 1, float pitch = 1, bool varyPitch = false,
        float maxPitchDelta = 0.1f, bool unscaled = false, float delay = 0, bool loop = false, bool pausable = true)
    {
        // A missing clip still yields a handle, one that is finished from the start and never
        // registered, so callers need no null check. PlayLocalSound returns null instead.
        var source = sound is null ? null : TakeSource(sound, mixerGroup, volume, loop, falloff: null);
        return Begin(source, pitch, varyPitch ? maxPitchDelta : 0, unscaled, pausable, delay);
    }

    /// <summary>Plays a sound from a point, unless <see cref="MAX_LOCAL_SOUNDS"/> are playing already.</summary>
    public CurrentSound? PlayLocalSound(
        AudioClip? sound, MixerGroup mixerGroup, Vector2 position, float dstMultiplier = 1, float volume = 1, float pitch = 1,
        bool varyPitch = false, float maxPitchDelta = 0.1f, bool unscaled = false, bool loop = false, bool pausable = true,
        float delay = 0)
    {
        // Global sounds count towards the limit too, but only local ones are refused because of
        // it.
        if (currentSounds.Count >= MAX_LOCAL_SOUNDS)
        {
            localSoundsSkippedSinceLastCheck++;
            return null;
        }

        if (sound is null)
        {
            Log.Warning("Failed to create audio source for a missing clip.");
            return null;
        }

        // A multiplier of 2 makes the sound carry 2 * 4 = 8 units.
        var falloff = new Falloff(dstMultiplier * BaseReach, config.DistanceRolloffCurve, config.SpatialBlendCurve);
        var source = TakeSource(sound, mixerGroup, volume, loop, falloff);
        return Begin(source.At(position), pitch, varyPitch ? maxPitchDelta : 0, unscaled, pausable, delay);
    }

    public CurrentSound? PlayLocalTrackingSound(
        AudioClip? sound, MixerGroup mixerGroup, Func<Vector2> positionGetter, float dstMultiplier = 1, float volume = 1,
        float pitch = 1, bool varyPitch = false, float maxPitchDelta = 0.1f, bool unscaled = false, bool loop = false,
        bool pausable = true, float delay = 0)
    {
        var handle = PlayLocalSound(
            sound, mixerGroup, positionGetter(), dstMultiplier, volume, pitch, varyPitch, maxPitchDelta,
            unscaled, loop, pausable, delay);
        // The first position is read above; from here the routine keeps reading it until the
        // handle gives up its source.
        if (handle is not null)
            Run(Track(handle, positionGetter));
        return handle;
    }

    /// <summary>Ends a sound now, or after a delay in game time.</summary>
    public void KillSound(CurrentSound? sound, float delay = 0)
    {
        if (sound is null)
            return;

        // The sound may end during the wait. The later call then finds its ID gone and does
        // nothing.
        if (delay > 0)
            Run(KillLater(sound, Wait.Seconds(delay)));
        else if (currentSounds.Remove(sound.ID) && sound.GiveUpSource() is { } source)
        {
            // An ID can be removed only once, so a source cannot land on the idle stack twice and
            // be given to two sounds.
            source.Stop();
            idleSources.Push(source);
        }
    }

    public void KillAllSounds()
    {
        // The loop runs over a copy because KillSound removes entries from the dictionary.
        foreach (var sound in currentSounds.Values.ToArray())
            KillSound(sound);
    }

    public void UpdateAudioGameSpeed()
    {
        foreach (var sound in currentSounds.Values)
        {
            // The manager is just one pauser among others, so a sound that another component holds
            // stays paused when the game resumes.
            if (sound.Pausable)
                sound.SetPause(Time.Scale == 0, this);
            if (!sound.Unscaled)
                sound.AudioSource?.Pitch = sound.OriginalPitch * SpeedFactor(unscaled: false);
        }
    }

    /// <summary>
    /// The factor is a switch and not a proportion: a scale of 2 or of 10 gives 1.5, while 1, 0 and
    /// unscaled sounds give 1.
    /// </summary>
    private static float SpeedFactor(bool unscaled) => !unscaled && Time.Scale > 1 ? PITCH_MULTIPLIER_WHEN_FAST_FORWARD : 1;

    private static Routine Track(CurrentSound sound, Func<Vector2> positionGetter)
    {
        // Asking the handle again on each frame ends the tracking before it can move a source that
        // has passed to another sound.
        while (sound.AudioSource is { } source)
        {
            source.Position = positionGetter();
            yield return Wait.Frame;
        }
    }

    private CurrentSound Begin(AudioSource? source, float pitch, float pitchSpread, bool unscaled, bool pausable, float delay)
    {
        var sound = new CurrentSound(++lastSoundId, source, pitch, unscaled, pausable);
        // Without a source the handle is returned unregistered, so it neither counts towards the
        // limit nor needs killing.
        if (source is null)
            return sound;

        // With a pitch of 1 and a spread of 0.1, the result lies between 0.9 and 1.1 before the
        // speed factor.
        source.Pitch = (pitch + Rng.Range(-pitchSpread, pitchSpread)) * SpeedFactor(unscaled);
        source.Play(delay);
        currentSounds.Add(sound.ID, sound);
        // A clip of 6 seconds is due after 6 seconds, or after 6 / 1.5 = 4 in fast forward, plus
        // the delay. Looping sounds are not queued, so they play until something kills them.
        if (!source.Loop)
            endings.Enqueue(sound, Time.RealNow + delay + source.Clip.Length / SpeedFactor(unscaled));
        return sound;
    }

    private AudioSource TakeSource(AudioClip clip, MixerGroup mixerGroup, float volume, bool loop, Falloff? falloff)
    {
        // A reused source still carries the settings of its last sound, so the five below are
        // overwritten for new and reused ones alike. Pitch is left to Begin and position to
        // PlayLocalSound.
        if (!idleSources.TryPop(out var source))
            source = Stage.Instantiate(new AudioSource { Clip = clip }, SoundParent);
        (source.Clip, source.Bus, source.Volume, source.Loop, source.Falloff) = (clip, BusOf(mixerGroup), volume, loop, falloff);
        return source;
    }

    private void KillEndedSounds()
    {
        // The earliest end comes first, so the loop can stop at the first sound that is not yet
        // due.
        while (endings.TryPeek(out _, out var end) && end <= Time.RealNow)
            KillSound(endings.Dequeue());
    }

    private Routine KillLater(CurrentSound sound, Wait wait)
    {
        yield return wait;
        KillSound(sound);
    }

    /// <summary>Things fade their sounds as the scene is torn down, by when there is nothing left to fade.</summary>
    private RunningRoutine? Run(Routine routine) => Object.IsActive ? StartRoutine(routine) : null;

    private void ReportSkippedSounds()
    {
        // Skips are gathered into one warning per interval, as logging them singly would flood the
        // log just when the scene is busiest.
        if (Time.Now < nextCheckTime)
            return;

        if (localSoundsSkippedSinceLastCheck > 0)
        {
            Log.Warning($"{localSoundsSkippedSinceLastCheck} local sounds were not played in the last " +
                $"{SkippedLocalSoundsCheckIntervalSeconds}s as the maximum local sound limit ({MAX_LOCAL_SOUNDS}) was reached!");
        }

        localSoundsSkippedSinceLastCheck = 0;
        nextCheckTime = Time.Now + SkippedLocalSoundsCheckIntervalSeconds;
    }
}
