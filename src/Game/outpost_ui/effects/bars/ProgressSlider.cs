/*
 * Counts game time in milliseconds and shows only whole divisions, while FadingBar calls Fill each
 * frame until it returns false and then fades the bar out.
 */
namespace Verdigan.OutpostUI;

/// <summary>A plainer bar, which jumps from division to division and is full throughout the last.</summary>
public sealed class ProgressSlider(BarStyle style) : FadingBar(style)
{
    private int divisions = 1;
    private float duration, millisecondsPassed;

    public void InitialiseSlider(
        float milliseconds, int divisions, Action<FadingBar>? onDestroyCallback = null, Job? linkedJob = null)
    {
        (duration, this.divisions) = (milliseconds, Math.Max(divisions, 1));
        Link(onDestroyCallback, linkedJob);
        SetValue(0);
    }

    protected override bool Fill()
    {
        millisecondsPassed += Time.Delta * 1000;
        // With 4 divisions the steps are 0, 1/3, 2/3 and 1, so the bar is full from 75% of the
        // time. A single division divides by 1 and fills only at the end.
        SetValue(Scalar.Clamp01(MathF.Floor(millisecondsPassed / duration * divisions) / Math.Max(divisions - 1, 1)));
        return millisecondsPassed < duration;
    }
}
