/*
 * Draws value divided by maximum through a material property and keeps both numbers here.
 * LerpToValue and LerpToMaxValue stop their own earlier routine and start a new one from the
 * number on show, which hands its steps to SetValue or SetMaxValue. The two routines can run side
 * by side, since each draws with the other's current number.
 */
namespace Verdigan.UI;

/// <summary>A bar in the world that a material draws, closing in on whole numbers in game time.</summary>
public sealed class LerpedSpriteSlider : Component
{
    private const string ShaderPropertyValue = "_Value";

    private float currentValue;
    private float currentMaxValue = 1;
    private RunningRoutine? valueLerpRoutine;
    private RunningRoutine? maxValueLerpRoutine;

    public required SpriteRenderer SliderSprite { get; init; }

    /// <summary>The share of the remaining way covered each frame, by the seconds since the bar set off.</summary>
    public required Curve LerpRate { get; init; }

    /// <summary>
    /// Leaves a running routine alone, which will overwrite this value on its next step;
    /// ForceSetValue stops it first.
    /// </summary>
    public void SetValue(float value) => Show(value, currentMaxValue);

    public void SetMaxValue(float maxValue) => Show(currentValue, maxValue);

    public void LerpToValue(int newValue)
    {
        valueLerpRoutine?.Stop();
        valueLerpRoutine = StartRoutine(Lerp(currentValue, newValue, SetValue));
    }

    public void LerpToMaxValue(int newMaxValue)
    {
        maxValueLerpRoutine?.Stop();
        maxValueLerpRoutine = StartRoutine(Lerp(currentMaxValue, newMaxValue, SetMaxValue));
    }

    public void ForceSetValue(int value)
    {
        valueLerpRoutine?.Stop();
        SetValue(value);
    }

    public void ForceSetMaxValue(int maxValue)
    {
        maxValueLerpRoutine?.Stop();
        SetMaxValue(maxValue);
    }

    private void Show(float value, float maxValue)
    {
        (currentValue, currentMaxValue) = (value, maxValue);
        SliderSprite.Material?.Set(ShaderPropertyValue, value / maxValue);
    }

    private Routine Lerp(float shown, int target, Action<float> show)
    {
        // Going down, the loop ends below target + 1: towards 3 it may stop at 3.9, and the last
        // call shows exactly 3.
        for (var elapsed = 0f; Scalar.Floor(shown) != target; elapsed += Time.Delta)
        {
            show(shown = Scalar.Lerp(shown, target, LerpRate.Evaluate(elapsed)));
            yield return Wait.Frame;
        }

        show(target);
    }
}
