namespace Verdigan.Engine.Canvas;

/// <summary>
/// An object's rectangle on a canvas. It spans between two anchors in its parent's rectangle, plus a size of its own,
/// with its pivot at an offset from them. Under a <see cref="Layout"/> all of that is set by the layout.
/// </summary>
public sealed partial class CanvasRect : Component
{
    private Vector2 anchorMin = Anchors.Centre;
    private Vector2 anchorMax = Anchors.Centre;
    private Vector2 pivot = Anchors.Centre;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;

    public event Action? OnResized;

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>The size beyond the span of the anchors; with both anchors in one place, simply the size.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in the object's own units, around its pivot.</summary>
    public Rect Area { get; private set; }

    public Vector2 Size { get => Area.Size; set => SizeDelta = value - ParentArea.Size * (anchorMax - anchorMin); }

    /// <summary>In screen pixels on a screen canvas, in world units on a world canvas.</summary>
    public Rect WorldBounds => Area.Transformed(Object.ToWorld);

    /// <summary>In screen pixels, whichever kind of canvas it is on.</summary>
    public Rect ScreenBounds =>
        Object.FindAbove<CanvasRoot>() is { IsInWorld: true } && Camera.Main is { } camera
            ? WorldBounds.Transformed(camera.ToScreen)
            : WorldBounds;

    public CanvasRect? Parent => Object.Parent?.CanvasRect;

    private Rect ParentArea => Parent?.Area ?? default;

    /// <summary>This rectangle alone, in another's units.</summary>
    public Rect BoundsIn(CanvasRect other) =>
        Matrix3x2.Invert(other.Object.ToWorld, out var toOther) ? Area.Transformed(Object.ToWorld * toOther) : default;

    /// <summary>This rectangle and all the active ones below it, in another's units.</summary>
    public Rect BoundsWithChildrenIn(CanvasRect other) => Object.FindAllBelow<CanvasRect>()
        .Where(rect => rect.Object.IsActive).Aggregate(BoundsIn(other), (bounds, rect) => bounds.Union(rect.BoundsIn(other)));

    public Vector2 ScreenToLocal(Vector2 screen) =>
        Object.ToLocalPoint(Object.FindAbove<CanvasRoot>()?.FromScreen(screen) ?? screen);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        FollowParent();
    }

    internal void FollowParent()
    {
        var parent = ParentArea;
        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        Object.Place(parent.At(anchorMin + (anchorMax - anchorMin) * pivot) + anchoredPosition);

        var (before, after) = (Area, new Rect(-size * pivot, size));
        if (after == before)
            return;

        Area = after;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].CanvasRect?.FollowParent();
        if (after.Size == before.Size)
            return;

        if (!arranging && (FitHeight || Object.Find<Layout>() is not null))
            MarkLayoutDirty();
        OnResized?.Invoke();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        FollowParent();
    }
}
