namespace Verdigan.OutpostUI;

/// <summary>Keeps a looping cue playing, faded in and out, for as long as its object is active and its condition holds.</summary>
public sealed class LoopingSound : Component
{
    private AudioManager.CurrentSound? sound;

    public required SoundCue Cue { get; init; }
    public bool IsPositional { get; init; }
    public float FadeSeconds { get; init; } = 1;
    public Func<bool>? While { get; init; }

    protected override void OnFrame()
    {
        if (While?.Invoke() == false)
            FadeOut();
        else if (sound is null)
            FadeIn();
    }

    protected override void OnDeactivated() => FadeOut();

    private void FadeIn()
    {
        // Pausing only catches the sounds that are already playing.
        if (Cue.Pausable && Time.Scale == 0)
            return;

        sound = IsPositional ? Cue.PlayAt(Position) : Cue.Play();
        if (sound is not null)
            AudioManager.Instance.FadeInSound(sound, Cue.Volume, FadeSeconds, useCurrentVolume: false, Cue.Unscaled);
    }

    private void FadeOut()
    {
        if (sound is { SoundHasFinished: false })
            AudioManager.Instance.FadeOutSound(sound, FadeSeconds, useCurrentVolume: true, unscaled: Cue.Unscaled);
        sound = null;
    }
}
