/*
 * Checks how sounds follow game speed, pauses, limits and volume settings, and when ambience and
 * music come and go. Each test asks AudioManager for sounds, or lets the game bring them on, and
 * then reads the state of the audio sources after waiting. The outpost is shared by the members of
 * one test only, as xUnit creates the class anew for each.
 */
using static Verdigan.OutpostUI.AudioManager;

namespace Verdigan.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InNewOutpost();

    private static AudioManager Audio => AudioManager.Instance;
    private static SoundsContainer Sounds => Audio.SOUNDS;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Game_sounds_speed_up_and_pause_with_the_game_and_a_spent_one_is_not_played_again()
    {
        // Three kinds side by side: a scaled loop, a loop that ignores both speed and pause, and a
        // single sound pitched so high that it is over within the second waited below.
        var loop = Audio.PlayGlobalSound(Sounds.SFX.CONSTRUCTION, MixerGroup.SFX, pitch: 0.8f, loop: true);
        var steady = Audio.PlayGlobalSound(Sounds.SFX.CAR_ENGINE, MixerGroup.SFX, unscaled: true, loop: true, pausable: false);
        var spent = Audio.PlayGlobalSound(Sounds.SFX.EXPLOSION1, MixerGroup.SFX, pitch: 8);
        game.Wait(1);

        GameController.Instance.RequestSpeedChange(GameController.GameSpeed.FAST, Audio);
        // Fast play multiplies the pitch by 1.5, so 0.8 becomes 1.2, while the unscaled loop stays
        // at 1. The change of speed must not start the spent sound again.
        Assert.Equal((1.2f, 1f, false), (loop.AudioSource?.Pitch, steady.AudioSource?.Pitch, spent.AudioSource?.IsPlaying));

        GameController.Instance.RequestSpeedChange(GameController.GameSpeed.PAUSE, Audio);
        Assert.Equal((false, true), (loop.AudioSource?.IsPlaying, steady.AudioSource?.IsPlaying));

        // Pauses are held per requester. Once the game's own pause is released the loop still
        // stays silent, because TimeController holds it, and it resumes only when that hold is
        // lifted too.
        loop.SetPause(true, TimeController.Instance);
        GameController.Instance.ReleaseSpeedChangeRequest(Audio);
        Assert.False(loop.AudioSource?.IsPlaying);
        loop.SetPause(false, TimeController.Instance);
        Assert.True(loop.AudioSource?.IsPlaying);
    }

    [Fact]
    public void A_delayed_sound_is_heard_to_its_end_and_then_cleared_away()
    {
        var horn = Audio.PlayGlobalSound(Sounds.SFX.CAR_HORN, MixerGroup.SFX, delay: 1);
        // The delay counts on top of the clip, so the end falls at Length + 1 seconds: still
        // playing at Length + 0.9, finished at Length + 1.1.
        game.Wait(Sounds.SFX.CAR_HORN.Length + 0.9f);
        Assert.True(horn.AudioSource?.IsPlaying);
        game.Wait(0.2f);
        Assert.True(horn.SoundHasFinished);
    }

    [Fact]
    public void Positional_sounds_are_refused_at_the_limit_but_global_ones_never()
    {
        // Null is the sign of refusal and ends the loop; the assertion stops it should the count
        // pass the limit without one.
        while (Audio.PlayLocalSound(Sounds.SFX.KNIFE1, MixerGroup.SFX, Vector2.Zero) is not null)
            Assert.True(Audio.CurrentSounds.Count <= MAX_LOCAL_SOUNDS);

        Assert.False(Audio.PlayGlobalSound(Sounds.SFX.KNIFE1, MixerGroup.SFX).SoundHasFinished);
        game.Wait(6);
        // The null that ended the loop was the only refusal, hence the 1 in the message.
        Assert.Single(game.LogLines, line => line.Message.StartsWith("1 local sounds were not played", StringComparison.Ordinal));
    }

    [Fact]
    public void Birdsong_gives_way_to_the_night_and_returns_at_dawn()
    {
        // Keeps looping sounds that have no falloff and can be heard, so a loop faded to zero does
        // not count. Trailing digits 1 to 3 are cut because it does not matter which variant
        // plays, and sorting makes the order of starting irrelevant.
        static string[] Ambience() => [.. Audio.CurrentSounds
            .Where(sound => sound.AudioSource is { Loop: true, Falloff: null, Volume: > 0 })
            .Select(sound => sound.Clip?.Name.TrimEnd('1', '2', '3') ?? "")
            .Where(name => name.Contains("day") || name.Contains("night")).Order()];

        Assert.Equal(["day-ambience"], Ambience());
        game.RunUntil(() => TimeController.Instance.CurrentHour == 23);
        Assert.Equal(["night-ambience-crickets", "night-ambience-wind", "night-drone"], Ambience());
        game.RunUntil(() => TimeController.Instance.CurrentHour == 12);
        Assert.Equal(["day-ambience"], Ambience());
    }

    [Fact]
    public void Day_tracks_are_parted_by_long_silences_and_never_repeat_directly()
    {
        GameController.Instance.RequestSpeedChange(GameController.GameSpeed.PAUSE, Audio);
        AudioClip? previous = null;
        for (var i = 0; i < 5; i++)
        {
            // Measured on the real clock, as music and its silences run on while the game is
            // paused.
            var silenceBegan = Time.RealNow;
            game.WaitUntil(() => Audio.IsGameMusicCurrentlyPlaying, MAX_SILENCE_SECONDS + 1);
            Assert.True(Time.RealNow - silenceBegan > MIN_SILENCE_SECONDS - 5);

            var track = Audio.CurrentSounds.Single(sound => sound.Clip?.Address.StartsWith("music/", StringComparison.Ordinal) == true).Clip;
            // Arguments are evaluated from left to right, so the old value is passed before the
            // assignment replaces it. The first round compares with null and passes.
            Assert.NotEqual(previous, previous = track);
            game.WaitUntil(() => !Audio.IsGameMusicCurrentlyPlaying, 120);
        }
    }

    [Fact]
    public void A_wall_falling_fast_at_night_brings_in_the_danger_music_until_it_holds()
    {
        Assert.Equal(0.78f, Danger(0.5f, 0.01f, 0.5f) * 3, tolerance: 0.005f);
        // All layers must have one length, or they would drift apart when looped; the shared
        // PlaybackTime further down relies on it.
        Assert.Single(Sounds.MUSIC.COMBAT_MUSIC_LAYERS.DistinctBy(layer => layer.Length));

        game.RunUntil(() => TimeController.Instance.IsNight);
        // A track is started by hand so that the danger music has something to drive out.
        Audio.BeginGameMusic(Sounds.MUSIC.DAY_MUSIC[0].Track);
        var wall = BuildingsManager.Instance.AllWalls[0];
        for (var second = 0; second < 10; second++)
        {
            // A twentieth of full health each second takes about half the wall in ten seconds.
            wall.DamageWall(wall.MaxHealth / 20);
            game.Wait(1);
        }

        Assert.False(Audio.IsGameMusicCurrentlyPlaying);
        Assert.True(Audio.CurrentCombatLayers[0].CurrentSound.AudioSource?.Volume > 0.3f);
        Assert.Single(Audio.CurrentCombatLayers.DistinctBy(layer => layer.CurrentSound.AudioSource?.PlaybackTime));

        wall.SetMaxHealth();
        game.WaitUntil(() => !Audio.IsDangerMusicCurrentlyPlaying, 15);
    }

    [Fact]
    public void Each_group_follows_its_setting_at_once()
    {
        var bus = Audio.PlayGlobalSound(Sounds.AMBIENT.FIRE, MixerGroup.AMBIENT).AudioSource?.Bus;
        // A missing bus reads as 0, which lies outside the tolerance and fails the test. No step
        // of the game is run after the setting is written, so the bus must change within that
        // call.
        Assert.Equal(-8.1f, bus?.Volume ?? 0, tolerance: 0.05f);
        GameUserSettings.Write_Float(GameUserSettings.Setting.VolumeAmbient, 0);
        Assert.Equal(Decibels.Silence, bus?.Volume);
    }
}
