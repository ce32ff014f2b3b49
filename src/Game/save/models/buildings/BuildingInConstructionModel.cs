/*
 * Flattens a live building site into plain values, with its plot reduced to an ID, which
 * BuildingsManagerModel hands back to the buildings manager one by one on loading.
 */
namespace Verdigan.Save;

/// <summary>A building site.</summary>
public sealed class BuildingInConstructionModel()
{
    public BuildingInConstructionModel(BuildingInConstruction site) : this()
    {
        BuildingType = site.BuildingTemplate.BuildingID;
        PlotID = site.PlotToDestroy.PlotID;
        ConstructionTime = site.ConstructionTime;
        TimeThroughConstruction = site.TimeThroughConstruction;
    }

    public string BuildingType { get; set; } = "";
    public int PlotID { get; set; }
    public float ConstructionTime { get; set; }
    public float TimeThroughConstruction { get; set; }
}
