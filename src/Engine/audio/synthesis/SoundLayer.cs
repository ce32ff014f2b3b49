namespace Verdigan.Engine.Audio;

/// <summary>
/// One voice of a recipe, and when it sounds: to a score, at a steady rate, or at the given times.
/// </summary>
public sealed record SoundLayer
{
    /// <summary>The name of a file in <c>assets/sounds/instruments</c> whose tones this layer plays besides its own.</summary>
    public string? Instrument { get; init; }

    public IReadOnlyList<Tone> Tones { get; init; } = [];
    public float Gain { get; init; } = 1;

    /// <summary>Transposes the layer by a ratio.</summary>
    public float Pitch { get; init; } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    /// <summary>Plays every stroke afresh for each ear, which makes noise surround the listener.</summary>
    public bool Wide { get; init; }

    public IReadOnlyList<float> At { get; init; } = [0];

    /// <summary>Strokes per second, from each time in <see cref="At"/> for <see cref="For"/> seconds.</summary>
    public float Rate { get; init; }

    public float? For { get; init; }

    /// <summary>A score in the notation of <see cref="Score"/>.</summary>
    public string? Notes { get; init; }

    /// <summary>The beats taken by a note that gives no length.</summary>
    public float Step { get; init; } = 1;

    /// <summary>The bars, counted from 1, at which the score is begun.</summary>
    public IReadOnlyList<int> Bars { get; init; } = [1];

    public Variation Vary { get; init; } = new();
}

/// <summary>How far each stroke may stray: in seconds, in octaves, as a share of its gain, and across the stereo field.</summary>
public sealed record Variation
{
    public float Time { get; init; }
    public float Pitch { get; init; }
    public float Gain { get; init; }
    public float Pan { get; init; }
}

/// <summary>Tones shared between recipes.</summary>
public sealed record Instrument
{
    public required IReadOnlyList<Tone> Tones { get; init; }
}
