namespace Verdigan.WorldMap;

/// <summary>The scene in which the site of the next outpost is chosen.</summary>
public static class MapScene
{
    public static IEnumerable<ISceneNode> Create() =>
    [
        new Camera().With(new SceneMainCamera()),
        AudioManager.Create(),
        SceneScreen.Create(new MapMenuIndex { ScreenMenuConfig = AssetCatalogue.Load<ScreenMenuConfigSO>("Menus/MapScreens") }),
    ];
}
