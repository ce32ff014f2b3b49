/*
 * Plays one game track at a time and leaves a random silence between daytime tracks.
 * CheckEndCurrentGameMusic retires a track that has ended or is fading, which starts the silence,
 * and CheckPlayNewDaytimeMusic picks another once the silence is over. The combat music shares
 * lastGameMusicEndedTime and PlayMusic, and it blocks daytime tracks while it plays. Silences are
 * measured in Time.RealNow.
 */
namespace Verdigan.OutpostUI;

public sealed partial class AudioManager
{
    public const float MIN_SILENCE_SECONDS = 120;
    public const float MAX_SILENCE_SECONDS = 300;

    private const float MusicFadeInSeconds = 10;
    private const float MusicFadeOutSeconds = 3;

    private AudioClip? previousGameMusic;
    private GameMusic? currentGameMusic;
    private Func<bool>? endCurrentGameMusicWhen;
    private float lastGameMusicEndedTime;
    private float silenceDuration;

    public sealed class GameMusic(CurrentSound sound)
    {
        public CurrentSound CurrentSound => sound;
        public bool IsFadingOut { get; set; }
        /// <summary>
        /// A fading track already counts as ended, so another may start while it dies away.
        /// </summary>
        public bool HasEndedOrIsEnding => IsFadingOut || sound.SoundHasFinished;
    }

    public bool IsGameMusicCurrentlyPlaying => currentGameMusic is { HasEndedOrIsEnding: false };

    /// <summary>Replaces the current track. The new one plays once, or loops until a condition holds.</summary>
    public void BeginGameMusic(AudioClip musicClip, Func<bool>? loopUntil = null)
    {
        FadeOutCurrentGameMusic();
        // PlayMusic starts the track at volume 0, so it is unheard until the fade below raises it.
        currentGameMusic = PlayMusic(musicClip, loop: loopUntil is not null, delay: 0);
        endCurrentGameMusicWhen = loopUntil;
        FadeInSound(currentGameMusic.CurrentSound, 1, MusicFadeInSeconds, unscaled: true);
    }

    public void FadeOutCurrentGameMusic()
    {
        // A track that is already fading is left alone, so a second fade is not started on it.
        if (currentGameMusic is not { HasEndedOrIsEnding: false } music)
            return;

        FadeOutSound(music.CurrentSound, MusicFadeOutSeconds, unscaled: true);
        music.IsFadingOut = true;
    }

    public void CheckEndCurrentGameMusic()
    {
        if (currentGameMusic is { HasEndedOrIsEnding: true })
        {
            // The clip is remembered so that ChooseDayTrack does not pick it twice running. The
            // condition is dropped with its track, or it would go on to end the next one.
            previousGameMusic = currentGameMusic.CurrentSound.Clip;
            (currentGameMusic, endCurrentGameMusicWhen) = (null, null);
            lastGameMusicEndedTime = Time.RealNow;
        }

        if (endCurrentGameMusicWhen?.Invoke() == true)
            FadeOutCurrentGameMusic();
    }

    public void CheckPlayNewDaytimeMusic()
    {
        if (IsGameMusicCurrentlyPlaying || IsDangerMusicCurrentlyPlaying)
            return;
        if (Time.RealNow - lastGameMusicEndedTime < silenceDuration)
            return;

        // The new length applies to the silence after the coming track. If there is no track to
        // choose, the end time moves to now, so the next try waits that long too.
        GenerateNextSilenceDuration();
        if (ChooseDayTrack() is { } track)
            BeginGameMusic(track);
        else
            lastGameMusicEndedTime = Time.RealNow;
    }

    public void GenerateNextSilenceDuration() => silenceDuration = Rng.Range(MIN_SILENCE_SECONDS, MAX_SILENCE_SECONDS);

    private AudioClip? ChooseDayTrack()
    {
        // Tracks without a positive weight and the last one played are left out; the result is
        // null if nothing remains.
        var choices = SOUNDS.MUSIC.DAY_MUSIC.Where(music => music.Weight > 0 && music.Track != previousGameMusic).ToList();
        return choices.Count > 0 ? choices.ChooseRandomViaDistribution(music => music.Weight, out _).Track : null;
    }

    private GameMusic PlayMusic(AudioClip clip, bool loop, float delay) =>
        new(PlayGlobalSound(clip, MixerGroup.MUSIC, volume: 0, unscaled: true, delay: delay, loop: loop, pausable: false));
}
