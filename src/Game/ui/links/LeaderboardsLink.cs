namespace Verdigan.UI;

/// <summary>Makes the button on its object show the leaderboards, after entering the running outpost if asked to.</summary>
public sealed class LeaderboardsLink : Component
{
    public bool AutoLinkToButtonOnThisObject { get; init; } = true;
    public bool ShouldSubmitScoreIfInGameScene { get; init; }

    public void TriggerLink()
    {
        if (ShouldSubmitScoreIfInGameScene && SceneField.Game.IsRunning && GameSaveInterface.CurrentSaveFile is { } file)
            AchievementsManager.LeaderboardSubmission_Outpost(GameSaveInterface.CurrentSaveSlot, file);
        StartRoutine(AchievementsManager.ShowLeaderboards());
    }

    protected override void OnCreated()
    {
        if (AutoLinkToButtonOnThisObject)
            TouchButton.Link(this, TriggerLink);
    }
}
