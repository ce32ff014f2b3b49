/*
 * Gives a gatherer its wood-cutting role: the section worked is saved as the building and Load as
 * wood held, and a chop sounds as each step begins.
 */
namespace Verdigan.Citizens;

/// <summary>Fells trees in the near forest and brings back wood.</summary>
public sealed class Lumberjack() : Gatherer(Resource.WOOD, SkillVariables.LumberjackInventorySize, StatIds.TreesChopped)
{
    public MiddleForestSection? MiddleForestSection { get; set; }

    public static Lumberjack Create() => Build(JobRole.LUMBERJACK).Add(new Lumberjack());

    public void GainWood(int amount) => Gain(amount);

    public override CitizenModel CreateDatabaseModel()
    {
        var model = WithJob(base.CreateDatabaseModel(), buildingID: MiddleForestSection?.ID);
        model.WoodHeld = Load;
        return model;
    }

    protected override void OnStartStep(StepProgress step)
    {
        // The sound lands further from x = 0 than the citizen: at x = -3 with a roll of 0.4 it
        // plays at -3.4.
        var deeperInTheForest = new Vector2(Position.X < 0 ? -Rng.Value : Rng.Value, 0);
        ResourceAccess.CITIZENS_CONFIG.Asset.Sounds.Chop.PlayAt(Position + deeperInTheForest);
        base.OnStartStep(step);
    }
}
