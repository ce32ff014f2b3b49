/*
 * Links a slider to a numeric setting, writing its movements and redrawing it when the setting
 * changes.
 */
namespace Verdigan.Shell;

/// <summary>The control for a setting that is a number.</summary>
public sealed class SliderSetting(Slider slider) : GameSettingUIElement
{
    public static SliderSetting Create() => Ui.Dial().Bind(out var slider).Add(new SliderSetting(slider));

    /// <summary>
    /// Setting is read at each movement, so a later Initialise redirects the writes.
    /// </summary>
    protected override void OnCreated() => slider.OnValueChanged += value => GameUserSettings.Write_Float(Setting, value);

    protected override void OnUpdateUI()
    {
        GameUserSettings.TryRead_Float(Setting, out var sliderValue, out _);
        slider.SetValueQuietly(sliderValue);
    }
}
