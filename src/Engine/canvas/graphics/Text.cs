namespace Verdigan.Engine.Canvas;

/// <summary>Shows words, wrapped to the rectangle's width, with the tags of <see cref="Markup"/>.</summary>
public sealed class Text : Graphic, IMeasurable
{
    private TextRequest request = new("", Font.Default, FontStyle.Regular, 14, Literal: false);
    private TextBlock? unwrapped;
    private TextBlock? wrapped;
    private (TextBlock Block, Vector2 Room)? shrunk;

    public string Value { get => request.Value; set => Change(request with { Value = value }); }

    public Font Font { get => request.Font; set => Change(request with { Font = value }); }

    public FontStyle Style { get => request.Style; set => Change(request with { Style = value }); }

    public float FontSize { get => request.Size; set => Change(request with { Size = value }); }

    public float LineSpacing { get => request.LineSpacing; set => Change(request with { LineSpacing = value }); }

    /// <summary>Shows the text letter for letter, tags and all: for anything that the player typed.</summary>
    public bool Literal { get => request.Literal; set => Change(request with { Literal = value }); }

    public bool Wraps { get; set; } = true;

    /// <summary>When set, words that do not fit the rectangle shrink, down to this size.</summary>
    public float? SmallestSize { get; set; }

    public Vector2 Alignment { get; set; } = Anchors.Left;

    public Colour Outline { get; set; } = Colour.Black;

    public float OutlineWidth { get; set; }

    /// <summary>The words without their tags.</summary>
    public string PlainValue => Literal ? Value : Markup.Strip(Value);

    /// <summary>The room that the words take as they are drawn now.</summary>
    public Vector2 DrawnSize => Drawn.Size;

    public float DrawnFontSize => Drawn.Request.Size;

    public int LineCount => Drawn.LineCount;

    private TextBlock Unwrapped => unwrapped ??= new TextBlock(request);

    private TextBlock Drawn
    {
        get
        {
            var room = Rect.Size;
            var block = WrappedTo(room.X);
            if (SmallestSize is not { } smallest || Fits(block, room))
                return block;
            if (shrunk is { } known && known.Room == room)
                return known.Block;

            while (!Fits(block, room) && block.Request.Size > smallest)
                block = new TextBlock(request with { Size = MathF.Max(smallest, block.Request.Size - 0.5f) },
                    Wraps ? room.X : float.PositiveInfinity);
            shrunk = (block, room);
            return block;
        }
    }

    /// <summary>The size that other words would take in this element's look.</summary>
    public Vector2 Measure(string words, float maxWidth = float.PositiveInfinity) =>
        new TextBlock(request with { Value = words }, maxWidth).Size;

    public float MeasureWidth() => Unwrapped.Size.X;

    public float MeasureHeight(float width) => WrappedTo(width).Size.Y;

    internal override void Draw(Painter painter, float opacity) =>
        Drawn.Draw(painter.In(Object.ToWorld), Rect.Area, Alignment, Colour.Faded(opacity), Outline, OutlineWidth);

    private static bool Fits(TextBlock block, Vector2 room) => block.Size.X <= room.X + 0.5f && block.Size.Y <= room.Y + 0.5f;

    private TextBlock WrappedTo(float width) =>
        !Wraps || Unwrapped.Size.X <= width + 0.01f ? Unwrapped
        : wrapped is not null && MathF.Abs(wrapped.MaxWidth - width) < 0.01f ? wrapped
        : wrapped = new TextBlock(request, width);

    private void Change(TextRequest next)
    {
        if (next == request)
            return;

        (request, unwrapped, wrapped, shrunk) = (next, null, null, null);
        if (IsRunning)
            Rect.MarkLayoutDirty();
    }
}
