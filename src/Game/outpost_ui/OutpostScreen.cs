/*
 * Assembles the outpost's camera and interface from the screen config and keeps no state beyond
 * its layout constants. Create makes the menu index first, then places the index's layers and bars
 * among the countdowns, the corner displays and the tips. CreateCamera, Hud and ClockCorner each
 * build one kind of piece for it.
 */
namespace Verdigan.OutpostUI;

/// <summary>
/// Everything through which the player sees and steers the outpost: the camera, the heads-up display and the menus.
/// </summary>
public static class OutpostScreen
{
    /// <summary>
    /// Used both to place the corner pieces and in the menus' top inset, so the two move together.
    /// </summary>
    private const float EdgeMargin = 6;
    /// <summary>
    /// Gives the clock corner its height and also enters the menus' top inset, 48 + 6 plus the
    /// tight gap, so a taller bar pushes the menus down by the same amount.
    /// </summary>
    private const float BarHeight = 48;

    /// <summary>The room between the top bar and the tabs, which stay usable beside overlay and tabbed menus.</summary>
    private static readonly Insets BetweenBars = new(Theme.Gap, BarHeight + EdgeMargin + Theme.Tight, Theme.Gap, 45);

    public static SceneObject Create()
    {
        var config = ConfigFiles.OutpostScreen.Asset;
        // Built before the tree below, which takes two menu layers and two bottom bars from it.
        var menus = new GameMenuIndex { OverlayMenuConfig = config.OverlayMenus, ScreenMenuConfig = config.ScreenMenus };
        // The order of the pieces matters: the countdowns come first so that menus cover them,
        // overlay menus follow tabbed ones, and the tips come last to lie over the rest.
        return new SceneObject("Outpost screen").Holding(
            CreateCamera(config),
            SceneScreen.Create(menus,
                Hud("Behind the menus",
                    CountdownAreaUI.Create(config.Countdowns).WithTip(TipGroups.TimeAndView, 0, TipPlacement.LeftOf)
                        .Anchored(Anchors.TopRight, -EdgeMargin, -BetweenBars.Top).With(new ReservedOnScreen())),
                menus.TabbedMenuParent.Within(BetweenBars).ClearOfTheDisplay(),
                menus.OverlayMenuParent.Within(BetweenBars).ClearOfTheDisplay(),
                Hud("Beside the menus",
                    Ui.Row(Theme.Tight, TopBarDisplay.Create(), IdlePeopleNotification.Create())
                        .Anchored(Anchors.TopLeft, EdgeMargin, -EdgeMargin).With(new ReservedOnScreen()),
                    ClockCorner(config).Anchored(Anchors.TopRight, -EdgeMargin, -EdgeMargin).With(new ReservedOnScreen()),
                    menus.BottomBarParent.With(new ReservedOnScreen()),
                    menus.BottomBarDummyParent,
                    SkillPointAnimation.Create()),
                TipsRoot.Create()));
    }

    /// <summary>
    /// The configured zoom is half the height of the view, so a larger value shows more land.
    /// </summary>
    private static Camera CreateCamera(OutpostScreenConfig config) =>
        new Camera { HalfHeight = config.CameraZoom }.At(config.CameraPosition)
            .With(new CameraClampToBounds(config.CameraBounds), new MovementController(), new InWorldTouchHandler());

    /// <summary>A layer of the display, which leaves the screen when the run ends.</summary>
    private static CanvasRect Hud(string name, params IEnumerable<ISceneNode> pieces) =>
        Ui.Node(name).Stretched().With(new SafeAreaFitter(), new DisableOnGameOverAnimation()).Holding(pieces);

    /// <summary>
    /// The speed selector carries tip 1 of the group whose tip 0 belongs to the countdowns in
    /// Create, so a change to that group's order affects both places.
    /// </summary>
    private static Box ClockCorner(OutpostScreenConfig config) =>
        Ui.Panel().Named("Clock corner").Tall(BarHeight).Row(Theme.Tight,
                ClockDisplay.Create(config.Clock),
                FastForwardSelector.Create().WithTip(TipGroups.TimeAndView, 1, TipPlacement.Below),
                Ui.Space(2),
                Ui.IconButton(Icons.Stats, size: 30).Named("Statistics").With(new OutpostInfoButton()),
                Ui.IconButton(Icons.Pause, size: 30).Named("Pause").Opening(MenuIds.Pause, MenuLinkBehaviour.AbsolutePath)
                    .With(new WayBack()))
            .Padded(new Insets(3, 0, Theme.Gap, 0));
}
