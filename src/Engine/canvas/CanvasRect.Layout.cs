namespace Verdigan.Engine.Canvas;

public sealed partial class CanvasRect
{
    private bool arranging;

    /// <summary>The width that it asks of a layout; null for whatever its content needs.</summary>
    public float? PreferredWidth { get; set => Hint(ref field, value); }

    public float? PreferredHeight { get; set => Hint(ref field, value); }

    public Vector2 MinSize { get; set => Hint(ref field, value); }

    public Vector2 MaxSize { get; set => Hint(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>Its share of the room that the other children of a row or column leave over.</summary>
    public float GrowWeight { get; set => Hint(ref field, value); }

    /// <summary>Keeps its own anchors although its parent has a layout.</summary>
    public bool IgnoresLayout { get; set => Hint(ref field, value); }

    /// <summary>Takes the width that its content needs, when no layout sizes it.</summary>
    public bool FitWidth { get; set => Hint(ref field, value); }

    public bool FitHeight { get; set => Hint(ref field, value); }

    internal bool IsQueued { get; set; }

    private bool IsLaidOut => !IgnoresLayout && Object.Parent?.Find<Layout>() is { Enabled: true };

    private CanvasRect LayoutRoot => IsLaidOut && Parent is { } parent ? parent.LayoutRoot : this;

    public float MeasureWidth() =>
        Scalar.Clamp(PreferredWidth ?? Content()?.MeasureWidth() ?? 0, MinSize.X, MaxSize.X);

    public float MeasureHeight(float width) =>
        Scalar.Clamp(PreferredHeight ?? Content()?.MeasureHeight(width) ?? 0, MinSize.Y, MaxSize.Y);

    /// <summary>Has the layout that this belongs to rebuilt at the end of the frame.</summary>
    public void MarkLayoutDirty()
    {
        if (LayoutRoot is { Object.IsActive: true } root)
            CanvasLayout.Enqueue(root);
    }

    /// <summary>Rebuilds the layout that this belongs to, and all below it, for code that must read sizes at once.</summary>
    public void RebuildLayoutNow()
    {
        var root = LayoutRoot;
        foreach (var rect in root.Object.FindAllBelow<CanvasRect>().Where(rect => !rect.IsLaidOut))
            rect.Rebuild();
    }

    internal void Rebuild()
    {
        if (IsLaidOut)
            return;

        arranging = true;
        if (FitWidth || FitHeight)
        {
            var width = FitWidth ? MeasureWidth() : Size.X;
            Size = new Vector2(width, FitHeight ? MeasureHeight(width) : Size.Y);
        }

        ArrangeChildren();
    }

    /// <summary>Puts this in a place that its parent's layout chose, given in the parent's units.</summary>
    internal void Assign(Rect place)
    {
        arranging = true;
        anchorMin = anchorMax = Anchors.TopLeft;
        var corner = place.Min - ParentArea.At(Anchors.TopLeft);
        SetOffsets(corner, corner + place.Size);
        ArrangeChildren();
    }

    private void ArrangeChildren()
    {
        arranging = false;
        if (Object.Find<Layout>() is { Enabled: true } layout)
            layout.Arrange();
    }

    /// <summary>A layout speaks for the object before any graphic behind it.</summary>
    private IMeasurable? Content() => Object.Find<Layout>() is { Enabled: true } layout ? layout : Object.Find<IMeasurable>();

    private void Hint<T>(ref T hint, T value)
    {
        if (EqualityComparer<T>.Default.Equals(hint, value))
            return;

        hint = value;
        MarkLayoutDirty();
    }
}
