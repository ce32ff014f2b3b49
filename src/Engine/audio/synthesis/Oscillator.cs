namespace Verdigan.Engine.Audio;

/// <summary>Produces the raw wave of a tone. Its step is the frequency divided by the sample rate.</summary>
internal sealed class Oscillator
{
    private readonly Waveform wave;
    private readonly NoiseSource noise;
    private readonly float[] pluckedString = [];
    private double phase;
    private float low, middle, high;
    private int place;

    public Oscillator(Waveform wave, float step, NoiseSource noise)
    {
        this.wave = wave;
        this.noise = noise;

        // Detuned saws that all began together would sweep like one, instead of sounding like several players.
        if (wave == Waveform.Saw)
            phase = MathF.Abs(noise.Next());
        else if (wave == Waveform.Pluck)
            pluckedString = Pluck(Math.Max(2, (int)(1 / step + 0.4f)));
    }

    public float Next(float step)
    {
        phase += step;
        if (phase >= 1)
            phase--;

        var turn = (float)phase;
        return wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * turn),
            Waveform.Saw => Saw(turn, step),
            Waveform.Pluck => RingString(step),
            Waveform.Pink => Pink(),
            _ => noise.Next(),
        };
    }

    /// <summary>A ramp whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    private static float Saw(float turn, float step)
    {
        var rounding = turn < step ? float.Pow(1 - turn / step, 2) : turn > 1 - step ? -float.Pow(1 + (turn - 1) / step, 2) : 0;
        return 2 * turn - 1 + rounding;
    }

    private float Pink()
    {
        var white = noise.Next();
        low = 0.99765f * low + 0.099f * white;
        middle = 0.963f * middle + 0.2965f * white;
        high = 0.57f * high + 1.0527f * white;
        return (low + middle + high + 0.1848f * white) / 3;
    }

    /// <summary>A string drawn aside near one end, with a little scrape of the finger.</summary>
    private float[] Pluck(int length)
    {
        const float PluckedAt = 0.18f;
        var shape = new float[length];
        for (var i = 0; i < length; i++)
        {
            var along = (float)i / length;
            shape[i] = 2 * MathF.Min(along / PluckedAt, (1 - along) / (1 - PluckedAt)) + 0.25f * noise.Next();
        }

        var offset = shape.Average();
        return [.. shape.Select(sample => sample - offset)];
    }

    /// <summary>Averaging dulls the string on every round; an all-pass adds the fraction of a sample that tunes it.</summary>
    private float RingString(float step)
    {
        var fraction = Math.Clamp(1 / step - pluckedString.Length + 0.5f, 0.05f, 1.5f);
        var sample = pluckedString[place];
        var next = place + 1 == pluckedString.Length ? 0 : place + 1;
        var dulled = (sample + pluckedString[next]) / 2;
        high = (1 - fraction) / (1 + fraction) * (dulled - high) + middle;
        middle = dulled;
        pluckedString[place] = high;
        place = next;
        return sample;
    }
}
