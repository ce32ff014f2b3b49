namespace Verdigan.Engine.Canvas;

/// <summary>
/// A window onto content that may be larger, moved by dragging or by the wheel. It asks a layout for room to show it
/// all.
/// </summary>
public sealed class ScrollView : CanvasComponent, IDragTarget, IWheelTarget, IMeasurable
{
    private const float WheelStep = 48;
    private const float GlideLeftAfterASecond = 0.02f;
    private const float ShortestThumb = 0.1f;

    private Vector2 velocity;
    private bool isHeld;

    private ScrollView(CanvasRect content, bool horizontal)
    {
        (Content, Horizontal) = (content, horizontal);
        content.OnResized += () => Rect.MarkLayoutDirty();
    }

    public CanvasRect Content { get; }

    public bool Horizontal { get; }

    /// <summary>Stretched along its parent to show which part is in view; the parent is hidden when all is.</summary>
    public CanvasRect? Thumb { get; set; }

    /// <summary>How far the content can move.</summary>
    public float Range => MathF.Max(0, Along(Content.Size - Rect.Size));

    /// <summary>How far the view is from the content's top, or from its left edge.</summary>
    public float Offset
    {
        get => Horizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Forwards * Math.Clamp(value, 0, Range);
    }

    /// <summary>From 0 at the top or left to 1 at the far end.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set => Offset = value * Range;
    }

    private Vector2 Forwards => Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    /// <param name="content">A row, column or grid, which is sized to its children along the scroll and to the view
    /// across it.</param>
    public static ScrollView Create(ISceneNode content, bool horizontal = false)
    {
        content.Pivoted(Anchors.TopLeft)
            .Spanning(horizontal ? Anchors.BottomLeft : Anchors.TopLeft, horizontal ? Anchors.TopLeft : Anchors.TopRight)
            .Fitted(width: horizontal, height: !horizontal);
        return new SceneObject("Scroll view").With(new Mask()).Holding(content)
            .Add(new ScrollView(content.EnsureRect(), horizontal));
    }

    /// <summary>Scrolls as little as it takes to show a rectangle of the content.</summary>
    public void Reveal(CanvasRect item)
    {
        var (bounds, view) = (item.BoundsIn(Rect), Rect.Area);
        var before = Horizontal ? view.Left - bounds.Left : bounds.Top - view.Top;
        var beyond = Horizontal ? bounds.Right - view.Right : view.Bottom - bounds.Bottom;
        Offset += before > 0 ? -before : MathF.Max(0, beyond);
    }

    public void OnBeginDrag(PointerEvent pointer) => isHeld = true;

    public void OnDrag(PointerEvent pointer)
    {
        var moved = Rect.ScreenToLocal(pointer.Position) - Rect.ScreenToLocal(pointer.Position - pointer.Delta);
        Offset += Vector2.Dot(moved, Forwards);
        velocity += moved / Time.RealDelta * 0.3f;
    }

    public void OnEndDrag(PointerEvent pointer) => isHeld = false;

    public void OnWheel(float notches)
    {
        velocity = Vector2.Zero;
        Offset -= notches * WheelStep;
    }

    float IMeasurable.MeasureWidth() => Content.MeasureWidth();

    float IMeasurable.MeasureHeight(float width) => Content.MeasureHeight(Horizontal ? Content.MeasureWidth() : width);

    protected override void OnDeactivated() => (isHeld, velocity) = (false, Vector2.Zero);

    protected override void OnAfterFrame()
    {
        velocity *= isHeld ? 0.7f : MathF.Pow(GlideLeftAfterASecond, Time.RealDelta);
        if (velocity.LengthSquared() < 1)
            velocity = Vector2.Zero;
        Offset += isHeld ? 0 : Vector2.Dot(velocity, Forwards) * Time.RealDelta;
        PlaceThumb();
    }

    private float Along(Vector2 size) => Horizontal ? size.X : size.Y;

    private void PlaceThumb()
    {
        Thumb?.Object.Parent?.SetActive(Range > 0.5f);
        if (Thumb is null || Range <= 0.5f)
            return;

        var length = MathF.Max(ShortestThumb, Along(Rect.Size) / Along(Content.Size));
        var start = (Horizontal ? Progress : 1 - Progress) * (1 - length);
        (Thumb.AnchorMin, Thumb.AnchorMax) = Horizontal
            ? (new Vector2(start, 0), new Vector2(start + length, 1))
            : (new Vector2(0, start), new Vector2(1, start + length));
    }
}
