namespace Verdigan.Engine.Audio;

/// <summary>Plays one clip. Its state follows the engine's real time, whether or not a device is listening.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private bool isListed;
    private float delay;

    public required AudioClip Clip { get; set; }
    public MixerBus? Bus { get; set; }
    public bool Loop { get; set; }

    /// <summary>Makes the sound come from the object's position; without it, it is heard alike everywhere.</summary>
    public Falloff? Falloff { get; set; }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The speed of playback: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set => field = MathF.Max(0, value); } = 1;

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Also true while a delayed start is awaited.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Starts from the beginning. Sources started in one frame with one delay stay exactly in step.</summary>
    public void Play(float delaySeconds = 0)
    {
        Stop();
        (IsPlaying, PlaybackTime, delay) = (true, 0, delaySeconds);
        if (!isListed)
            Mixer.Add(this);
        isListed = true;
    }

    public void Pause() => (IsPaused, IsPlaying) = (IsPaused || IsPlaying, false);

    public void Resume() => (IsPaused, IsPlaying) = (false, IsPaused || IsPlaying);

    public void Stop()
    {
        (IsPaused, IsPlaying) = (false, false);
        voice?.Release();
        voice = null;
    }

    protected override void OnDeactivated() => Stop();

    /// <summary>Tells the audio thread how the source should now sound.</summary>
    internal void Publish(List<Voice> starting)
    {
        if (!IsPlaying && !IsPaused)
            return;

        if (voice is null)
            starting.Add(voice = new Voice(Clip.Synthesise(), Clip.Length, Loop, PlaybackTime, delay));

        var ears = Falloff?.EarGains(Position - Mixer.ListenerPosition) ?? Vector2.One;
        voice.Wanted = new Voice.Settings(ears * Volume * (Bus?.Gain ?? 1), Pitch, IsPaused);
    }

    /// <summary>Moves playback on, and returns whether the source has any more to play.</summary>
    internal bool Advance(float seconds)
    {
        if (IsPlaying)
        {
            PlaybackTime += MathF.Max(0, seconds - delay) * Pitch;
            delay = MathF.Max(0, delay - seconds);
            if (Loop)
                PlaybackTime %= Clip.Length;
            else if (PlaybackTime >= Clip.Length)
                Stop();
        }

        return isListed = IsPlaying || IsPaused;
    }
}
