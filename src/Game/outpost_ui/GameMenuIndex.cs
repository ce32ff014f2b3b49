/*
 * Builds the outpost's tabbed menus and the tabs that lead to them, and blocks panning, zooming
 * and touch in the world while a menu is open. CreateMenus makes the menus and tabs first and
 * then, at once or when the tip database has loaded, exempts each tipped tab from being disabled
 * during its own tip. The tabs sit in a static dictionary, readable without an instance, which is
 * emptied when the index is destroyed.
 */
namespace Verdigan.OutpostUI;

/// <summary>
/// The outpost's menu index, which adds the tabbed menus and their bar, and holds the world still behind any menu.
/// </summary>
public sealed class GameMenuIndex : MenuIndex
{
    private const float TabGap = 4;

    private static readonly Dictionary<string, BottomBarTab> TabsById = [];

    /// <summary>The tip that points at each tab, during which alone that tab stays usable.</summary>
    private static readonly Dictionary<string, string> TabTips = new()
    {
        [MenuIds.Job] = TipGroups.TipID(TipGroups.BeforeTheHorde, 1),
        [MenuIds.Crafting] = TipGroups.TipID(TipGroups.CraftingTab, 0),
        [MenuIds.Defence] = DefenceMenuTabTipScript.TipID,
        [MenuIds.Skill] = TipGroups.TipID(TipGroups.SkillPoint, 0),
    };

    public static IReadOnlyDictionary<string, BottomBarTab> Tabs => TabsById;

    public MenuLayer TabbedMenuParent { get; } = MenuLayer.Create("Tabbed menus", shade: 0.3f);
    public CanvasRect BottomBarParent { get; } = Bar("Bottom bar");
    public CanvasRect BottomBarDummyParent { get; } = Bar("Bottom bar additions");

    protected override void CreateMenus()
    {
        base.CreateMenus();
        foreach (var entry in ResourceAccess.TABBED_MENU_CONFIG.Asset.TabbedMenus)
        {
            // A menu that the config does not link on the bar is still created, only without a
            // tab.
            if (CreateMenu(entry.MenuReference, TabbedMenuParent) is { } panel && entry.LinkedOnBottomBar)
                CreateTab(entry, panel.MenuID);
        }

        // The tabs must exist by now, because the exclusions are looked up through TabsById.
        if (TipDatabase.Current is { HasFinishingLoading: true })
            AddTabTipExclusions();
        else
            TipDatabase.OnTipDatabaseFinishLoading += AddTabTipExclusions;
    }

    protected override void OnFirstFrame()
    {
        OnMenuPathChanged += RefreshWorldPanAndZoomBlock;
        // The event reports only later changes, so the state at the start has to be applied by
        // hand.
        RefreshWorldPanAndZoomBlock();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        TabsById.Clear();
        TipDatabase.OnTipDatabaseFinishLoading -= AddTabTipExclusions;
        OnMenuPathChanged -= RefreshWorldPanAndZoomBlock;
        // The requests were made in this index's name, so they are brought up to date once more
        // before it goes.
        RefreshWorldPanAndZoomBlock();
    }

    private static CanvasRect Bar(string name) =>
        Ui.Row(TabGap).Named(name).Aligned(Anchors.Bottom).Anchored(Anchors.Bottom, 0, -BottomBarTab.Overhang);

    private void CreateTab(TabbedMenuConfigSO.TabbedMenu entry, string menuID)
    {
        var dummy = BottomBarTab.CreateDummy().Holding(entry.Additions.Select(AssetCatalogue.BuildTemplate));
        var tab = TabsById[menuID] = BottomBarTab.Create(entry.BottomBarTitleLID).Named($"{menuID} tab");
        tab.Setup(menuID, entry.BottomBarIcon, dummy);
        // Tips disable the tab from here on; AddTabTipExclusions later finds this component and
        // lifts that for the tab's own tip.
        tab.With(new DisabledDuringTips(tab.Object.Get<TouchButton>()));
        if (TabTips.TryGetValue(menuID, out var tipID))
            tab.With(new TipTarget(tipID, TipPlacement.Above, tab.Rect));

        // Tab and dummy are added in the same step, so the two rows keep the same order.
        Stage.Instantiate(tab, BottomBarParent);
        Stage.Instantiate(dummy, BottomBarDummyParent);
    }

    private static void AddTabTipExclusions()
    {
        // Removing the handler first keeps a later load from adding the exclusions twice; when
        // CreateMenus calls directly there is none to remove, which does no harm.
        TipDatabase.OnTipDatabaseFinishLoading -= AddTabTipExclusions;
        foreach (var (menuID, tipID) in TabTips)
        {
            // A menu listed in TabTips but without a tab ends in the warning, and the loop carries
            // on with the others.
            if (TabsById.GetValueOrDefault(menuID)?.Object.Find<DisabledDuringTips>() is { } tab)
                tab.AddTipExclusion(tipID);
            else
                Log.Warning("Could not find DisableDuringTips component!");
        }
    }

    private void RefreshWorldPanAndZoomBlock()
    {
        EventController.Current?.RequestPanAndZoomBlockedState(IsMenuOpen, this, updateState: false);
        EventController.Current?.RequestTouchBlockedState(IsMenuOpen, this);
    }
}
