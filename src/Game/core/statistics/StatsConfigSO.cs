namespace Verdigan.Core;

/// <summary>The statistics that are counted, in the sections and order of the statistics menu.</summary>
public sealed class StatsConfigSO : ConfigAsset
{
    public required IReadOnlyList<StatsSection> Sections { get; init; }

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
}
