/*
 * Hides the digger in the pile that RubbleID names and shows it again when the job is killed.
 */
namespace Verdigan.Citizens;

/// <summary>Clears a pile of rubble, hidden inside it while the work lasts.</summary>
public sealed class Digger : Citizen
{
    public int RubbleID { get; set; }

    public static Digger Create() => CitizenTemplate.Build(JobRole.DIGGER).Add(new Digger());

    public override CitizenModel CreateDatabaseModel() => WithJob(base.CreateDatabaseModel(), buildingID: RubbleID);

    protected override void OnStartStep(StepProgress step)
    {
        // Fades only for a step begun from zero in the first pass; a step resumed at 3000 ms, or a
        // later pass, hides the body at once.
        if (step is { Loop: 0, MillisecondsDone: 0 } && BuildingsManager.Instance.TryGetRubbleFromID(RubbleID, out var pile))
            this.FadeOutTowards(pile.Position);
        else
            Body.Enabled = false;
    }

    protected override void OnJobKilled() => this.Reappear();
}
