namespace Verdigan.OutpostUI;

/// <summary>The end of an outpost, told page by page.</summary>
public sealed class GameSummaryScreen : Component
{
    /// <param name="finalContinueButtonAction">Runs after the last page, in place of closing the screen.</param>
    public sealed class GameSummaryScreenContextData(Action? finalContinueButtonAction) : MenuLink.MenuLinkContextData
    {
        public Action? FinalContinueButtonAction => finalContinueButtonAction;
    }
}
