namespace Verdigan.Engine.Audio;

/// <summary>How to make one clip: the contents of a file in <c>assets/sounds</c>. Times are in seconds.</summary>
public sealed record SoundRecipe
{
    public required float Length { get; init; }

    /// <summary>The level, in decibels below full scale, that the loudest sample is brought to.</summary>
    public float Peak { get; init; } = -3;

    /// <summary>Whatever rings past the end carries on at the start, so the clip repeats without a seam.</summary>
    public bool Loop { get; init; }

    public bool Stereo { get; init; }

    /// <summary>Long, mellow clips use a low rate to save memory.</summary>
    public int SampleRate { get; init; } = 44100;

    public float BeatsPerMinute { get; init; } = 60;
    public int BeatsPerBar { get; init; } = 4;
    public ReverbSettings? Reverb { get; init; }
    public required IReadOnlyList<SoundLayer> Layers { get; init; }

    public int Frames => (int)MathF.Round(Length * SampleRate);
}

/// <summary>The space a sound is heard in: how loud its echo is, how long it rings, and above which frequency it dulls.</summary>
public sealed record ReverbSettings
{
    public required float Mix { get; init; }
    public required float Decay { get; init; }
    public float Damping { get; init; } = 3500;
}
