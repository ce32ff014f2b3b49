/*
 * Keeps the highest value seen per statistic in a single keyed record, merging an outpost's stats
 * inside a database write.
 */
namespace Verdigan.Save;

/// <summary>The best value that each statistic has reached in any outpost of any slot.</summary>
public sealed class BestStatsModel : IKeyedRecord
{
    public const string PrimaryKey = "bestStatsSave";

    public string BestStatsPrimaryKey { get; init; } = PrimaryKey;
    public Dictionary<string, float> BestStats { get; init; } = [];

    string IKeyedRecord.Key => BestStatsPrimaryKey;

    public void UpdateWithThisOutpostsStats(CurrentStatsModel outpost) => SaveDatabaseManager.ModifyDatabase(() =>
    {
        // A first value is stored even if negative; later only a greater one replaces it.
        foreach (var (id, value) in outpost.Stats)
            if (!BestStats.TryGetValue(id, out var best) || value > best)
                BestStats[id] = value;
    });

    /// <summary>
    /// A copy, so changes to it stay out of the record.
    /// </summary>
    public Dictionary<string, float> GetBestStatsForCaching() => new(BestStats);

    public void Wipe() => SaveDatabaseManager.ModifyDatabase(BestStats.Clear);
}
