using static Verdigan.Save.RegionGenerationCacheModel;

namespace Verdigan.WorldMap;

// Generating a region, and keeping it in the slot.
public sealed partial class MapScreen
{
    private const float PlayedBeforeWeight = 0.5f;

    /// <summary>The seeds of the regions that this screen has checked against the game's modifiers, or made itself.</summary>
    private readonly HashSet<long> validatedRegions = [];

    public RegionGenerationModel GenerateOrFetchLayout()
    {
        var seed = RandomTools.CreateQuorvaneApprovedSeed(
            "REGION_LAYOUT", SaveSlot.PersistantRandomSeedToUse, currentRegionIndex);
        if (TryGetAndValidateExistingRegionGeneration(seed, out var cached))
            return cached;

        var random = new XorShiftRandom((uint)seed);
        var counts = Layout.PossibleColumnConfigurations.ChooseRandom(random).GetNodesPerLayer(Layout.ColumnsPerRegion);
        if (currentRegionIndex == 0)
            counts.Insert(0, 1);

        var region = new RegionGenerationModel(
            seed,
            counts.Select((count, column) => new ColumnModel(count, GenerateLocationModifiers(count, column))),
            counts.AllAdjacentPairs().Select(pair => new RoadNetworkLayerModel(
                RoadPlanner.Connect(pair.Previous, pair.Next, random).Select(road => road.ToModel()))));
        CacheGeneratedRegion(region);
        return region;
    }

    public bool TryGetAndValidateExistingRegionGeneration(long seed, [NotNullWhen(true)] out RegionGenerationModel? region)
    {
        region = SaveSlot.RegionGenerationCacheModel.RegionGenerationModels.Find(cached => cached.Seed == seed);
        if (region is not null && validatedRegions.Add(seed))
            ValidateCachedRegionGeneration(region);
        return region is not null;
    }

    /// <summary>Repairs a region that names modifiers which the game no longer has.</summary>
    public void ValidateCachedRegionGeneration(RegionGenerationModel region)
    {
        foreach (var (index, column) in region.OutpostLayout.OutpostColumns.Index())
        {
            var ids = column.LocationModifiers;
            for (var location = 0; location < ids.Count; location++)
            {
                if (ids[location] is not { } id || ModifierSO.TryGetModifier(id, out _))
                    continue;

                if (index >= ActiveColumnIndexInRegion)
                {
                    Log.Warning($"Modifier '{id}' was missing and thus the unsettled column '{index}' will be regenerated.");
                    SaveDatabaseManager.TryModifyDatabase(
                        () => ids.Refill(GenerateLocationModifiers(column.NumOutposts, index)), InterruptedWrite.MapKept);
                    break;
                }

                // The write may be made again once a question is answered, long after this loop has moved on.
                var missing = location;
                SaveDatabaseManager.TryModifyDatabase(() => ids[missing] = null, InterruptedWrite.MapKept);
                Log.Warning($"Modifier '{id}' was missing and was thus removed from the generation.");
            }
        }
    }

    public void CacheGeneratedRegion(RegionGenerationModel region)
    {
        validatedRegions.Add(region.Seed);
        SaveDatabaseManager.TryModifyDatabase(
            () => SaveSlot.RegionGenerationCacheModel.CacheGeneratedRegion(region), InterruptedWrite.MapKept);
    }

    /// <summary>Different modifiers of the column's rating, favouring those that earlier regions did not see played.</summary>
    public List<ModifierSO> GenerateModifiersForOutpostsInColumn(XorShiftRandom random, int numOutpostsInColumn, int columnIndex)
    {
        var rating = GetModifierRatingForColumn(columnIndex);
        var played = AllModifiersPlayedUpToCurrentRegion.ToHashSet();
        var candidates = ModifierSO.GetAllModifiers(modifier => modifier.Rating == rating).Except(PermanentModifiers);
        var order = candidates.ShuffleWithDistribution(modifier => played.Contains(modifier.ID) ? PlayedBeforeWeight : 1, random);
        return [.. order.Take(numOutpostsInColumn)];
    }

    public ModifierSO.ModifierRating GetModifierRatingForColumn(int columnIndex) =>
        Layout.ModifierDifficultyPerColumn[currentRegionIndex == 0 ? columnIndex - 1 : columnIndex];

    /// <summary>One id for each location: none at the start of the run, or where the rating has run out of modifiers.</summary>
    private IEnumerable<string?> GenerateLocationModifiers(int count, int column)
    {
        var modifiers = (currentRegionIndex, column) is (0, 0)
            ? []
            : GenerateModifiersForOutpostsInColumn(RandomFor("COLUMN_ASSOCIATED_MODIFIERS", column), count, column);
        return Enumerable.Range(0, count).Select(location => modifiers.ElementAtOrDefault(location)?.ID);
    }

    /// <summary>A road from a location of one column to a location of the next.</summary>
    public readonly record struct RoadConnection(int FromIndex, int ToIndex)
    {
        public RoadConnection(RoadConnectionModel saved) : this(saved.FromIndex, saved.ToIndex)
        {
        }

        public RoadConnectionModel ToModel() => new(FromIndex, ToIndex);

        /// <summary>Whether the two cross or are the same. Roads may share an end.</summary>
        public bool IsIncompatibleWith(RoadConnection other) =>
            this == other || (FromIndex - other.FromIndex) * (ToIndex - other.ToIndex) < 0;
    }
}
