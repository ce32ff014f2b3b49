/*
 * Builds the map's node tree and hands its parts to the MapScreen component that draws into them.
 * CreateForScene and CreateMenu differ in the way out and in the two fade panels, and both go
 * through Create. Create binds each node to a local variable while building, then passes these to
 * the component's required properties. The drawing and paging code reaches the tree through those
 * properties alone.
 */
namespace Verdigan.WorldMap;

public sealed partial class MapScreen
{
    private const float ToolbarHeight = 50;

    /// <summary>
    /// Create sets these once from the nodes it has just built. Being required, a node left out
    /// there is a compile error rather than a null when the map is drawn.
    /// </summary>
    public required MapSheet Sheet { private get; init; }
    public required CanvasRect OutpostSafeArea { private get; init; }
    public required CanvasRect RoadsLayer { private get; init; }
    public required CanvasRect ScribblesLayer { private get; init; }
    public required CanvasRect RedPenLayer { private get; init; }
    public required CanvasRect OutpostLayer { private get; init; }
    public required TouchButton PageLeftButton { private get; init; }
    public required TouchButton PageRightButton { private get; init; }
    public required PrestigeBadge PrestigeBadge { private get; init; }
    public required RegionMapIcon RegionMapIcon { private get; init; }
    public required ISceneNode Prompt { private get; init; }

    /// <summary>Takes the map's place behind the naming screen.</summary>
    public PanelGroup? BackgroundFadeBlocker { private get; init; }

    /// <summary>Falls over everything while the one gives way to the other.</summary>
    public PanelGroup? BackgroundFadeBlocker2 { private get; init; }

    /// <summary>
    /// The scene's map leads back to the main menu and has both fade panels, which OnCreated hides
    /// until they are needed.
    /// </summary>
    public static MapScreen CreateForScene(PanelGroup clearing, PanelGroup curtain) => Create(
        Ui.Button(Texts.MainMenuButton, icon: Icons.Home).OnPressed(() => SceneController.Instance.ReturnToMainMenu()),
        clearing, curtain);

    /// <summary>The map as a menu of the outpost, only to be looked at.</summary>
    public static MapScreen CreateMenu() =>
        Create(Ui.Button(Texts.Back, icon: Icons.Back).Closing()).Named(MenuIds.Map)
            .With(new MenuPanel { MenuID = MenuIds.Map, PauseGameWhenInMenuPath = true });

    /// <summary>
    /// The menu passes no fade panels, so code that uses them must allow for null.
    /// </summary>
    private static MapScreen Create(TouchButton wayOut, PanelGroup? clearing = null, PanelGroup? curtain = null)
    {
        // The four layers are stretched over the same 700 by 306 area, so a position means the
        // same place in each of them.
        var safeArea = Ui.Node("Safe area").Sized(700, 306).Anchored(Anchors.Centre, y: -20).Holding(
            Ui.Node("Roads").Stretched().Bind(out var roads),
            Ui.Node("Scribbles").Stretched().Bind(out var scribbles),
            Ui.Node("Red pen").Stretched().Bind(out var redPen),
            Ui.Node("Outposts").Stretched().Bind(out var outposts),
            MapCaravan.Create());

        // Both anchors lie on the top edge and so give no height. The negative inset does, making
        // a strip 50 high.
        var toolbar = Ui.Node("Toolbar")
            .Spanning(Anchors.TopLeft, Anchors.TopRight, new Insets(Theme.Wide, 0, Theme.Wide, -ToolbarHeight))
            .Holding(
                wayOut.Anchored(Anchors.Left),
                Ui.Row(Theme.Margin,
                    Ui.IconButton(Icons.Left, size: Theme.ButtonHeight).Named("Previous region").Bind(out var left),
                    PrestigeBadge.Create(size: 42).Bind(out var badge),
                    RegionMapIcon.Create(Theme.Title).Bind(out var region),
                    Ui.IconButton(Icons.Right, size: Theme.ButtonHeight).Named("Next region").Bind(out var right))
                    .Anchored(Anchors.Centre),
                Ui.Button(Texts.StampBook, icon: Icons.Stamp).Opening(MenuIds.StampBook).Anchored(Anchors.Right));

        // UpdateMapOverlay decides when this is seen, so nothing here hides it.
        var prompt = Ui.Panel().Row(0, Ui.Label(Texts.ChooseASite, Theme.Strong)).Padded(Theme.Wide, Theme.Tight)
            .Anchored(Anchors.Bottom, y: Theme.Tight);

        // As a menu it has a margin round it, which the table must cover too.
        var table = new Image { Sprite = Sprite.Load("map/table"), KeepsAspect = false, BlocksPointer = true }
            .Stretched(-Theme.Gap);

        // The same sheet goes to the board and to the component, so that Sheet.Show repaints the
        // paper that is on the board.
        var sheet = MapSheet.Create().Anchored(Anchors.Bottom);
        // The component is added with its properties already filled in, because OnCreated uses the
        // page buttons and the fade panels.
        return Ui.Node("Map").Stretched()
            .Holding(table, MapBoard.Create(sheet, safeArea, toolbar, prompt))
            .Add(new MapScreen
            {
                Sheet = sheet,
                OutpostSafeArea = safeArea,
                RoadsLayer = roads,
                ScribblesLayer = scribbles,
                RedPenLayer = redPen,
                OutpostLayer = outposts,
                PageLeftButton = left,
                PageRightButton = right,
                PrestigeBadge = badge,
                RegionMapIcon = region,
                Prompt = prompt,
                BackgroundFadeBlocker = clearing,
                BackgroundFadeBlocker2 = curtain,
            });
    }
}
