/*
 * Holds the running outpost's statistics by ID, beside a cached copy of the best values from the
 * save database. Load fills the table first, since a change to an ID that it lacks is logged and
 * dropped. Changes only set a flag; PropagateChanges later passes them on through the stats and
 * raises OnStatsUpdated once, however many were made in between. The best values move separately,
 * when UpdateBestStatsCache is called.
 */
namespace Verdigan.Core;

/// <summary>The running outpost's statistics, and the best value of each over all outposts.</summary>
public static class OutpostStats
{
    private static readonly OrderedDictionary<string, Stat> stats = [];
    private static bool haveStatsChangedThisFrame;

    static OutpostStats() => GameLoop.OnShutdown += Reset;

    public static event Action? OnStatsUpdated;

    /// <summary>
    /// This is the live table, not a copy. Load puts new Stat objects in it, so one held from
    /// before a load no longer follows the outpost.
    /// </summary>
    public static IReadOnlyDictionary<string, Stat> Stats => stats;

    /// <summary>The best values as of the last load or save.</summary>
    public static IReadOnlyDictionary<string, float>? BestStatsCache { get; private set; }

    /// <summary>Replaces the statistics with the saved ones. Any that the save lacks start at 0.</summary>
    public static void Load(IEnumerable<KeyValuePair<string, float>> existingSavedStats)
    {
        stats.Clear();
        foreach (var (id, value) in existingSavedStats)
            stats[id] = new Stat(id, value);
        // TryAdd leaves saved values alone: a stat saved as 12 stays 12, and one missing from the
        // save is added at 0. A saved ID that the configuration lacks is kept.
        foreach (var configured in ResourceAccess.STATS_CONFIG.Asset.Sections.SelectMany(section => section.Stats))
            stats.TryAdd(configured.StatID, new Stat(configured.StatID, 0));
    }

    public static void IncrementCurrentValue(string statID) => AddToCurrentValue(statID, 1);

    public static void AddToCurrentValue(string statID, int amount)
    {
        if (FindToChange(statID) is not { } stat)
            return;

        stat.AddToCurrentValue(amount);
        haveStatsChangedThisFrame = true;
    }

    /// <summary>Raises a statistic to a value, and never lowers it.</summary>
    public static void SetCurrentValue(string statID, int val)
    {
        // With the value at 10, both 7 and 10 end here without marking a change, while 12 goes
        // through.
        if (FindToChange(statID) is not { } stat || stat.Value >= val)
            return;

        stat.SetCurrentValue(val);
        haveStatsChangedThisFrame = true;
    }

    public static bool TryGetStat(string statID, [NotNullWhen(true)] out Stat? stat)
    {
        if (!stats.TryGetValue(statID, out stat))
            Log.Warning(Missing(statID));
        return stat is not null;
    }

    public static bool TryGetStatValue(string statID, out float value)
    {
        value = TryGetStat(statID, out var stat) ? stat.Value : 0;
        return stat is not null;
    }

    public static bool TryGetStatValue_Int(string statID, out int value)
    {
        var found = TryGetStatValue(statID, out var exact);
        // The cast drops the fraction, so 7.9 reads as 7. A stat that was not found gives 0.
        value = (int)exact;
        return found;
    }

    public static bool TryGetBestStatValue(string statID, out float bestValue)
    {
        // Assigned first because the lookup is skipped when the cache is null, which would leave
        // the result unset. Comparing with true counts that case as not found.
        bestValue = 0;
        if (BestStatsCache?.TryGetValue(statID, out bestValue) == true)
            return true;

        Log.Warning(BestStatsCache is null
            ? "The best stats cache has not yet been initialised!"
            : $"No best stat was found with ID {statID}! Assuming the value to be 0.");
        return false;
    }

    public static bool TryGetBestStatValue_Int(string statID, out int bestValue)
    {
        var found = TryGetBestStatValue(statID, out var exact);
        bestValue = (int)exact;
        return found;
    }

    public static void UpdateBestStatsCache() => BestStatsCache = SaveDatabaseManager.BestStatsModel.GetBestStatsForCaching();

    /// <summary>Forgets the records of every other outpost.</summary>
    public static void WipeBestStats()
    {
        SaveDatabaseManager.WipeBestStats();
        // The running outpost's records go back in after the wipe, taken from its save file's
        // model and not from the live table. Without a current file the records stay empty. The
        // cache is read last so that it shows the result.
        if (GameSaveInterface.CurrentSaveFile is { } file)
            SaveDatabaseManager.BestStatsModel.UpdateWithThisOutpostsStats(file.CurrentStatsModel);
        UpdateBestStatsCache();
    }

    public static void CheckAllCurrentValues()
    {
        foreach (var stat in stats.Values)
            stat.CheckBestValue();
    }

    public static void PropagateChanges()
    {
        if (!haveStatsChangedThisFrame)
            return;

        // Cleared before anything is passed on, so that a change made in response sets it again
        // and goes out with the next call instead of being lost.
        haveStatsChangedThisFrame = false;
        foreach (var stat in stats.Values)
            stat.PropagateChanges();
        OnStatsUpdated?.Invoke();
    }

    /// <summary>
    /// Logs an error for an unknown ID and returns null, on which the callers give up without
    /// marking a change.
    /// </summary>
    private static Stat? FindToChange(string statID)
    {
        if (!stats.TryGetValue(statID, out var stat))
            Log.Error(Missing(statID));
        return stat;
    }

    private static string Missing(string statID) => $"Could not find stat with the ID '{statID}'!";

    private static void Reset()
    {
        // Static state would otherwise outlast the shutdown, and the event would hold on to its
        // old subscribers.
        stats.Clear();
        (BestStatsCache, OnStatsUpdated, haveStatsChangedThisFrame) = (null, null, false);
    }
}
