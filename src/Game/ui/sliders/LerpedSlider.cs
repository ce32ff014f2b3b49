/*
 * Sends each change to an Approach when the slider is running, or else straight to the slider.
 * OnFrame steps the pending targets in real time and writes the results back, so the slider itself
 * holds what is being shown. The value and the maximum glide independently of each other.
 */
namespace Verdigan.UI;

/// <summary>A bar that glides to its new value and maximum while it is shown, and jumps there while it is not.</summary>
public sealed class LerpedSlider : Component
{
    private const float LERP_SPEED = 6;
    private const float MAX_VALUE_LERP_SPEED = 20;

    private readonly Approach valueApproach = new(LERP_SPEED);
    private readonly Approach maxValueApproach = new(MAX_VALUE_LERP_SPEED);

    public required Slider SliderToLerp { get; init; }

    public bool IsActive => SliderToLerp.IsRunning;

    public float Value
    {
        // During a glide this is the value on show, not the one it is heading for.
        get => SliderToLerp.Value;
        set => SetValue(value);
    }

    public float MaxValue
    {
        get => SliderToLerp.MaxValue;
        set => SetMaxValue(value);
    }

    public void SetValue(float newValue)
    {
        if (IsActive)
            valueApproach.Target = newValue;
        else
            ForceSetValue(newValue);
    }

    public void SetMaxValue(float newMaxValue)
    {
        if (IsActive)
            maxValueApproach.Target = newMaxValue;
        else
            ForceSetMaxValue(newMaxValue);
    }

    /// <summary>
    /// Dropping the target matters: a glide left pending would pull the slider away again on a
    /// later frame.
    /// </summary>
    public void ForceSetValue(float value) => (SliderToLerp.Value, valueApproach.Target) = (value, null);

    public void ForceSetMaxValue(float maxValue) => (SliderToLerp.MaxValue, maxValueApproach.Target) = (maxValue, null);

    protected override void OnFrame()
    {
        if (valueApproach.Target.HasValue)
            SliderToLerp.Value = valueApproach.Step(Value);
        if (maxValueApproach.Target.HasValue)
            SliderToLerp.MaxValue = maxValueApproach.Step(MaxValue);
    }
}
