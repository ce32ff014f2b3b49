namespace Verdigan.UI;

/// <summary>Puts a scene's interface together: its main canvas, its menus and the handling of input on them.</summary>
public static class SceneScreen
{
    /// <summary>The size that every screen must fit, which is that of the largest interface scale.</summary>
    public static readonly Vector2 SmallestSize = new(888, 400);

    /// <param name="content">
    /// From back to front. The overlay menus follow it unless it holds their layer; then come the screen menus.
    /// </param>
    public static SceneMainCanvas Create(MenuIndex menus, params IEnumerable<ISceneNode> content)
    {
        var canvas = new SceneObject("Main canvas")
            .With(new CanvasRoot(SmallestSize), new CanvasScaleUpdater())
            .With(new EventController(), new EscapeKey(), new MouseHover())
            .Holding(content);
        if (menus.OverlayMenuParent.Object.Parent is null)
            canvas.Holding(menus.OverlayMenuParent.Within(Theme.Gap));

        return canvas.Holding(menus.ScreenMenuParent.Within(Theme.Gap), ModifierInfoGroup.Create(), FrontUIGroup.Create(), menus)
            .Add(new SceneMainCanvas());
    }
}
