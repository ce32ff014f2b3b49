/*
 * Adds an echo in place to channels that are already mixed, if the recipe asks for one. Apply
 * feeds the average of the two sides to Echo one frame at a time and in order, since each call
 * advances the delay lines and the low-pass state in dulled. Echo smears the input through the
 * diffusers, then mixes the lines back into themselves and returns a left and a right value.
 */
namespace Verdigan.Engine.Audio;

/// <summary>Eight delay lines that feed one another, behind a chain of all-passes that smears the first echoes.</summary>
internal sealed class Reverberator
{
    private static readonly float[] LineSeconds = [0.0311f, 0.0379f, 0.0433f, 0.0509f, 0.0593f, 0.0677f, 0.0787f, 0.0919f];
    private static readonly float[] DiffuserSeconds = [0.0047f, 0.0036f, 0.0127f, 0.0093f];

    private readonly DelayLine[] lines, diffusers;
    private readonly float[] feedback, dulled = new float[LineSeconds.Length];
    private readonly float dulling, mix;

    private Reverberator(ReverbSettings settings, int sampleRate)
    {
        lines = [.. LineSeconds.Select(seconds => new DelayLine((int)(seconds * sampleRate)))];
        diffusers = [.. DiffuserSeconds.Select(seconds => new DelayLine((int)(seconds * sampleRate)))];
        // Each trip through a line costs its share of a 60 dB fall, so long and short lines fade
        // together: with a Decay of 2, the 0.0311 second line keeps 0.001^0.01555, about 0.9.
        feedback = [.. LineSeconds.Select(seconds => MathF.Pow(0.001f, seconds / settings.Decay))];
        dulling = 1 - MathF.Exp(-MathF.Tau * settings.Damping / sampleRate);
        mix = settings.Mix / 2;
    }

    public static void Apply(SoundRecipe recipe, float[][] channels)
    {
        if (recipe.Reverb is not { } settings)
            return;

        var room = new Reverberator(settings, recipe.SampleRate);
        // In mono both names hold the same array, so only one side of the echo may be added below.
        var (left, right) = (channels[0], channels[^1]);

        // A loop begins with the echo of its own end.
        for (var i = recipe.Loop ? -(int)(settings.Decay * recipe.SampleRate) : 0; i < 0; i++)
        {
            var frame = (i % left.Length + left.Length) % left.Length;
            room.Echo((left[frame] + right[frame]) / 2);
        }

        for (var frame = 0; frame < left.Length; frame++)
        {
            var echo = room.Echo((left[frame] + right[frame]) / 2);
            left[frame] += echo.X;
            if (recipe.Stereo)
                right[frame] += echo.Y;
        }
    }

    private Vector2 Echo(float input)
    {
        // The tiny offset keeps a dying tail out of the denormal range, where arithmetic is slow.
        input += 1e-12f;
        foreach (var diffuser in diffusers)
        {
            // Oldest must be read before Push, which overwrites that slot.
            var delayed = diffuser.Oldest;
            var fed = input + 0.6f * delayed;
            diffuser.Push(fed);
            input = delayed - 0.6f * fed;
        }

        var sum = 0f;
        for (var i = 0; i < lines.Length; i++)
            sum += dulled[i] += dulling * (lines[i].Oldest * feedback[i] - dulled[i]);
        // Taking a quarter of the sum from each line mixes them without changing their total
        // energy, so only feedback and dulling make the echo die away.
        for (var i = 0; i < lines.Length; i++)
            lines[i].Push(dulled[i] - sum * 2 / lines.Length + (i % 3 == 0 ? -input : input));

        return mix * new Vector2(dulled[0] - dulled[2] + dulled[4] - dulled[6], dulled[1] - dulled[3] + dulled[5] - dulled[7]);
    }

    private sealed class DelayLine(int length)
    {
        private readonly float[] samples = new float[length];
        private int place;

        public float Oldest => samples[place];

        public void Push(float sample)
        {
            samples[place] = sample;
            if (++place == samples.Length)
                place = 0;
        }
    }
}
