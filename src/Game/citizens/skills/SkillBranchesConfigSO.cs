namespace Verdigan.Citizens;

/// <summary>The shape of the skill tree, what each tier costs and how many points each horde earns.</summary>
public sealed class SkillBranchesConfigSO : ConfigAsset
{
    private const int UnaffordableCost = 999;

    public required IReadOnlyList<BranchGroupConfig> BranchGroups { get; init; }

    /// <summary>How many hordes in a row award one point, then two, and so on.</summary>
    public required IReadOnlyList<int> CyclesInTier { get; init; }

    public required IReadOnlyList<int> TierSkillCosts { get; init; }

    public int GetSkillCostAtTier(int level)
    {
        if (level >= 1 && level <= TierSkillCosts.Count)
            return TierSkillCosts[level - 1];

        Log.Error("No skill cost was specified for this tier! Assuming 999.");
        return UnaffordableCost;
    }

    /// <summary>The points for surviving the horde of a cycle, counted from 1; none once the tiers have run out.</summary>
    public int GetSkillsToAwardForHorde(int currentCycle)
    {
        if (currentCycle <= 0)
        {
            Log.Warning("Cycle passed in was 0, that's not supposed to happen!");
            return 0;
        }

        for (var tier = 1; tier <= CyclesInTier.Count; tier++)
        {
            currentCycle -= CyclesInTier[tier - 1];
            if (currentCycle <= 0)
                return tier;
        }

        return 0;
    }

    public sealed record BranchGroupConfig
    {
        public required string GroupTitleID { get; init; }
        public required ColourScheme.ColourInScheme ButtonColour { get; init; }
        public required ColourScheme.ColourInScheme IconColour { get; init; }
        public required ColourScheme.ColourInScheme TrackColour { get; init; }
        public required IReadOnlyList<Branch> Branches { get; init; }
    }

    public sealed record Branch
    {
        public required Sprite Icon { get; init; }
        public required IReadOnlyList<Skill> Skills { get; init; }
    }
}
