namespace Verdigan.UI;

// Components that a list may carry, but that do nothing in this edition: the scroll view follows the wheel by itself.

/// <summary>Marks a list whose content would be centred while it is too short to scroll.</summary>
public sealed class ScrollRectContentCentering : Component;

/// <summary>How strongly the wheel would throw a list.</summary>
public sealed class DesktopScrollRectSensitivityFix : Component
{
    public const float MAX_VELOCITY = 800;
    public const float ACCUMULATION_FACTOR = 5;
    public const float SCROLL_INPUT_THRESHOLD = 0.001f;

    public float Sensitivity { get; init; } = 2000;
}
