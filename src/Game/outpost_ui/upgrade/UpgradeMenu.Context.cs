namespace Verdigan.OutpostUI;

public sealed partial class UpgradeMenu
{
    /// <summary>What a building tells the upgrade menu about itself.</summary>
    public sealed class UpgradeMenuContextData : MenuLink.MenuLinkContextData
    {
        public required Building Building { get; init; }

        /// <summary>
        /// For a level, its (attribute id, value text) pairs by section id; none for a level that does not exist.
        /// </summary>
        public Func<int, Dictionary<string, List<(string Id, string Value)>>?>? AttributeGetter { get; init; }

        /// <summary>For a level, the ids of the attributes shown as icons alone, by section id.</summary>
        public Func<int, Dictionary<string, List<string>>?>? AttributeGetter_NoValue { get; init; }

        public bool AttributeGetter_NoValue_FitCellToSize { get; init; }
    }
}
