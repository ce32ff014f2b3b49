/*
 * Maps each prompt to a sprite through a configured list, which a static lookup searches in the
 * single loaded asset.
 */
namespace Verdigan.UI;

/// <summary>The picture of each key and gamepad button that a prompt can name.</summary>
public sealed class ButtonPromptConfigSO : SingletonConfigAsset<ButtonPromptConfigSO>
{
    public enum ButtonPrompt
    {
        None, LeftClick, RightClick, MiddleMouse,
        GamepadNorth, GamepadSouth, GamepadEast, GamepadWest, GamepadLB, GamepadRB, GamepadSelect, GamepadStart,
        Escape, Spacebar, K_1, K_5, K_M, Shift, GamepadLeftStickPress, GamepadRightStickPress,
    }

    public sealed record ButtonPromptIcon(ButtonPrompt ButtonPrompt, Sprite Icon);

    public IReadOnlyList<ButtonPromptIcon> ButtonPromptIcons { get; init; } = [];

    public static bool TryGetIconForButtonPrompt(ButtonPrompt prompt, out Sprite? icon)
    {
        // The first matching entry wins. A missing asset or an unlisted prompt leaves the icon
        // null.
        icon = prompt == ButtonPrompt.None
            ? null
            : SingletonAsset?.ButtonPromptIcons.FirstOrDefault(entry => entry.ButtonPrompt == prompt)?.Icon;
        // None succeeds with a null icon, so callers must check the icon even when this returns
        // true.
        return icon is not null || prompt == ButtonPrompt.None;
    }
}
