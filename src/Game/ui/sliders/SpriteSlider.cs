namespace Verdigan.UI;

/// <summary>A bar in the world that stretches a sprite, pivoted at its left end, and moves along a curve in game time.</summary>
public sealed class SpriteSlider : Component
{
    private const float SmallestMaximum = 0.0001f;

    private RunningRoutine? valueLerp;
    private RunningRoutine? maxValueLerp;

    public required SpriteRenderer FillSprite { get; init; }

    /// <summary>How much of the way the bar has gone, by the seconds since it set off.</summary>
    public required Curve LerpRate { get; init; }

    public float Value { get; private set; }
    public float MaxValue { get; private set; } = 1;

    public void SetValue(float value)
    {
        valueLerp?.Stop();
        valueLerp = StartRoutine(Lerp(Value, value, ForceSetValue));
    }

    public void SetMaxValue(float maxValue)
    {
        maxValueLerp?.Stop();
        maxValueLerp = StartRoutine(Lerp(MaxValue, maxValue, ForceSetMaxValue));
    }

    public void ForceSetValue(float value) => Value = value;

    public void ForceSetMaxValue(float maxValue) => MaxValue = maxValue;

    protected override void OnFrame() =>
        FillSprite.Object.LocalScale = new Vector2(Scalar.Clamp01(Value / MathF.Max(MaxValue, SmallestMaximum)), 1);

    private Routine Lerp(float from, float to, Action<float> show)
    {
        for (var elapsed = 0f; LerpRate.Evaluate(elapsed) is var progress and < 1; elapsed += Time.Delta)
        {
            show(Scalar.Lerp(from, to, progress));
            yield return Wait.Frame;
        }

        show(to);
    }
}
