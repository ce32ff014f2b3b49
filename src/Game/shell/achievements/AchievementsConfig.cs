namespace Verdigan.Shell;

/// <summary>How the achievements are presented, in the order of their screen.</summary>
public sealed class AchievementsConfig : ConfigAsset
{
    public static AchievementsConfig Asset => ConfigFiles.Achievements.Asset;

    public required IReadOnlyList<Achievement> Achievements { get; init; }

    /// <param name="Goal">Only for one that is earned by degrees.</param>
    public sealed record Achievement(string ID, string TitleLID, string DescriptionLID, Sprite Icon, int? Goal = null);
}
