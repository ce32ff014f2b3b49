/*
 * Renders a stroke's tones into one buffer, which the caller then places in the clip. Render sizes
 * the buffer and calls AddPartial for each start and partial of a tone, and the results add up in
 * the same samples. AddPartial sets pitch, filters and loudness once a block, then runs the
 * oscillator through drive, bands, low-pass and high-pass for each sample. Duration and Envelope
 * share Release, so a tone's length and its fall agree on when the decay begins.
 */
namespace Verdigan.Engine.Audio;

/// <summary>Turns the tones of one stroke into samples.</summary>
internal sealed class ToneRenderer(SoundRecipe recipe, NoiseSource noise)
{
    /// <summary>Envelopes, sweeps and modulations are worked out once in this many samples.</summary>
    private const int Block = 16;

    /// <summary>
    /// The natural logarithm of 1000, so that a fall lasting Decay seconds ends at a thousandth,
    /// which is -60 dB.
    /// </summary>
    private const float LnThousand = 6.9078f;

    private readonly float rate = recipe.SampleRate;

    /// <summary>How far a bed runs past the end of a loop, fading out under its own beginning.</summary>
    private readonly float overlap = recipe.Loop ? MathF.Min(1.5f, recipe.Length / 4) : 0;

    public float[] Render(IReadOnlyList<Tone> tones, float pitch, float noteSeconds)
    {
        // Max throws on an empty list, so there must be a tone, and each tone needs a start. The
        // spare samples leave room for rounding, since starts and lengths are cut to whole samples
        // separately.
        var samples = new float[(int)(tones.Max(tone => tone.At.Max() + Duration(tone, noteSeconds)) * rate) + 2];
        foreach (var tone in tones)
        {
            foreach (var start in tone.At)
            {
                var span = samples.AsSpan((int)(start * rate), (int)(Duration(tone, noteSeconds) * rate));
                foreach (var partial in tone.Partials)
                {
                    // A null Decay stays null when multiplied, so the partials of a bed are beds
                    // too.
                    var mode = tone with { Gain = tone.Gain * partial[1], Decay = tone.Decay * partial[2] };
                    AddPartial(span, mode, pitch * partial[0], noteSeconds);
                }
            }
        }

        return samples;
    }

    /// <summary>
    /// The plus binds before the ??, so a null Decay discards the release as well and gives the
    /// bed's length. An Attack of 0.01, a Hold of 0.04 and a Decay of 0.5 give 0.55 seconds.
    /// </summary>
    private float Duration(Tone tone, float noteSeconds) => Release(tone, noteSeconds) + tone.Decay ?? recipe.Length + overlap;

    private static float Release(Tone tone, float noteSeconds) =>
        MathF.Max(tone.Attack + tone.Hold, tone.Sustain ? noteSeconds : 0);

    private float Envelope(Tone tone, float time, float noteSeconds)
    {
        if (tone.Decay is { } decay)
        {
            var fall = MathF.Exp(-LnThousand * MathF.Max(0, time - Release(tone, noteSeconds)) / decay);
            return MathF.Min(1, time / tone.Attack) * fall;
        }

        if (!recipe.Loop)
            return MathF.Min(1, time / tone.Attack);

        // Two stretches of noise add by their power, two stretches of a wave by their height.
        var share = Math.Clamp(MathF.Min(time, recipe.Length + overlap - time) / overlap, 0, 1);
        // The tail wraps round under the beginning. With a Length of 4 the overlap is 1: at 0.25
        // seconds the beginning has a share of 0.25 and the tail, at 4.25, has 0.75, which
        // together make 1.
        return tone.IsNoise ? MathF.Sqrt(share) : share;
    }

    private void AddPartial(Span<float> output, Tone tone, float pitch, float noteSeconds)
    {
        var firstStep = tone.Frequency.At(0) * pitch / rate;
        // Skips a partial that starts too near half the sample rate, beyond which it would alias;
        // at 44100 the limit is 19845 Hz.
        if (!tone.IsNoise && firstStep > 0.45f)
            return;

        var oscillator = new Oscillator(tone.Wave, firstStep, noise);
        var (drift, flutter) = (new Wander(noise), new Wander(noise));
        var (lowPass, highPass, bands) = (new Filter(), new Filter(), new Filter[tone.Bands.Count]);
        // A partial with a short decay ends early, but progress is still measured over the whole
        // span, so all partials of a tone sweep together.
        var end = Math.Min(output.Length, (int)(Duration(tone, noteSeconds) * rate));
        var gain = 0f;

        for (var start = 0; start < end; start += Block)
        {
            // The end of the block, because the gain arrives there. It is also never 0, so an
            // Attack of 0 divides to infinity and is capped at 1.
            var time = (start + Block) / rate;
            var progress = (float)start / output.Length;
            var step = tone.Frequency.At(progress) * pitch / rate * MathF.Pow(2, Swing(tone.Vibrato, time));

            // Noise has no pitch but its filters', so they are what a stroke transposes.
            var shift = (tone.IsNoise ? pitch : 1) * MathF.Pow(2, Swing(tone.Drift, ref drift)) / rate;
            if (tone.LowPass is not null)
                lowPass.Tune(tone.LowPass.At(progress) * shift, Filter.Flat);
            if (tone.HighPass is not null)
                highPass.Tune(tone.HighPass.At(progress) * shift, Filter.Flat);
            for (var band = 0; band < bands.Length; band++)
                bands[band].Tune(tone.Bands[band].At(progress) * shift, tone.Resonance);

            var loudness = Dip(tone.Tremolo, Swing(tone.Tremolo, time)) * Dip(tone.Flutter, Swing(tone.Flutter, ref flutter));
            // The gain moves in a straight line from where the last block left it, as a jump at
            // each block would be heard as a buzz.
            var gainStep = (tone.Gain * loudness * Envelope(tone, time, noteSeconds) - gain) / Block;

            foreach (ref var target in output[start..Math.Min(end, start + Block)])
            {
                var sample = oscillator.Next(step);
                if (tone.Drive > 0)
                    sample = MathF.Tanh(sample * tone.Drive);
                if (bands.Length > 0)
                    sample = Resonate(bands, sample);
                if (tone.LowPass is not null)
                    sample = lowPass.Pass(sample).Low;
                if (tone.HighPass is not null)
                    sample = highPass.Pass(sample).High;
                target += sample * (gain += gainStep);
            }
        }
    }

    private static float Resonate(Filter[] bands, float sample)
    {
        var sum = 0f;
        // By reference, so that each filter keeps its state for the next sample.
        foreach (ref var band in bands.AsSpan())
            sum += band.Pass(sample).Band;
        return sum;
    }

    /// <summary>
    /// Keeping only the fraction of a turn holds the angle small, where a float's sine stays
    /// precise in long beds.
    /// </summary>
    private static float Swing(Modulation? regular, float time) =>
        regular is null ? 0 : regular.Depth * MathF.Sin(MathF.Tau * (regular.Rate * time % 1));

    private float Swing(Modulation? random, ref Wander wander) =>
        random is null ? 0 : random.Depth * wander.Advance(random.Rate * Block / rate);

    /// <summary>
    /// With a Depth of 0.4, a swing from -0.4 to 0.4 takes the loudness from 1 down to 0.6, so it
    /// never rises above the tone's own gain.
    /// </summary>
    private static float Dip(Modulation? modulation, float swing) => modulation is null ? 1 : 1 - (modulation.Depth + swing) / 2;
}
