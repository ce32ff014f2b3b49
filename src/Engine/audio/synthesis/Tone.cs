namespace Verdigan.Engine.Audio;

public enum Waveform { Sine, Saw, Pluck, White, Pink }

/// <summary>The smallest part of a sound: a wave, through filters, under an envelope. Frequencies are in hertz.</summary>
public sealed record Tone
{
    /// <summary>The frequency that a score's A4 leaves unchanged; other notes transpose the tone from there.</summary>
    public const float ConcertPitch = 440;

    public Waveform Wave { get; init; }
    public Sweep Frequency { get; init; } = new(ConcertPitch);

    /// <summary>The modes of a ringing body, each as [frequency ratio, gain, share of the decay].</summary>
    public IReadOnlyList<IReadOnlyList<float>> Partials { get; init; } = [[1, 1, 1]];

    public float Gain { get; init; } = 1;

    /// <summary>When the tone sounds, counted from the stroke.</summary>
    public IReadOnlyList<float> At { get; init; } = [0];

    public float Attack { get; init; } = 0.001f;
    public float Hold { get; init; }

    /// <summary>Holds for as long as the score's note lasts.</summary>
    public bool Sustain { get; init; }

    /// <summary>Seconds to fall by 60 dB. Without it the tone is a bed that lasts the whole clip.</summary>
    public float? Decay { get; init; }

    /// <summary>Overdrives the wave before it is filtered; 1 is warm, 10 is harsh.</summary>
    public float Drive { get; init; }

    public Sweep? LowPass { get; init; }
    public Sweep? HighPass { get; init; }

    /// <summary>Resonances side by side: one for a hollow body, three for a vowel.</summary>
    public IReadOnlyList<Sweep> Bands { get; init; } = [];

    /// <summary>The quality factor of the bands.</summary>
    public float Resonance { get; init; } = 2;

    /// <summary>Regular movement of the pitch, in octaves.</summary>
    public Modulation? Vibrato { get; init; }

    /// <summary>Regular dips of the loudness, as a share of it.</summary>
    public Modulation? Tremolo { get; init; }

    /// <summary>Random movement of the filters, in octaves.</summary>
    public Modulation? Drift { get; init; }

    /// <summary>Random dips of the loudness, as a share of it.</summary>
    public Modulation? Flutter { get; init; }

    public bool IsNoise => Wave >= Waveform.White;
}

/// <summary>A movement of some depth, so many times a second.</summary>
public sealed record Modulation
{
    public required float Rate { get; init; }
    public required float Depth { get; init; }
}
