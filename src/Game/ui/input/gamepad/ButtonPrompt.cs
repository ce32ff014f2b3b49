namespace Verdigan.UI;

/// <summary>Something that can say which keys and gamepad buttons work it.</summary>
public interface IButtonPromptInfo
{
    readonly record struct ButtonPromptInfo(
        ButtonPromptConfigSO.ButtonPrompt KeyboardPrompt, ButtonPromptConfigSO.ButtonPrompt GamepadPrompt, string? PromptTextLID);

    ButtonPromptInfo[] Prompts { get; }
}

public abstract class IButtonPromptInfoBase : Component, IButtonPromptInfo
{
    public abstract IButtonPromptInfo.ButtonPromptInfo[] Prompts { get; }
}

/// <summary>Marks where a control's key would be shown. The game is played by pointer, so it removes its object.</summary>
public sealed class ButtonPrompt : Component
{
    /// <summary>One of a control's prompts, or one spelt out by hand.</summary>
    public sealed record ButtonPromptInfoInspectorChoice(
        IButtonPromptInfoBase? ButtonPromptInfoObject,
        int ButtonPromptIndex = 0,
        IButtonPromptInfo.ButtonPromptInfo? ManualButtonPromptInfo = null)
    {
        public IButtonPromptInfo.ButtonPromptInfo GetInfo()
        {
            if (ManualButtonPromptInfo is { } manual)
                return manual;
            if (ButtonPromptIndex < ButtonPromptInfoObject?.Prompts.Length)
                return ButtonPromptInfoObject.Prompts[ButtonPromptIndex];

            Log.Error(ButtonPromptInfoObject is null
                ? "The buttonPromptInfoObject was null!"
                : $"The buttonPromptInfoObject did not contain enough prompts for index {ButtonPromptIndex}!");
            return default;
        }
    }

    public ButtonPromptInfoInspectorChoice? ButtonPromptInfoObject { get; init; }

    protected override void OnCreated() => Object.Destroy();
}
