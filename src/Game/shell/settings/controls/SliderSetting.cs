namespace Verdigan.Shell;

/// <summary>The control for a setting that is a number.</summary>
public sealed class SliderSetting(Slider slider) : GameSettingUIElement_Float
{
    public static SliderSetting Create() => Ui.Dial().Bind(out var slider).Add(new SliderSetting(slider));

    protected override void OnCreated() => slider.OnValueChanged += SetBackendValue;

    protected override void RedrawFrontendWithValue(float sliderValue) => slider.SetValueQuietly(sliderValue);
}
