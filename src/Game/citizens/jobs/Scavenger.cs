/*
 * Gives a gatherer its scrap-collecting role, with the forest section saved as the building and
 * Load as scrap held, so that both go into the citizen's database model.
 */
namespace Verdigan.Citizens;

/// <summary>Searches the near forest and brings back scrap.</summary>
public sealed class Scavenger() : Gatherer(Resource.SCRAP, SkillVariables.ScavengerInventorySize, StatIds.AreasScavenged)
{
    public MiddleForestSection? MiddleForestSection { get; set; }

    public static Scavenger Create() => Build(JobRole.SCAVENGER).Add(new Scavenger());

    public void GainScrap(int amount) => Gain(amount);

    public override CitizenModel CreateDatabaseModel()
    {
        var model = WithJob(base.CreateDatabaseModel(), buildingID: MiddleForestSection?.ID);
        model.ScrapHeld = Load;
        return model;
    }
}
