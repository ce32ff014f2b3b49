namespace Verdigan.UI;

/// <summary>Geometry between objects at different depths of a canvas.</summary>
public static class CanvasGeometry
{
    /// <summary>A point in this rectangle's units, in those of another.</summary>
    public static Vector2 RootPositionRelativeToTarget(this CanvasRect root, Vector2 rootPoint, CanvasRect targetRect) =>
        targetRect.Object.ToLocalPoint(root.Object.ToWorldPoint(rootPoint));

    /// <summary>The steps up from a child to an ancestor, or -1 if it is not one.</summary>
    public static int GetRelativeDepthOfChild(this SceneObject child, SceneObject parent) =>
        child == parent ? 0 : child.Parent?.GetRelativeDepthOfChild(parent) is >= 0 and var depth ? depth + 1 : -1;

    public static Vector2 GetAccumulatedParentScales(this SceneObject source, int parentLevels) =>
        parentLevels > 0 && source.Parent is { } parent
            ? source.LocalScale * parent.GetAccumulatedParentScales(parentLevels - 1)
            : source.LocalScale;
}
