/*
 * Maps each statistic's id to its bare value on saving, and gives the dictionary to OutpostStats
 * on loading.
 */
namespace Verdigan.Save;

/// <summary>The outpost's statistics by id.</summary>
public sealed class CurrentStatsModel : IManagerModel
{
    public Dictionary<string, float> Stats { get; init; } = [];

    public void Save()
    {
        // Without this, ids that OutpostStats no longer holds would stay from an earlier save.
        Stats.Clear();
        foreach (var (id, stat) in OutpostStats.Stats)
            Stats[id] = stat.Value;
    }

    public void Load() => OutpostStats.Load(Stats);
}
