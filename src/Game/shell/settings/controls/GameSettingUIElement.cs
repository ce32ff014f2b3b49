/*
 * Binds controls to settings, with a variant for each kind of value. While running, the base
 * listens to its setting and redraws on each change; the variants read the value in OnUpdateUI and
 * pass it to a method their subclasses supply. Input goes the other way through SetBackendValue,
 * whose write raises the change event and so brings the redraw.
 */
namespace Verdigan.Shell;

/// <summary>A control that is bound to one setting, and shows its value however that changes.</summary>
public abstract class GameSettingUIElement : Component
{
    public GameUserSettings.Setting Setting { get; private set; }

    public bool Initialised => Setting != GameUserSettings.Setting.None;

    public void Initialise(GameUserSettings.Setting setting)
    {
        // Must act on the old Setting, so it precedes the assignment; a control that is not
        // running is subscribed later, by OnActivated.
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
        // If this is the first read of an option or slider, loading it raises the event just
        // subscribed to, so OnUpdateUI runs again inside this call.
        OnUpdateUI();
    }

    private void StopListening()
    {
        if (Initialised)
            GameUserSettings.RemoveOnValueChangeListener(Setting, OnUpdateUI);
    }
}

public abstract class GameSettingUIElement_String : GameSettingUIElement
{
    public void SetBackendValue(string option) => GameUserSettings.Write_String(Setting, option);

    protected abstract void SetFrontendValue(string option);

    protected override void OnUpdateUI()
    {
        if (GameUserSettings.TryRead_String(Setting, out var option))
            SetFrontendValue(option);
    }
}

public abstract class GameSettingUIElement_Int : GameSettingUIElement
{
    public void SetBackendValue(int value) => GameUserSettings.Write_Int(Setting, value);

    protected abstract void SetFrontendValue(int value);

    protected override void OnUpdateUI()
    {
        if (GameUserSettings.TryRead_Int(Setting, out var value))
            SetFrontendValue(value);
    }
}

/// <summary>
/// Works in slider positions from 0 to 1, not in the setting's own range.
/// </summary>
public abstract class GameSettingUIElement_Float : GameSettingUIElement
{
    public void SetBackendValue(float sliderValue) => GameUserSettings.Write_Float(Setting, sliderValue);

    protected abstract void RedrawFrontendWithValue(float sliderValue);

    protected override void OnUpdateUI()
    {
        GameUserSettings.TryRead_Float(Setting, out var sliderValue, out _);
        RedrawFrontendWithValue(sliderValue);
    }
}
