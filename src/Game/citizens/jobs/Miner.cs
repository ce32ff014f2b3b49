/*
 * Shows a miner going underground by shrinking the figure to nothing, and coming up by growing it
 * back. IsUnderground decides for both the start and the finish of a step, so the two scalings
 * pair up: step 1 on loop 0, step 0 on later loops.
 */
namespace Verdigan.Citizens;

/// <summary>Works a mine, by turns down the shaft and at the surface.</summary>
public sealed class Miner : Citizen
{
    private static readonly Curve LadderCurve = Curve.Smooth((0, 0), (0.5f, 1));

    public Mine? Mine { get; set; }

    public static Miner Create() => CitizenTemplate.Build(JobRole.MINER).Add(new Miner());

    public override CitizenModel CreateDatabaseModel() => WithJob(base.CreateDatabaseModel(), plotID: Mine?.PlotID);

    protected override void OnStartStep(StepProgress step)
    {
        Figure.Face(Mine?.Position ?? Position);
        if (!IsUnderground(step.Step, step.Loop))
            return;

        // A step resumed partway has its descent behind it, so the figure is hidden at once
        // instead of being shrunk again.
        if (step.MillisecondsDone == 0)
            PlayGoDownLadderAnimation();
        else
            SkipGoDownAnimation();
    }

    protected override void OnFinishStep(int step, int loop)
    {
        if (IsUnderground(step, loop))
            PlayComeUpLadderAnimation();
    }

    /// <summary>
    /// Death can come while the scale is zero, so full size is restored directly.
    /// </summary>
    protected override void OnJobKilled() => SkipComeUpAnimation();

    /// <summary>Only the first pass begins with the walk to the shaft.</summary>
    private static bool IsUnderground(int step, int loop) => step == (loop == 0 ? 1 : 0);

    private void PlayGoDownLadderAnimation() =>
        StartRoutine(AnimationTools.ScaleAnimation(Object, Vector2.One, Vector2.Zero, LadderCurve));

    private void PlayComeUpLadderAnimation() =>
        StartRoutine(AnimationTools.ScaleAnimation(Object, Vector2.Zero, Vector2.One, LadderCurve));

    private void SkipGoDownAnimation() => Object.LocalScale = Vector2.Zero;

    private void SkipComeUpAnimation() => Object.LocalScale = Vector2.One;
}
