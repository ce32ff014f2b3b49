/*
 * Plays the forging sound from the start of each step until the step ends or the job is killed.
 * The handle in forgingSound links the two moments. Forge gives the point to face and the plot to
 * save, and may be null.
 */
namespace Verdigan.Citizens;

/// <summary>Works a forge, hammering for as long as each step lasts.</summary>
public sealed class Blacksmith : Citizen
{
    private AudioManager.CurrentSound? forgingSound;

    public Forge? Forge { get; set; }

    public static Blacksmith Create() => CitizenTemplate.Build(JobRole.BLACKSMITH).Add(new Blacksmith());

    public override CitizenModel CreateDatabaseModel() => WithJob(base.CreateDatabaseModel(), plotID: Forge?.PlotID);

    protected override void OnStartStep(StepProgress step)
    {
        Figure.Face(Forge?.Position ?? Position);
        forgingSound = ResourceAccess.CITIZENS_CONFIG.Asset.Sounds.Forging.PlayAt(Position);
    }

    protected override void OnFinishStep(int step, int loop) => KillSound();

    protected override void OnJobKilled() => KillSound();

    private void KillSound()
    {
        if (forgingSound is not null)
            AudioManager.Instance.KillSound(forgingSound);
        // With the handle forgotten, a second call, such as a kill after a finished step, does
        // nothing.
        forgingSound = null;
    }
}
