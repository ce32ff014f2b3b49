/*
 * Fills a three-column grid with one CraftCell per crafting pattern, once, when the menu is
 * created. From then on each cell keeps itself up to date, so the menu listens to no events.
 */
namespace Verdigan.OutpostUI;

/// <summary>Offers every tool, in the order in which the workshop learns to make them.</summary>
public sealed class CraftingMenu : Component
{
    public required CanvasRect ScrollViewContentObject { private get; init; }

    public static CraftingMenu Create() =>
        Ui.Menu(new MenuPanel { MenuID = MenuIds.Crafting }, Texts.CraftingTitle, width: 760,
                Ui.Scroll(Ui.Grid(columns: 3, Theme.Tight).Bind(out var list), hasGutter: false))
            .WithTipTrigger(TipGroups.ToolsAndJobs)
            .Add(new CraftingMenu { ScrollViewContentObject = list });

    /// <summary>
    /// OrderBy is stable, so tools that need the same workshop level keep the manager's order among
    /// themselves.
    /// </summary>
    protected override void OnCreated() =>
        ScrollViewContentObject.Holding(
            CraftingManager.Instance.CraftingPatterns.OrderBy(tool => tool.WorkshopLevelRequired).Select(CraftCell.Create));
}
