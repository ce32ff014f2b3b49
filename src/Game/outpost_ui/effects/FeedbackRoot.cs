namespace Verdigan.OutpostUI;

/// <summary>Everything in the outpost's scene that tells the player what just happened: sound, popups, notices and warnings.</summary>
public static class FeedbackRoot
{
    public static SceneObject Create() => new SceneObject("Feedback").Holding(
        AudioManager.CreateForOutpost(),
        new EffectsAndPopupsManager().With(new ResourcePopupCombiner()));
}
