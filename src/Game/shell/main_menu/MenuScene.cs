/*
 * Assembles the title scene from its config: camera, sound, sky, landscape layers and a canvas of
 * four screens. One slide controller is made first and handed to each screen, whose buttons use it
 * to move between them, and it is finally attached beside the menu controller. The side screens
 * lie one whole screen away from the title and start inactive. The canvas and each landscape layer
 * carry a named animation group, by which the slides address them.
 */
namespace Verdigan.Shell;

/// <summary>
/// The title screen: a view of an outpost, with the save slots to its left, the credits to its right and the settings
/// above.
/// </summary>
public static class MenuScene
{
    public static IEnumerable<ISceneNode> Create()
    {
        var config = ConfigFiles.MenuScene.Asset;
        // Read once and used for both the backdrop and the landscape, so that the two agree. A
        // blood moon counts as night for the layers.
        var sky = MenuBackgroundEffectsController.SkyAt(Time.LocalNow);
        var slides = new MenuAnimationController();
        var (title, slots, credits, settings) =
            (TitleScreen.Create(slides), Slots(slides), Credits(slides), Settings(slides));

        // The Culls keys must agree with the directions given to Beside: left for the slots, right
        // for the credits, top for the settings.
        var screens = Ui.Node("Screens").Stretched()
            .Holding(
                title.Stretched(), Beside(slots, -Vector2.UnitX), Beside(credits, Vector2.UnitX), Beside(settings, Vector2.UnitY))
            .With(new MenuAnimationGroup("Screens")
            {
                Culls =
                {
                    [ScreenPosition.LEFT] = slots.Object,
                    [ScreenPosition.RIGHT] = credits.Object,
                    [ScreenPosition.TOP] = settings.Object,
                },
            });

        return
        [
            new Camera().With(new SceneMainCamera()),
            AudioManager.CreateForMenu(),
            MenuBackgroundEffectsController.Create(config.Skies[sky]),
            .. config.Landscape.Select(layer =>
                layer.Value.Create(layer.Key, isNight: sky != MenuSky.Day).With(new MenuAnimationGroup(layer.Key))),
            SceneScreen.Create(new MenuIndex { ScreenMenuConfig = config.Menus }, screens),
            new MenuController().With(slides),
        ];
    }

    /// <summary>
    /// The span is one screen in size, shifted by the direction: the slots reach from (-1, 0) to
    /// (0, 1), just left of the title, and the settings from (0, 1) to (1, 2), above it.
    /// </summary>
    private static CanvasRect Beside(CanvasRect screen, Vector2 direction) =>
        screen.Spanning(direction, direction + Vector2.One).Inactive();

    private static CanvasRect Slots(MenuAnimationController slides) => SideScreen(Texts.ChooseASlot, slides.HideLeft,
        Ui.Row(Theme.Wide, SaveSlotCell.Create(1), SaveSlotCell.Create(2), SaveSlotCell.Create(3)));

    private static CanvasRect Credits(MenuAnimationController slides) =>
        SideScreen(Texts.Credits, slides.HideRight, Framed(CreditsRoll.Create().Tall(270), width: 460));

    private static CanvasRect Settings(MenuAnimationController slides) =>
        SideScreen(Texts.Settings, slides.HideTop, Framed(SettingsPanel.Create(), SettingsPanel.Width));

    private static Box Framed(ISceneNode content, float width) => Ui.Panel().Column(0, content).Padded(Theme.Margin).Wide(width);

    /// <summary>
    /// Each caller passes the hide action for its own side, so that Back undoes the slide that
    /// leads to that screen.
    /// </summary>
    private static CanvasRect SideScreen(string titleKey, Action<bool> hide, ISceneNode content) =>
        Ui.Node(titleKey).Holding(Ui.Column(Theme.Gap,
                Ui.Row(Theme.Margin,
                    Ui.Button(Texts.Back, icon: Icons.Back).OnPressed(() => hide(false)).Sliding().With(new WayBack()),
                    Ui.Label(titleKey, Theme.Title).Outlined()),
                content)
            .Anchored(Anchors.Centre));

    public sealed class Config
    {
        public required ScreenMenuConfigSO Menus { get; init; }
        /// <summary>
        /// Needs an entry for each sky that the clock can choose, since the lookup has no fallback.
        /// </summary>
        public required IReadOnlyDictionary<MenuSky, MenuBackgroundEffectsController.Look> Skies { get; init; }

        /// <summary>The layers that slide past each other, by the group ids that the animations use.</summary>
        public required IReadOnlyDictionary<string, Diorama> Landscape { get; init; }
    }
}
