namespace Verdigan.OutpostUI;

public sealed partial class ConstructionMenu
{
    /// <summary>Names the plot that the menu builds on.</summary>
    public sealed class ConstructionMenuContextData : MenuLink.MenuLinkContextData
    {
        public required Plot Plot { get; init; }
    }
}
