namespace Verdigan.Engine.Audio;

/// <summary>The audio thread's side of a playing source. Every change of volume is glided, so nothing clicks.</summary>
internal sealed class Voice(Task<SampleBuffer> clip, float length, bool loop, double time, float delay)
{
    /// <summary>The share of the way to the wanted gain that is covered in each frame: about 4 ms in all.</summary>
    private const float Glide = 1 / 192f;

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
        var position = time * buffer.SampleRate;
        var step = (double)settings.Pitch * buffer.SampleRate / Mixer.SampleRate;

        // A sound that starts at its beginning keeps its attack.
        var gain = time == 0 && !loop ? target : gains;
        foreach (ref var frame in output)
        {
            var index = (int)position;
            if (index >= frames)
            {
                if (!loop)
                    break;
                position %= frames;
                index = (int)position;
            }

            var (here, next) = (index * channels, index + 1 == frames ? 0 : (index + 1) * channels);
            var sample = Vector2.Lerp(
                new Vector2(samples[here], samples[here + channels - 1]),
                new Vector2(samples[next], samples[next + channels - 1]),
                (float)(position - index));
            gain += (target - gain) * Glide;
            frame += sample * gain * (1f / short.MaxValue);
            position += step;
        }

        gains = Vector2.Distance(gain, target) < Inaudible ? target : gain;
    }
}
