/*
 * Builds one ConstructionMenuCell for each template that may be built, once, when the menu is
 * created, and afterwards merely shows or hides them. Each activation rechecks the unique
 * buildings and takes the plot from the menu link's context. The cells read that plot through the
 * static property when their button is pressed, so it has to be set while the menu is open and is
 * cleared on deactivation.
 */
namespace Verdigan.OutpostUI;

/// <summary>Offers everything that can be built on the plot that was pressed.</summary>
public sealed class ConstructionMenu : Component
{
    /// <summary>Names the plot that the menu builds on.</summary>
    public sealed class ConstructionMenuContextData : MenuLink.MenuLinkContextData
    {
        public required Plot Plot { get; init; }
    }

    private readonly List<ConstructionMenuCell> cells = [];

    /// <summary>The plot that the open menu builds on.</summary>
    public static Plot? Plot { get; private set; }

    public required CanvasRect MenuContent { private get; init; }

    public static ConstructionMenu Create() =>
        Ui.Menu(new MenuPanel { MenuID = MenuIds.Construction }, Texts.Build, width: 700,
                Ui.Scroll(Ui.Grid(columns: 2, Theme.Tight).Bind(out var list)))
            .WithTipTrigger(TipGroups.Workshop).WithTipTrigger(TipGroups.CraftingTab)
            .Add(new ConstructionMenu { MenuContent = list });

    protected override void OnCreated()
    {
        var templates = ResourceAccess.BUILDING_TEMPLATES_ASSET.Asset.GetSortedTemplates();
        foreach (var template in templates.Where(each => each.CanBuildAndDestroy))
            cells.Add(Stage.Instantiate(ConstructionMenuCell.Create(template), MenuContent));
    }

    protected override void OnActivated()
    {
        // A unique building drops off the list as soon as one is under construction, not just when
        // it is finished. Other buildings stay listed however many stand.
        var standing = BuildingsManager.Instance.BuildingTypesConstructedOrInConstruction;
        foreach (var cell in cells)
            cell.ShownIf(!(cell.BuildingTemplate.IsUniqueBuilding && standing.Contains(cell.BuildingTemplate.BuildingID)));
        // With a missing or mistyped context the plot becomes null, and a cell's button then logs
        // a warning instead of building.
        Plot = MenuLink.AssertContextDataIsNotNullAndOfType(this, out ConstructionMenuContextData? context) ? context.Plot : null;
    }

    protected override void OnDeactivated() => Plot = null;
}
