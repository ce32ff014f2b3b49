namespace Verdigan.UI;

/// <summary>The settings of a button that leaves the game. It does nothing by itself.</summary>
public sealed class QuitButton : Component
{
    public bool NeedsPromptConfirm { get; init; } = true;
}
