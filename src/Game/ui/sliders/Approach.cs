namespace Verdigan.UI;

/// <summary>Eases a value towards a target in real time, starting slowly and gathering speed until it arrives.</summary>
public sealed class Approach(float topSpeed)
{
    private const float SnapDistance = 0.0001f;

    private float velocity;

    /// <summary>Null once the value has arrived.</summary>
    public float? Target { get; set; }

    /// <summary>The value one frame later.</summary>
    public float Step(float value)
    {
        if (Target is not { } target)
            return value;

        if (MathF.Abs(target - value) <= SnapDistance)
        {
            (Target, velocity) = (null, 0);
            return target;
        }

        velocity = Scalar.Lerp(velocity, topSpeed, Time.RealDelta);
        return Scalar.Lerp(value, target, Time.RealDelta * velocity);
    }
}
