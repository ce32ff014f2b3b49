namespace Verdigan.Engine.Audio;

/// <summary>Holds the mix back for a moment, so as to turn it down just ahead of any peak that would clip.</summary>
internal sealed class Limiter
{
    private const int LookAhead = 128;
    private const float Ceiling = 0.95f;
    private const float Attack = 6f / LookAhead;
    private const float Recovery = 1 / (0.15f * Mixer.SampleRate);

    private readonly Vector2[] heldBack = new Vector2[LookAhead];
    private float peak = Ceiling, gain = 1;
    private int place, framesToHold;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var level = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            if (framesToHold > 0)
                framesToHold--;
            else
                peak += (Ceiling - peak) * Recovery;
            if (level >= peak)
                (peak, framesToHold) = (level, LookAhead);

            gain += (Ceiling / peak - gain) * Attack;
            (frame, heldBack[place]) = (Vector2.Clamp(heldBack[place] * gain, -Vector2.One, Vector2.One), frame);
            place = (place + 1) % LookAhead;
        }
    }
}
