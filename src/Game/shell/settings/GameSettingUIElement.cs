/*
 * Binds a control to a setting: while the control runs it listens for that setting's changes, and
 * each change, like the start of listening, calls OnUpdateUI to redraw.
 */
namespace Verdigan.Shell;

/// <summary>A control that is bound to one setting, and shows its value however that changes.</summary>
public abstract class GameSettingUIElement : Component
{
    public GameUserSettings.Setting Setting { get; private set; }

    public bool Initialised => Setting != GameUserSettings.Setting.None;

    public void Initialise(GameUserSettings.Setting setting)
    {
        // Comes before the assignment, because it unsubscribes from whatever Setting holds, and
        // after it the old subscription would stay.
        StopListening();
        Setting = setting;
        if (IsRunning)
            Listen();
    }

    protected abstract void OnUpdateUI();

    protected override void OnActivated() => Listen();

    protected override void OnDeactivated() => StopListening();

    private void Listen()
    {
        if (!Initialised)
            return;

        GameUserSettings.AddOnValueChangeListener(Setting, OnUpdateUI);
        OnUpdateUI();
    }

    private void StopListening()
    {
        if (Initialised)
            GameUserSettings.RemoveOnValueChangeListener(Setting, OnUpdateUI);
    }
}
