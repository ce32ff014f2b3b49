namespace Verdigan.Engine.Audio;

/// <summary>The audio thread's side of a playing source. Every change of volume is glided, so nothing clicks.</summary>
internal sealed class Voice(Task<SampleBuffer> clip, float length, bool loop, double time, float delay)
{
    /// <summary>The share of the way to the wanted gain that is left after each frame: most is covered in 4 ms.</summary>
    private const float Glide = 1 - 1 / 192f;

    // Places in a clip are fixed-point numbers, which hundreds of voices step through much faster than floating ones.
    private const int FractionBits = 32;
    private const long WholeFrame = 1L << FractionBits;

    private const float Inaudible = 1e-4f;

    private Settings settings;
    private Vector2 gains;
    private int framesToWait = (int)(delay * Mixer.SampleRate);
    private volatile bool isReleased;

    public readonly record struct Settings(Vector2 Gains, float Pitch, bool IsPaused);

    /// <summary>Written by the main thread and taken up by <see cref="Adopt"/>, both under the mixer's lock.</summary>
    public Settings Wanted { get; set; }

    public void Release() => isReleased = true;

    public void Adopt() => settings = Wanted;

    /// <summary>Adds the voice to the output, and returns whether it has any more to give.</summary>
    public bool Mix(Span<Vector2> output)
    {
        var isHalted = isReleased || settings.IsPaused;
        if (isHalted && gains.Length() < Inaudible)
            return !isReleased;

        var waited = Math.Min(framesToWait, output.Length);
        framesToWait -= waited;
        output = output[waited..];

        // A clip that is not ready yet runs on unheard, which keeps the layers of a piece of music in step.
        var target = isHalted ? Vector2.Zero : settings.Gains;
        if (clip.IsCompletedSuccessfully && output.Length > 0 && (gains + target).Length() >= Inaudible)
            Add(clip.Result, output, target);

        time += (double)output.Length * settings.Pitch / Mixer.SampleRate;
        if (loop)
            time %= clip.IsCompletedSuccessfully ? (double)clip.Result.Frames / clip.Result.SampleRate : length;
        return time < length || loop;
    }

    private void Add(SampleBuffer buffer, Span<Vector2> output, Vector2 target)
    {
        var (samples, channels, frames) = (buffer.Samples, buffer.Channels, buffer.Frames);
        var position = (long)(time * buffer.SampleRate * WholeFrame);
        var step = (long)((double)settings.Pitch * buffer.SampleRate / Mixer.SampleRate * WholeFrame);
        var end = frames * WholeFrame;

        // A sound that starts at its beginning keeps its attack.
        var shortfall = time == 0 && !loop ? Vector2.Zero : gains - target;
        foreach (ref var frame in output)
        {
            if (position >= end)
            {
                if (!loop)
                    break;
                position %= end;
            }

            var index = (int)(position >> FractionBits);
            var (here, next) = (index * channels, index + 1 == frames ? 0 : (index + 1) * channels);
            var between = (int)(position >> 16 & 0xffff);
            var left = Between(samples[here], samples[next], between);
            var right = channels == 1 ? left : Between(samples[here + 1], samples[next + 1], between);
            frame += new Vector2(left, right) * (target + (shortfall *= Glide)) * (1f / short.MaxValue);
            position += step;
        }

        gains = shortfall.Length() < Inaudible ? target : target + shortfall;
    }

    private static float Between(short from, short to, int sixteenBitShare) =>
        from + (int)((long)(to - from) * sixteenBitShare >> 16);
}
