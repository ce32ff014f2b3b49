namespace Verdigan.Citizens;

/// <summary>Tills a farm, which grows its crop while anyone does.</summary>
public sealed class Farmer : Citizen
{
    public Farm? Farm { get; set; }

    public static Farmer Create() => CitizenTemplate.Build(JobRole.FARMER).Add(new Farmer());

    public override CitizenModel CreateDatabaseModel() => WithJob(base.CreateDatabaseModel(), plotID: Farm?.PlotID);
}
