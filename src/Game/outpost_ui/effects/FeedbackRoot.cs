namespace Verdigan.OutpostUI;

/// <summary>Everything in the outpost that tells the player what just happened: sound, popups, notices and warnings.</summary>
public sealed class FeedbackRoot : Component
{
    public static SceneObject Create() => new SceneObject("Feedback").With(new FeedbackRoot()).Holding(
        AudioManager.CreateForOutpost(),
        new EffectsAndPopupsManager().With(new ResourcePopupCombiner()));

    /// <summary>Both go at the very back of the canvas, so that they never cover a menu.</summary>
    protected override void OnActivated()
    {
        foreach (var layer in (Component[])[new NotificationManager(), new IconWarningsManager()])
            Stage.Instantiate(layer.Stretched(), SceneMainCanvas.Instance).Object.SiblingIndex = 0;
    }
}
