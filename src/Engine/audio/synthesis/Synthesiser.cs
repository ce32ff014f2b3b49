/*
 * Mixes a recipe's layers into float channels and turns them into 16-bit samples. Render runs the
 * stages in a fixed order: Play adds each layer, then come the reverb, the rumble filter and
 * Master. Play takes its times and pitches from Strokes, has the ToneRenderer make a take for
 * each, and lets Add place it in the channels. The strokes' variation and the renderer draw from
 * the same noise source, so adding or moving a draw can change the sounds that follow.
 */
namespace Verdigan.Engine.Audio;

/// <summary>Cooks a recipe into samples. Safe on any thread, and the same every time.</summary>
public sealed class Synthesiser
{
    /// <summary>The share of a clip that does not loop over which it is faded to nothing.</summary>
    private const float ClosingFade = 0.08f;

    private const float LowestAudibleHertz = 35;

    private readonly SoundRecipe recipe;
    private readonly NoiseSource noise = new();
    private readonly ToneRenderer renderer;
    private readonly float[][] channels;

    private readonly record struct Stroke(float Time, float Seconds = 0, float Pitch = 1, float Gain = 1);

    private Synthesiser(SoundRecipe recipe)
    {
        this.recipe = recipe;
        renderer = new ToneRenderer(recipe, noise);
        channels = recipe.Stereo ? [new float[recipe.Frames], new float[recipe.Frames]] : [new float[recipe.Frames]];
    }

    public static SampleBuffer Render(SoundRecipe recipe)
    {
        var synthesiser = new Synthesiser(recipe);
        foreach (var layer in recipe.Layers)
            synthesiser.Play(layer);
        // The echo and the filter both change the peak, so they must come before Master measures
        // it.
        Reverberator.Apply(recipe, synthesiser.channels);
        foreach (var channel in synthesiser.channels)
            synthesiser.RemoveRumble(channel);
        return synthesiser.Master();
    }

    private void Play(SoundLayer layer)
    {
        var shared = layer.Instrument is { } name
            ? SoundLibrary.Read<Instrument>($"{SoundLibrary.InstrumentFolder}/{name}").Tones
            : [];
        IReadOnlyList<Tone> tones = [.. shared, .. layer.Tones];

        // Music repeats the same few notes, so each is rendered once for each ear that needs its own.
        var takes = new Dictionary<(float Pitch, float Seconds, float Side), float[]>();
        float[] sides = layer.Wide ? [-1, 1] : [layer.Pan];
        foreach (var stroke in Strokes(layer))
        {
            var time = stroke.Time + layer.Vary.Time * noise.Next();
            var pitch = layer.Pitch * stroke.Pitch * MathF.Pow(2, layer.Vary.Pitch * noise.Next());
            var gain = layer.Gain * stroke.Gain * (1 - layer.Vary.Gain * MathF.Abs(noise.Next()));
            foreach (var side in sides)
            {
                // Only scores fill the dictionary, so without one every stroke is rendered anew
                // and its noise differs. A note that varies in pitch gets a key, and so a take, of
                // its own.
                if (!takes.TryGetValue((pitch, stroke.Seconds, side), out var take))
                    take = renderer.Render(tones, pitch, stroke.Seconds);
                if (layer.Notes is not null)
                    takes[(pitch, stroke.Seconds, side)] = take;
                Add(take, time, gain, Math.Clamp(side + layer.Vary.Pan * noise.Next(), -1, 1));
            }
        }
    }

    private IEnumerable<Stroke> Strokes(SoundLayer layer)
    {
        if (layer.Notes is { } score)
        {
            // Seconds per beat: at 120 beats per minute it is 0.5, so bar 3 of a score with 4
            // beats to the bar begins at beat 8, or 4 seconds.
            var beat = 60 / recipe.BeatsPerMinute;
            return from note in Score.Read(score, layer.Step, recipe.BeatsPerBar)
                   from bar in layer.Bars
                   let start = (bar - 1) * recipe.BeatsPerBar + note.Start
                   select new Stroke(start * beat, note.Length * beat, note.Pitch, note.Gain);
        }

        if (layer.Rate <= 0)
            return layer.At.Select(time => new Stroke(time));

        // A Rate of 8 with a For of 0.5 gives four strokes, at 0, 0.125, 0.25 and 0.375 seconds
        // after each start.
        return from start in layer.At
               from index in Enumerable.Range(0, (int)MathF.Round(layer.Rate * (layer.For ?? recipe.Length)))
               select new Stroke(start + index / layer.Rate);
    }

    private void Add(float[] take, float time, float gain, float pan)
    {
        var frames = recipe.Frames;
        var start = (int)MathF.Round(time * recipe.SampleRate);
        // Variation can move a stroke before zero. In a loop of 44100 frames, -441 wraps to 43659;
        // otherwise the stroke begins at 0. Without a loop, a start past the end makes count zero
        // or less, and nothing is added.
        start = recipe.Loop ? (start % frames + frames) % frames : Math.Max(0, start);
        var count = recipe.Loop ? take.Length : Math.Min(take.Length, frames - start);

        foreach (var (index, channel) in channels.Index())
        {
            // The squares of the two shares add up to the square of the gain, so loudness holds as
            // a sound moves: a pan of 0 gives each side about 0.71 of it.
            var share = recipe.Stereo ? gain * MathF.Sqrt((index == 0 ? 1 - pan : 1 + pan) / 2) : gain;
            for (int i = 0, frame = start; i < count; i++, frame = frame + 1 == frames ? 0 : frame + 1)
                channel[frame] += take[i] * share;
        }
    }

    /// <summary>What is too low to hear would only use up headroom.</summary>
    private void RemoveRumble(float[] channel)
    {
        var filter = new Filter();
        filter.Tune(LowestAudibleHertz / recipe.SampleRate, Filter.Flat);
        // Running the last quarter of a loop through first leaves the filter in the state that
        // frame 0 follows, so no jump appears at the seam. Without a loop this span is empty.
        foreach (var sample in channel.AsSpan(recipe.Loop ? channel.Length * 3 / 4 : channel.Length))
            filter.Pass(sample);
        foreach (ref var sample in channel.AsSpan())
            sample = filter.Pass(sample).High;
    }

    private SampleBuffer Master()
    {
        var loudest = channels.Max(channel => channel.Max(MathF.Abs));
        // A silent clip gets a scale of 0 rather than a division by zero. Holding Peak to at most
        // 0 keeps the loudest sample within the range of a short.
        var scale = loudest > 0 ? short.MaxValue * Decibels.ToGain(MathF.Min(0, recipe.Peak)) / loudest : 0;
        var frames = recipe.Frames;
        var samples = new short[frames * channels.Length];
        for (var frame = 0; frame < frames; frame++)
        {
            // Reaches exactly 0 on the last frame; with 44100 frames the fade covers the last
            // 3528.
            var fade = recipe.Loop ? 1 : MathF.Min(1, (frames - 1 - frame) / (ClosingFade * frames));
            for (var channel = 0; channel < channels.Length; channel++)
                samples[frame * channels.Length + channel] = (short)MathF.Round(channels[channel][frame] * scale * fade);
        }

        return new SampleBuffer(samples, channels.Length, recipe.SampleRate);
    }
}
