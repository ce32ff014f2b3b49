namespace Verdigan.OutpostUI;

/// <summary>Keeps a highlight moving in real time.</summary>
public abstract class GlowEffect : Component
{
    public float PeriodSeconds { get; init; } = 5;

    /// <summary>A head start, as a share of the period.</summary>
    public float PeriodOffset { get; init; }

    protected float Periods => Time.RealNow / PeriodSeconds + PeriodOffset;
}

/// <summary>Swells and shrinks its object, once in 2π periods.</summary>
public sealed class GlowPulseEffect : GlowEffect
{
    public GlowPulseEffect() => PeriodSeconds = 1;

    public float PulseMinScale { get; init; } = 0.4f;
    public float PulseMaxScale { get; init; } = 0.5f;

    protected override void OnAfterFrame() =>
        this.Scaled(Scalar.Lerp(PulseMinScale, PulseMaxScale, 0.5f + 0.5f * MathF.Sin(Periods)));
}

/// <summary>Carries its rectangle clockwise round an ellipse, once a period.</summary>
public sealed class GlowRotationEffect : GlowEffect
{
    public Vector2 OriginalPos { get; init; }
    public Vector2 Offset { get; init; } = Vector2.One;

    protected override void OnAfterFrame() =>
        Object.CanvasRect?.AnchoredPosition = OriginalPos + Vectors.FromAngle(90 - 360 * Periods) * Offset;
}

/// <summary>Spins its object, once a period.</summary>
public sealed class GlowRotationEffect2 : GlowEffect
{
    protected override void OnAfterFrame() => this.Turned(360 * (Periods % 1));
}
