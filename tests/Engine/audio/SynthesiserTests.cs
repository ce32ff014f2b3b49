/*
 * Renders sounds straight from their recipes, without a game, and checks the samples: the peak and
 * ending of every clip in the library, and the pitch of single notes, found by Strength. Scores
 * that cannot be read must be refused.
 */
namespace Verdigan.Tests;

public sealed class SynthesiserTests
{
    [Fact]
    public void Every_recipe_is_audible_has_headroom_and_ends_without_a_click()
    {
        var takes = SoundLibrary.Clips.AsParallel().Select(clip => (clip.Recipe, clip.Address, Synthesiser.Render(clip.Recipe)));
        Assert.All(takes, take =>
        {
            var (recipe, _, (samples, channels, _)) = take;
            // Widened to int first, since Math.Abs throws for the lowest short.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)) / (float)short.MaxValue, 0.05f, 0.9f);

            // The step across a loop's seam must be like those on either side of it.
            short[] seam = [.. samples[^(200 * channels)..], .. samples[..(200 * channels)]];
            // The seam holds the last 200 frames and then the first 200, so step 199 is the one
            // across it. One channel is measured.
            var steps = Enumerable.Range(0, 399).Select(i => Math.Abs(seam[(i + 1) * channels] - seam[i * channels])).ToArray();
            if (recipe.Loop)
                Assert.True(steps[199] <= steps.Where((_, i) => i != 199).Max());
            else
                Assert.Equal(0, samples[^1]);
        });
    }

    [Theory]
    [InlineData(Waveform.Sine, "A4", 440)]
    [InlineData(Waveform.Saw, "Bb2", 116.54)]
    [InlineData(Waveform.Pluck, "E2", 82.41)]
    [InlineData(Waveform.Pluck, "C#5", 554.37)]
    public void Instruments_play_in_tune(Waveform wave, string note, float hertz)
    {
        var layer = new SoundLayer { Notes = note, Tones = [new Tone { Wave = wave, Decay = 8 }] };
        var buffer = Synthesiser.Render(new SoundRecipe { Length = 2, SampleRate = 24000, Layers = [layer] });

        // Tries each cent from 50 below the note to 50 above and keeps the one that sounds
        // strongest.
        var strongestCents = Enumerable.Range(-50, 101).MaxBy(cents => Strength(buffer, hertz * Math.Pow(2, cents / 1200.0)));

        Assert.InRange(strongestCents, -3, 3);
    }

    /// <summary>
    /// The first score's opening bar has three beats of four, H is no note letter here, and "C#"
    /// lacks its octave.
    /// </summary>
    [Theory]
    [InlineData("A3 B3 C4 | D4:4 |")]
    [InlineData("H3")]
    [InlineData("C#")]
    public void A_miscounted_bar_or_an_unknown_note_is_refused(string score) =>
        Assert.Throws<FormatException>(() => Score.Read(score, step: 1, beatsPerBar: 4));

    /// <summary>
    /// Turns each sample by the angle that the pitch has reached at its time and adds them up: a
    /// tone at that pitch adds up, others mostly cancel. Time is counted per sample, which holds
    /// for one channel.
    /// </summary>
    private static double Strength(SampleBuffer buffer, double hertz) => buffer.Samples
        .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / buffer.SampleRate))
        .Aggregate(Complex.Add).Magnitude;
}
