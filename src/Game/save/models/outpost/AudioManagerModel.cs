namespace Verdigan.Save;

/// <summary>The wait for the next distant sound; 0 when none is scheduled.</summary>
public sealed class AudioManagerModel : IManagerModel
{
    public float SecondsUntilNextDistantAudioEvent { get; set; }

    public void Save() => SecondsUntilNextDistantAudioEvent = AudioManager.Instance.SecondsUntilNextDistantAudioEvent ?? 0;

    public void Load() => AudioManager.Instance.SecondsUntilNextDistantAudioEvent =
        SecondsUntilNextDistantAudioEvent > 0 ? SecondsUntilNextDistantAudioEvent : null;
}
