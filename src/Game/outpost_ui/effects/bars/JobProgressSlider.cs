namespace Verdigan.OutpostUI;

/// <summary>The bar of a job, a reload or a building site, which eases from each division to the next.</summary>
public sealed class JobProgressSlider(BarStyle style) : FadingBar(style)
{
    private int divisions = 1;
    private float duration, secondsPassed, startingValue;

    public bool Paused { get; set; }

    public static JobProgressSlider Create(BarStyle style) => new(style);

    public void InitialiseSlider(
        float totalDuration, int divisions, float initialTimeThroughSlider,
        Action<FadingBar>? onDestroyCallback = null, Job? linkedJob = null)
    {
        (duration, secondsPassed, this.divisions) = (totalDuration, initialTimeThroughSlider, Math.Max(divisions, 1));
        startingValue = Scalar.Clamp01(secondsPassed / duration);
        Link(onDestroyCallback, linkedJob);
        SetValue(startingValue);
    }

    // The fill is worked out from the whole time passed, so neither rounding nor long frames can leave it behind the work.
    protected override bool Fill()
    {
        if (Paused)
            return true;

        secondsPassed += Time.Delta;
        var reached = Scalar.Clamp01(secondsPassed / duration) * divisions;
        var whole = MathF.Floor(reached);
        SetValue(MathF.Max(startingValue, (whole + Style.LerpRate.Evaluate(reached - whole)) / divisions));
        return secondsPassed < duration;
    }
}
