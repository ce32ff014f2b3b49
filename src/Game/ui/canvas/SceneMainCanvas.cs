namespace Verdigan.UI;

/// <summary>
/// A scene's main canvas. Canvas positions are in canvas units from its centre; screen positions are in pixels.
/// </summary>
public sealed class SceneMainCanvas : Singleton<SceneMainCanvas>
{
    /// <summary>The margins that the middle of a popup or a tip keeps from the edges.</summary>
    public Insets PopupSafeArea { get; init; } = new(130, 60);

    public CanvasRoot Root => field ??= Object.Get<CanvasRoot>();

    public static CanvasRoot Canvas => Instance.Root;
    public static CanvasRect CanvasRect => Canvas.Rect;
    public static Vector2 CanvasToScreenRatio => Canvas.Object.LocalScale;
    public static Vector2 CanvasScreenSize => CanvasRect.Size * CanvasToScreenRatio;

    public static Vector2 ScreenToCanvasPos(Vector2 screenPos) => (screenPos - CanvasScreenSize / 2) / CanvasToScreenRatio;

    public static Vector2 CanvasToScreenPos(Vector2 canvasPos) => canvasPos * CanvasToScreenRatio + CanvasScreenSize / 2;

    public static Vector2 WorldToCanvasPos(Camera cam, Vector2 worldPos) => ScreenToCanvasPos(cam.WorldToScreen(worldPos));

    public static Vector2 CanvasToWorldPos(Camera cam, Vector2 canvasPos) => cam.ScreenToWorld(CanvasToScreenPos(canvasPos));

    public static Vector2 ClampCanvasPosToTipSafeArea(Vector2 canvasPos) =>
        Instance.PopupSafeArea.Shrink(CanvasRect.Area).Clamp(canvasPos);

    /// <summary>The bounds of a rectangle and everything in it, as canvas positions.</summary>
    public static Rect CalculateRelativeBounds(CanvasRect rect) => rect.BoundsWithChildrenIn(CanvasRect);
}
