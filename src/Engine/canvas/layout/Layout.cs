namespace Verdigan.Engine.Canvas;

/// <summary>Places and sizes the active children of its object, and measures as much as they need.</summary>
public abstract class Layout : CanvasComponent, IMeasurable
{
    private readonly List<CanvasRect> items = [];

    public Insets Padding { get; set => Change(ref field, value); }

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where the children sit when there is room to spare; see <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchors.Centre;

    /// <summary>
    /// Whether children without a size of their own fill their place: a row's height, a column's width, a cell.
    /// </summary>
    public bool Stretch { get; set => Change(ref field, value); } = true;

    protected List<CanvasRect> Items => items;

    public float MeasureWidth()
    {
        Gather();
        return ContentWidth() + Padding.Total.X;
    }

    public float MeasureHeight(float width)
    {
        Gather();
        return ContentHeight(width - Padding.Total.X) + Padding.Total.Y;
    }

    internal void Arrange()
    {
        Gather();
        Arrange(Padding.Shrink(Rect.Area));
    }

    protected abstract float ContentWidth();

    protected abstract float ContentHeight(float width);

    protected abstract void Arrange(Rect area);

    protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    protected float Widest()
    {
        var widest = 0f;
        foreach (var item in items)
            widest = MathF.Max(widest, item.MeasureWidth());
        return widest;
    }

    protected float WidthIn(CanvasRect item, float room) =>
        Stretch && item.PreferredWidth is null
            ? MathF.Min(room, item.MaxSize.X)
            : item.PreferredWidth ?? MathF.Min(room, item.MeasureWidth());

    protected float HeightIn(CanvasRect item, float width, float room) =>
        Stretch && item.PreferredHeight is null ? MathF.Min(room, item.MaxSize.Y) : item.MeasureHeight(width);

    /// <summary>Puts a child of a given size in a place, aligned within it.</summary>
    protected void Put(CanvasRect item, Rect place, Vector2 size) =>
        item.Assign(new Rect(place.Min + (place.Size - size) * Alignment, size));

    protected void Fill(CanvasRect item, Rect place)
    {
        var width = WidthIn(item, place.Width);
        Put(item, place, new Vector2(width, HeightIn(item, width, place.Height)));
    }

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsRunning)
            Rect.MarkLayoutDirty();
    }

    private void Gather()
    {
        items.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is { IsActiveSelf: true, CanvasRect: { IgnoresLayout: false } rect })
                items.Add(rect);
        }
    }
}
