namespace Verdigan.WorldMap;

/// <summary>The scene in which the site of the next outpost is chosen.</summary>
public static class MapScene
{
    public static IEnumerable<ISceneNode> Create()
    {
        // The curtain has a canvas of its own so that it covers the naming screen too, which opens behind it.
        var curtain = new Box { Colour = Theme.Edge }.Named("Curtain").Stretched().Add(new PanelGroup());
        var clearing = new Image { Sprite = Sprite.Load("map/arrival"), Covers = true, BlocksPointer = true }
            .Named("Clearing").Stretched().Add(new PanelGroup());
        var menus = new MapMenuIndex { ScreenMenuConfig = ConfigFiles.MapScreens.Asset };

        return
        [
            new Camera().With(new SceneMainCamera()),
            AudioManager.Create(),
            new MapSceneController(),
            SceneScreen.Create(menus, MapScreen.CreateForScene(clearing, curtain), clearing),
            new SceneObject("Curtain canvas").With(new CanvasRoot(SceneScreen.SmallestSize, order: 1)).Holding(curtain),
        ];
    }
}

/// <summary>Sets time running again, whatever speed the last outpost was left at.</summary>
public sealed class MapSceneController : Singleton<MapSceneController>
{
    protected override void OnFirstFrame() => Time.Scale = 1;
}
