namespace Verdigan.OutpostUI;

/// <summary>
/// The outpost's menu index, which adds the tabbed menus and their bar, and holds the world still behind any menu.
/// </summary>
public sealed class GameMenuIndex : MenuIndex
{
    private const float TabGap = 4;

    private static readonly Dictionary<string, BottomBarTab> TabsById = [];

    public static IReadOnlyDictionary<string, BottomBarTab> Tabs => TabsById;

    public MenuLayer TabbedMenuParent { get; } = MenuLayer.Create("Tabbed menus", shade: 0.3f);
    public CanvasRect BottomBarParent { get; } = Bar("Bottom bar");
    public CanvasRect BottomBarDummyParent { get; } = Bar("Bottom bar additions");

    protected override void CreateMenus()
    {
        base.CreateMenus();
        foreach (var entry in ResourceAccess.TABBED_MENU_CONFIG.Asset.TabbedMenus)
        {
            if (CreateMenu(entry.MenuReference, TabbedMenuParent) is { } panel && entry.LinkedOnBottomBar)
                CreateTab(entry, panel.MenuID);
        }
    }

    protected override void OnFirstFrame()
    {
        OnMenuPathChanged += RefreshWorldPanAndZoomBlock;
        RefreshWorldPanAndZoomBlock();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        TabsById.Clear();
        OnMenuPathChanged -= RefreshWorldPanAndZoomBlock;
        RefreshWorldPanAndZoomBlock();
    }

    private static CanvasRect Bar(string name) =>
        Ui.Row(TabGap).Named(name).Aligned(Anchors.Bottom).Anchored(Anchors.Bottom, 0, -BottomBarTab.Overhang);

    private void CreateTab(TabbedMenuConfigSO.TabbedMenu entry, string menuID)
    {
        var dummy = BottomBarTab.CreateDummy().Holding(entry.Additions.Select(AssetCatalogue.BuildTemplate));
        var tab = TabsById[menuID] = BottomBarTab.Create(entry.BottomBarTitleLID).Named($"{menuID} tab");
        tab.Setup(menuID, entry.BottomBarIcon, dummy);
        Stage.Instantiate(tab, BottomBarParent);
        Stage.Instantiate(dummy, BottomBarDummyParent);
    }

    private void RefreshWorldPanAndZoomBlock()
    {
        EventController.Current?.RequestPanAndZoomBlockedState(IsMenuOpen, this, updateState: false);
        EventController.Current?.RequestTouchBlockedState(IsMenuOpen, this);
    }
}
