namespace Verdigan.WorldMap;

/// <summary>An area of one fixed size that is scaled to fit the screen, so that a map has the same shape in every window.</summary>
public sealed class MapBoard : CanvasComponent
{
    public static readonly Vector2 Size = new(888, 500);

    public static MapBoard Create(params IEnumerable<ISceneNode> content) =>
        Ui.Node("Board").Sized(Size.X, Size.Y).Holding(content).Add(new MapBoard());

    protected override void OnAfterFrame()
    {
        var fit = SceneMainCanvas.Canvas.Rect.Size / Size;
        this.Scaled(MathF.Min(fit.X, fit.Y));
    }
}

/// <summary>The words that things are put on the map in.</summary>
public static class MapNodes
{
    /// <summary>Puts a thing's pivot at a point measured from the lower left corner of its parent.</summary>
    public static T PinnedAt<T>(this T node, Vector2 point) where T : ISceneNode
    {
        var rect = node.EnsureRect();
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (Anchors.BottomLeft, Anchors.BottomLeft, point);
        return node;
    }

    /// <summary>Shows a sprite at its native size and about its own pivot.</summary>
    public static Image Showing(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
        return image.Pivoted(sprite?.Pivot ?? Anchors.Centre);
    }
}
