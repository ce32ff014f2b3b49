namespace Verdigan.OutpostUI;

/// <summary>The statistics that an outpost counts, in the sections of the statistics menu.</summary>
public sealed class StatsConfigSO : ConfigAsset
{
    public sealed class StatsSection
    {
        public required string SectionTitleLID { get; init; }
        public required IReadOnlyList<Stat> Stats { get; init; }
    }

    public sealed class Stat
    {
        public required string StatID { get; init; }
        public required string DescriptionLID { get; init; }
    }

    public required IReadOnlyList<StatsSection> Sections { get; init; }
}
