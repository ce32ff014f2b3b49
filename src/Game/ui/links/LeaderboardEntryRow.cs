namespace Verdigan.UI;

/// <summary>The parts of one line of a leaderboard.</summary>
public sealed class LeaderboardEntryRow : Component
{
    public required Text RankLabel { get; init; }
    public required Text NameLabel { get; init; }
    public required Text ScoreLabel { get; init; }
    public Image? AvatarImage { get; init; }
    public IReadOnlyList<SceneObject> ActiveIfCurrentPlayer { get; init; } = [];
}
