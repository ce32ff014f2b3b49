using static Verdigan.WorldMap.ModifierSO.ModifierRating;

namespace Verdigan.WorldMap;

/// <summary>What one generated set of modifiers should look like.</summary>
public sealed record ModifierGenerationConfig
{
    public int GeneratedSetSize { get; init; } = 3;
    public int NumberPlayerWillChoose { get; init; } = 1;
    public int MaxPlayerChosenNetRating { get; init; } = 1000;
    public bool AllowIncompatibilities { get; init; }

    /// <summary>How many of the set should be advantages.</summary>
    public NumTarget NumGoodTarget { get; init; }

    /// <summary>How many of the set should have each size of rating.</summary>
    public IReadOnlyDictionary<int, NumTarget> NumRatingTargets { get; init; } = new Dictionary<int, NumTarget>
    {
        [1] = new(0, TargetBehaviour.AtLeastTargetNum),
        [2] = new(0, TargetBehaviour.AtLeastTargetNum),
        [3] = new(1, TargetBehaviour.UpToTargetNum),
    };

    public IReadOnlyDictionary<int, float> RatingGenerationWeights { get; init; } =
        new Dictionary<int, float> { [1] = 1, [2] = 0.25f, [3] = 0.0625f };

    public IReadOnlyList<ModifierSO.ModifierRating> FailedGenerationBackupRatingSet { get; init; } =
        [SmallAdvantage_P1, SmallAdvantage_P1, SmallDisadvantage_N1, SmallDisadvantage_N1, LargeDisadvantage_N2];
}

/// <summary>Generation settings as an asset. The map makes its own for each location instead.</summary>
public sealed class ModifierGenerationConfigSO : ConfigAsset
{
    public ModifierGenerationConfig Config { get; init; } = new();
}

public enum TargetBehaviour { AtLeastTargetNum, UpToTargetNum, ExactlyTargetNum }

public readonly record struct NumTarget(int Target, TargetBehaviour TargetBehaviour);
