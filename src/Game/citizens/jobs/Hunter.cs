namespace Verdigan.Citizens;

/// <summary>Hunts in the outer forest and brings back meat.</summary>
public sealed class Hunter() : Gatherer(Resource.MEAT, SkillVariables.HunterInventorySize, StatIds.AnimalsHunted)
{
    public ForestSection? ForestSection { get; set; }

    public static Hunter Create() => Build(JobRole.HUNTER).Add(new Hunter());

    public void GainMeat(int amount) => Gain(amount);

    public void OnAnimalsDepletedInCurrentJob() => AbandonJob();

    public override CitizenModel CreateDatabaseModel()
    {
        var model = WithJob(base.CreateDatabaseModel(), buildingID: ForestSection?.ID);
        model.MeatHeld = Load;
        return model;
    }

    protected override int AmountShown(float amountAdded) => (int)MathF.Ceiling(amountAdded);

    /// <summary>A hunter keeps the job and waits for the animals to come back.</summary>
    protected override void OnCantGetJob() { }
}
