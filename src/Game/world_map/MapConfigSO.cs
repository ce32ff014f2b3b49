namespace Verdigan.WorldMap;

/// <summary>How the world map is laid out and drawn.</summary>
public sealed class MapConfigSO : ConfigAsset
{
    public static MapConfigSO Asset => ResourceAccess.MAP_CONFIG.Asset;

    public required LayoutConfiguration LayoutConfig { get; init; }
    public required OutpostConfiguration OutpostConfig { get; init; }
    public required RoadConfiguration RoadConfig { get; init; }
    public required PrestigeIconConfiguration PrestigeIconConfig { get; init; }
    public required SoundConfiguration Sounds { get; init; }

    /// <summary>The printed sheets, which the regions take in turn.</summary>
    public required IReadOnlyList<MapSheet.Print> Sheets { get; init; }

    public sealed class LayoutConfiguration
    {
        public required int ColumnsPerRegion { get; init; }
        public required IReadOnlyList<ModifierSO.ModifierRating> ModifierDifficultyPerColumn { get; init; }
        public IReadOnlyList<ColumnConfiguration> PossibleColumnConfigurations { get; init; } = [];
        public Vector2 OutpostMinimumSpacing { get; init; } = new(100, 50);

        /// <param name="ColumnNodeConfiguration">One digit for each column: 343 means three, four and three locations.</param>
        public readonly record struct ColumnConfiguration(int ColumnNodeConfiguration)
        {
            public static ColumnConfiguration Parse(string digits, IFormatProvider? culture) => new(int.Parse(digits, culture));

            public List<int> GetNodesPerLayer(int expectedNumColumns) =>
                [.. $"{ColumnNodeConfiguration}"[..expectedNumColumns].Select(digit => digit - '0')];
        }
    }

    public sealed class OutpostConfiguration
    {
        public required Sprite NoOutpostSprite { get; init; }
        public Material? NoOutpostMaterial { get; init; }
        public Colour NoOutpostColour { get; init; } = Colour.White;
        public Material? OutpostMaterial { get; init; }
        public Colour OutpostColour { get; init; } = Colour.White;
        public Material? InteractableMaterial { get; init; }
        public Material? BlockedMaterial { get; init; }
        public required IReadOnlyList<LevelPair> BaseLevelSprites { get; init; }
        public required IReadOnlyList<LevelPair> WallLevelSprites { get; init; }

        public Sprite? GetBaseSprite(int level) => BaseLevelSprites.LastOrDefault(pair => pair.Level <= level)?.Sprite;

        public Sprite? GetWallSprite(int level) => WallLevelSprites.LastOrDefault(pair => pair.Level <= level)?.Sprite;

        /// <summary>The picture from a level upwards.</summary>
        public sealed record LevelPair(int Level, Sprite Sprite);
    }

    public sealed class RoadConfiguration
    {
        /// <summary>The pen line over a road that the caravan has travelled.</summary>
        public required MapRoad.Style RoadSharpieTemplate { get; init; }

        public required IReadOnlyList<WeightedRoadTemplate> MapRoadTemplates { get; init; }

        public sealed class WeightedRoadTemplate
        {
            public required string RoadTypeID { get; init; }

            /// <summary>May hold {ID}, {REGION_NUM} and {ROAD_NUM}.</summary>
            public required string RoadLabel { get; init; }

            public required MapRoad.Style MapRoadTemplate { get; init; }
            public required int Weight { get; init; }
            public required float WindinessMultiplier { get; init; }
        }
    }

    public sealed class PrestigeIconConfiguration
    {
        /// <summary>Added round the badge once for each time that the run has been through all the icons.</summary>
        public required Sprite RepeatingIconTemplate { get; init; }

        public required IReadOnlyList<CompositeIcon> PrestigeIcons { get; init; }

        /// <param name="Sprites">From back to front.</param>
        public sealed record CompositeIcon(IReadOnlyList<Sprite> Sprites);
    }

    public sealed record SoundConfiguration(SoundCue Crickets, SoundCue Campfire, SoundCue Engine, SoundCue MapFound);
}
