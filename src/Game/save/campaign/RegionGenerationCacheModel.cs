namespace Verdigan.Save;

/// <summary>The regions of a run's world map as first generated, so that later changes to the game cannot redraw them.</summary>
public sealed class RegionGenerationCacheModel
{
    public List<RegionGenerationModel> RegionGenerationModels { get; init; } = [];

    /// <summary>Keeps the first region of each seed. The caller holds the write.</summary>
    public void CacheGeneratedRegion(RegionGenerationModel region)
    {
        if (!RegionGenerationModels.Exists(cached => cached.Seed == region.Seed))
            RegionGenerationModels.Add(region);
    }

    /// <summary>The caller holds the write.</summary>
    public void ClearCache() => RegionGenerationModels.Clear();

    public sealed class RegionGenerationModel()
    {
        public RegionGenerationModel(long seed, IEnumerable<ColumnModel> columns, IEnumerable<RoadNetworkLayerModel> layers)
            : this()
        {
            Seed = seed;
            OutpostLayout.OutpostColumns.AddRange(columns);
            RoadNetwork.NetworkLayers.AddRange(layers);
        }

        public long Seed { get; set; }
        public OutpostLayoutModel OutpostLayout { get; set; } = new();
        public RoadNetworkModel RoadNetwork { get; set; } = new();
    }

    public sealed class OutpostLayoutModel
    {
        /// <summary>From left to right.</summary>
        public List<ColumnModel> OutpostColumns { get; init; } = [];
    }

    public sealed class ColumnModel()
    {
        public ColumnModel(int numOutposts, IEnumerable<string?> modifierIDs) : this()
        {
            NumOutposts = numOutposts;
            LocationModifiers.AddRange(modifierIDs);
        }

        public int NumOutposts { get; set; }

        /// <summary>One id for each location, null where it has no modifier.</summary>
        public List<string?> LocationModifiers { get; init; } = [];
    }

    public sealed class RoadNetworkModel
    {
        /// <summary>Layer k joins column k to column k + 1.</summary>
        public List<RoadNetworkLayerModel> NetworkLayers { get; init; } = [];
    }

    public sealed class RoadNetworkLayerModel()
    {
        public RoadNetworkLayerModel(IEnumerable<RoadConnectionModel> connections) : this() =>
            RoadConnections.AddRange(connections);

        public List<RoadConnectionModel> RoadConnections { get; init; } = [];
    }

    public sealed class RoadConnectionModel()
    {
        public RoadConnectionModel(int fromIndex, int toIndex) : this() => (FromIndex, ToIndex) = (fromIndex, toIndex);

        public int FromIndex { get; set; }
        public int ToIndex { get; set; }
    }
}
