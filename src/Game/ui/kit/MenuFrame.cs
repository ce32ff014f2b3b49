namespace Verdigan.UI;

/// <summary>The button that leaves a menu: a cross at the right of its header, or an arrow at the left.</summary>
public enum MenuExit { Close, Back, None }

/// <summary>
/// The window that a menu is shown in. It is as tall as its content, and never outgrows the screen: a list in it scrolls,
/// and failing that the whole window shrinks.
/// </summary>
public sealed class MenuFrame : CanvasComponent
{
    private const float HeaderHeight = 38;
    private const float OpeningSeconds = 0.1f;
    private const float OpeningScale = 0.97f;

    private float openness;
    private MenuLayer? layer;

    public required CanvasRect Window { get; init; }
    public required Text Title { get; init; }
    public required SceneObject Header { private get; init; }
    public required SceneObject HeaderItems { private get; init; }
    public required TouchButton CloseButton { get; init; }
    public required TouchButton BackButton { get; init; }
    public required PanelGroup Fade { private get; init; }

    public static MenuFrame Create(MenuPanel panel, string? titleKey, float width, IEnumerable<ISceneNode> content)
    {
        // The band reaches out over the window's padding, to its rim.
        const float Reach = 1 - Theme.Margin;
        var band = Ui.Node("Band").Stretched(new Insets(Reach, Reach, Reach, 0)).With(new Mask()).Holding(
            Ui.Swatch(Theme.Header, Theme.PanelRadius - 1).Stretched(new Insets(0, 0, 0, -Theme.PanelRadius)),
            Ui.Swatch(ColourScheme.Get(ColourInScheme.GOLDEN_BUTTON, ColourVariation.PRESSED))
                .Spanning(Anchors.BottomLeft, Anchors.BottomRight, new Insets(0, -1.2f, 0, 0)));

        var header = Ui.Node("Header").Tall(HeaderHeight - Theme.Margin + 2).Holding(band).Row(Theme.Gap,
                Ui.IconButton(Icons.Back).Named("Back").Closing().Inactive().Bind(out var back),
                Ui.Label(titleKey, Theme.Title).Grow().Bind(out var title),
                Ui.Row(gap: 6).Bind(out var items),
                Ui.IconButton(Icons.Close, ColourInScheme.RED_BUTTON).Named("Close").Closing().Bind(out var close))
            .Padded(new Insets(0, -Theme.Margin, 0, 0));

        var window = Ui.Panel().Named("Window").Column(Theme.Gap, [header, .. content]).Padded(Theme.Margin)
            .Wide(width).Anchored(Anchors.Centre);
        window.Shadow = 9;

        return panel.Named(panel.MenuID).Stretched().Holding(window).Add(new MenuFrame
        {
            Window = window.Rect,
            Title = title,
            Header = header.Object,
            HeaderItems = items.Object,
            CloseButton = close,
            BackButton = back,
            Fade = window.Add(new PanelGroup()),
        });
    }

    /// <summary>Puts figures or buttons at the right of the title.</summary>
    public MenuFrame WithHeader(params IEnumerable<ISceneNode> items)
    {
        HeaderItems.Holding(items);
        return this;
    }

    public MenuFrame WithoutHeader()
    {
        Header.SetActive(false);
        return this;
    }

    public MenuFrame WithExit(MenuExit exit)
    {
        CloseButton.ShownIf(exit == MenuExit.Close);
        BackButton.ShownIf(exit == MenuExit.Back);
        return this;
    }

    protected override void OnActivated() => (openness, layer) = (0, Object.FindAbove<MenuLayer>());

    protected override void OnAfterFrame()
    {
        var scrolls = false;
        for (var i = 0; i < Window.Object.Children.Count; i++)
            scrolls |= Window.Object.Children[i].Find<ScrollView>() is { IsRunning: true, Horizontal: false };
        Window.AtMost(height: scrolls ? Rect.Size.Y : float.PositiveInfinity);

        openness = Scalar.MoveTowards(openness, 1, Time.RealDelta / OpeningSeconds);
        var fit = Vector2.Min(Vector2.One, Rect.Size / Vector2.Max(Window.Size, Vector2.One));
        var scale = MathF.Min(fit.X, fit.Y);

        // Placed at its full size, so that it opens where it will stay.
        Window.Scaled(scale).AnchoredPosition = Vector2.Zero;
        if (layer is { KeepsClearOfTheDisplay: true })
            KeepClearOfTheDisplay();

        Window.Scaled(scale * Scalar.Lerp(OpeningScale, 1, openness));
        Fade.Opacity = openness;
    }

    /// <summary>Slides the window clear of the parts of the display that stand in its room, where it can.</summary>
    private void KeepClearOfTheDisplay()
    {
        var (wanted, room) = (Window.ScreenBounds, Rect.ScreenBounds);
        var margin = Theme.Tight * (SceneMainCanvas.Current?.Root.ScaleFactor ?? 1);

        // The bars beside the room are no concern of it, and grown by the margin would leave no place free.
        var parts = ReservedOnScreen.ScreenBounds(margin: 0);
        Span<Rect> inRoom = stackalloc Rect[parts.Length];
        var count = 0;
        foreach (var part in parts)
        {
            if (part.Overlaps(room))
                inRoom[count++] = part.Grown(margin);
        }

        if (count > 0 && FreePlacement.Nearest(wanted, room, inRoom[..count]) is var free && free != wanted)
            Window.AnchoredPosition = Rect.ScreenToLocal(free.Min) - Rect.ScreenToLocal(wanted.Min);
    }
}
