namespace Verdigan.UI;

/// <summary>Makes the button on its object show the player's achievements.</summary>
public sealed class AchievementsLink : Component
{
    public bool AutoLinkToButtonOnThisObject { get; init; } = true;

    public void TriggerLink() => StartRoutine(AchievementsManager.ShowAchievements());

    protected override void OnCreated()
    {
        if (AutoLinkToButtonOnThisObject)
            TouchButton.Link(this, TriggerLink);
    }
}
