/*
 * Plays sources in a headless engine and checks their timing, their level in each ear and the
 * limit on their sum. Timing is read from the source itself; levels come from Listen, which steps
 * the game and renders the mixer by turns, and from Loudness, which reduces such a take to one
 * number for each ear.
 */
namespace Verdigan.Tests;

public sealed class MixerTests : IDisposable
{
    private static readonly AudioClip Engine = AudioClip.Load("effects/car-engine");

    private readonly HeadlessGame game = HeadlessGame.EngineOnly();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_a_device_playback_follows_real_time_through_delay_pitch_and_pause()
    {
        var source = Stage.Instantiate(new AudioSource { Clip = Engine, Pitch = 2 });
        source.Play(delaySeconds: 1);
        game.Wait(1.5f);
        source.Pause();
        game.Wait(10);
        // Of the 1.5 seconds one is delay, and the half second left plays one second of the clip
        // at pitch 2; the ten paused seconds add nothing.
        Assert.Equal(1, source.PlaybackTime, tolerance: 0.02f);

        source.Resume();
        // The rest of the clip takes half its length at pitch 2, so this wait ends 0.1 seconds
        // before the clip does and the next one 0.1 seconds after.
        game.Wait((Engine.Length - 1) / 2 - 0.1f);
        Assert.True(source.IsPlaying);
        game.Wait(0.2f);
        source.Resume();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public async Task A_source_obeys_its_buses_its_distance_and_its_side_and_falls_silent_when_paused()
    {
        await Engine.Synthesise();
        var master = new MixerBus("Master");
        var bus = new MixerBus("Effects", master);
        var falloff = new Falloff(4, Curve.Linear((0, 1), (1, 0)), Curve.Constant(1));
        var source = Stage.Instantiate(new AudioSource { Clip = Engine, Bus = bus, Loop = true, Falloff = falloff });
        source.Play();
        var full = Loudness().X;

        (master.Volume, bus.Volume) = (-14, -6);
        // Buses in a chain add their decibels: -14 and -6 make -20, a tenth of the amplitude.
        Assert.Equal(0.1f, Loudness().X / full, tolerance: 0.005f);

        (master.Volume, bus.Volume, source.Position) = (0, 0, new Vector2(2, 0));
        var fromTheRight = Loudness();
        Assert.Equal(0, fromTheRight.X);
        // Distance 2 of 4 halves the level, but all of it goes to one ear, where a centred source
        // gives each ear 0.707: 0.5 / 0.707 = 0.707.
        Assert.Equal(MathF.Sqrt(2) / 2, fromTheRight.Y / full, tolerance: 0.02f);

        source.Pause();
        Assert.Equal(Vector2.Zero, Loudness());
    }

    [Fact]
    public async Task Hundreds_of_voices_at_once_are_limited_instead_of_clipped()
    {
        await Engine.Synthesise();
        for (var i = 0; i < 750; i++)
            Stage.Instantiate(new AudioSource { Clip = Engine, Pitch = Rng.Range(0.7f, 1.5f) }).Play();

        // The lower bound shows that the sum is still loud, and not merely turned down out of
        // harm's way.
        Assert.InRange(Listen(1).Max(MathF.Abs), 0.8f, 0.99f);
    }

    private float[] Listen(float seconds)
    {
        const int SamplesPerFrame = 2 * Mixer.SampleRate / Time.FramesPerSecond;
        var heard = new float[(int)(seconds * Time.FramesPerSecond) * SamplesPerFrame];
        for (var start = 0; start < heard.Length; start += SamplesPerFrame)
        {
            // Stepping before each frame's render keeps game time and sound together.
            game.Step();
            Mixer.Render(heard.AsSpan(start, SamplesPerFrame));
        }

        return heard;
    }

    /// <summary>Each ear's level over one whole turn of the loop, once any change has settled.</summary>
    private Vector2 Loudness()
    {
        Listen(1);
        var frames = Listen(Engine.Length).Chunk(2).Select(ears => new Vector2(ears));
        // Squares are summed and not averaged, so levels compare only between takes of equal
        // length.
        return Vector2.SquareRoot(frames.Select(frame => frame * frame).Aggregate(Vector2.Add));
    }
}
