namespace Verdigan.OutpostUI;

/// <summary>A clip together with how it is to be played, as configuration holds it. Silent in a scene without audio.</summary>
public sealed record SoundCue
{
    public required AudioClip Clip { get; init; }
    public AudioManager.MixerGroup Group { get; init; } = AudioManager.MixerGroup.SFX;
    public float Volume { get; init; } = 1;
    public float Pitch { get; init; } = 1;
    public float PitchVariation { get; init; }

    /// <summary>The distance multiplier of a positional sound.</summary>
    public float Reach { get; init; } = 1;

    public bool Unscaled { get; init; }
    public bool Loop { get; init; }
    public bool Pausable { get; init; } = true;
    public float Delay { get; init; }

    public AudioManager.CurrentSound? Play() => AudioManager.Current?.PlayGlobalSound(
        Clip, Group, Volume, Pitch, PitchVariation > 0, PitchVariation, Unscaled, Delay, Loop, Pausable);

    public AudioManager.CurrentSound? PlayAt(Vector2 position) => AudioManager.Current?.PlayLocalSound(
        Clip, Group, position, Reach, Volume, Pitch, PitchVariation > 0, PitchVariation, Unscaled, Loop, Pausable, Delay);
}
