namespace Verdigan.Shell;

/// <summary>Keeps the canvas on its object at the interface scale that the player has chosen.</summary>
public sealed class CanvasScaleUpdater : Component
{
    public void SetUIScale() =>
        Object.Get<CanvasRoot>().ReferenceSize = GameUserSettings.CurrentUIScale.CanvasReferenceResolution;

    protected override void OnCreated()
    {
        SetUIScale();
        GameUserSettings.AddOnValueChangeListener(GameUserSettings.Setting.UIScale, SetUIScale);
    }

    protected override void OnDestroyed() =>
        GameUserSettings.RemoveOnValueChangeListener(GameUserSettings.Setting.UIScale, SetUIScale);
}
