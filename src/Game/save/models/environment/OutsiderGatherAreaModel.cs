/*
 * Save takes the day of the next group, the flag for today's arrivals and one OutsiderModel per
 * outsider from the gather area. Load only passes this model on, and the area does the restoring.
 */
namespace Verdigan.Save;

/// <summary>The outsiders at the gate and the day of the next group.</summary>
public sealed class OutsiderGatherAreaModel : IManagerModel
{
    public int NextOutsiderDay { get; set; }
    public bool TodaysOutsidersSpawned { get; set; }
    [CamelCase] public List<OutsiderModel> OutsiderModels { get; init; } = [];

    public void Save()
    {
        var area = OutsiderGatherArea.Instance;
        NextOutsiderDay = area.NextOutsiderDay;
        TodaysOutsidersSpawned = area.TodaysOutsidersSpawned;
        OutsiderModels.Refill(area.Outsiders.Select(outsider => new OutsiderModel(outsider)));
    }

    public void Load() => OutsiderGatherArea.Instance.Load(this);
}
