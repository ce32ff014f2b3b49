using System.Runtime.InteropServices;

namespace Verdigan.Engine.Audio;

/// <summary>
/// Sums every playing source. The main thread publishes the sources' settings once a frame and the device's thread
/// pulls samples; until a device first does so, no sound is synthesised.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 48000;

    private static readonly Lock Gate = new();
    private static readonly List<AudioSource> Sources = [];
    private static readonly List<Voice> Starting = [];
    private static readonly List<Voice> Voices = [];
    private static readonly Limiter Limiter = new();
    private static volatile bool hasDevice;
    private static Task? warmUp;

    /// <summary>The world point that positional sounds are heard from.</summary>
    public static Vector2 ListenerPosition { get; set; }

    /// <summary>Fills the span with the next stretch of the mix. Called by one thread, usually the device's.</summary>
    public static void Render(Span<float> interleavedStereo)
    {
        hasDevice = true;
        lock (Gate)
        {
            Voices.AddRange(Starting);
            Starting.Clear();
            foreach (var voice in Voices)
                voice.Adopt();
        }

        var frames = MemoryMarshal.Cast<float, Vector2>(interleavedStereo);
        frames.Clear();
        for (var i = Voices.Count - 1; i >= 0; i--)
        {
            if (!Voices[i].Mix(frames))
                Voices.RemoveAt(i);
        }

        Limiter.Apply(frames);
    }

    internal static void Add(AudioSource source) => Sources.Add(source);

    /// <summary>Runs at the end of every frame.</summary>
    internal static void Update(float realSeconds)
    {
        if (hasDevice)
        {
            warmUp ??= Task.Run(SoundLibrary.WarmUp);
            lock (Gate)
            {
                foreach (var source in Sources)
                    source.Publish(Starting);
            }
        }

        for (var i = Sources.Count - 1; i >= 0; i--)
        {
            if (!Sources[i].Advance(realSeconds))
                Sources.RemoveAt(i);
        }
    }

    internal static void Reset()
    {
        foreach (var source in Sources)
            source.Stop();
        Sources.Clear();
        (hasDevice, ListenerPosition) = (false, default);
    }
}
