namespace Verdigan.WorldMap;

/// <summary>Ways to put things on the map.</summary>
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
