namespace Verdigan.WorldMap;

// A completed outpost whose file is lost still stands on the map. Its column is settled, the roads to the outposts on
// either side of it may leave only one site where it can have stood, and the stamp book may still know its hardship and
// its name.
public sealed partial class MapScreen
{
    /// <summary>The site of the column's completed outpost whose file cannot be read, where the roads tell it.</summary>
    private (MapOutpost Site, OutpostFacts Facts)? FindLostOutpost(int column)
    {
        var number = RegionSaveFileStartingIndex + column;
        if (column >= ActiveColumnIndexInRegion || allPrestigedOutpostSaveFiles[number] is not null)
            return null;

        IEnumerable<MapOutpost> sites = outpostLocations[column];
        if (column > 0 && outpostLocations[column - 1].SingleOrDefault(site => site.HasOutpost) is { } previous)
            sites = sites.Where(site => IsRoad(column - 1, previous.IndexInColumn, site.IndexInColumn));
        if (column + 1 < outpostLocations.Count && FileOfOutpost(number + 1) is { } next)
            sites = sites.Where(site => IsRoad(column, site.IndexInColumn, next.OutpostCreationInfo.IndexInMapColumn));

        // Where the roads leave several sites, the one whose hardship the stamp book met while this outpost was played is it.
        var candidates = sites.ToList();
        if (candidates.Count > 1)
            candidates = [.. candidates.Where(site => NamesToldOf(number, site).Count > 0)];

        return candidates is [var only] ? (only, OutpostFacts.OfLostFile(NamesToldOf(number, only) is [var name] ? name : null))
            : null;
    }

    /// <summary>
    /// The names that the stamp book gives an outpost that met the site's hardship, or earned its stamp, while the lost
    /// outpost was being played: after the outpost before it was completed, before the one after it was founded.
    /// </summary>
    private List<string> NamesToldOf(int number, MapOutpost site)
    {
        if (site.AssociatedModifier is not { } hardship)
            return [];

        var after = allPrestigedOutpostSaveFiles.ElementAtOrDefault(number - 1)?.PrestigedUTC ?? SaveSlot.RunDateTimeCreated;
        var before = FileOfOutpost(number + 1)?.FoundedUTC;
        var records = SaveDatabaseManager.SaveInfoModel;
        (string Name, long When)[] told =
        [
            .. records.ModifierCollectionRecords.Where(stamp => stamp.IsFor(hardship.ID, SaveSlot.RunDifficulty))
                .Select(stamp => (stamp.NameOfOutpostCollectedIn, stamp.CollectedUTC)),
            .. records.ModifierDiscoveryRecords.Where(met => met.ModifierID == hardship.ID)
                .Select(met => (met.NameOfOutpostDiscoveredIn, met.DiscoveredUTC)),
        ];

        return [.. told.Where(record => IsBetween(record.When, after, before) && record.Name.Length > 0)
            .Select(record => record.Name).Distinct()];
    }

    /// <summary>The file of the run's outpost of this number, which is the running game's for the active column.</summary>
    private SaveFileModel? FileOfOutpost(int number) =>
        number < ActiveColumnIndex ? allPrestigedOutpostSaveFiles[number]
        : number == ActiveColumnIndex && !IsInMapScene && GameSaveInterface.HasCurrentSaveFile ? GameSaveInterface.CurrentSaveFile
        : null;

    private bool IsRoad(int layer, int from, int to) => roadConnections[layer].ContainsKey(new RoadConnection(from, to));

    private static bool IsBetween(long when, long after, long? before) =>
        SavedTime.ToDateTime(when) > SavedTime.ToDateTime(after)
        && (before is not { } end || SavedTime.ToDateTime(when) < SavedTime.ToDateTime(end));
}
