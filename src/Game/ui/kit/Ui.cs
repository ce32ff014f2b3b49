namespace Verdigan.UI;

/// <summary>
/// The widgets that every screen is built from. Each comes detached, ready to be shaped with <see cref="CanvasNodes"/>.
/// This part has the surfaces and the layouts.
/// </summary>
public static partial class Ui
{
    /// <summary>A rectangle with nothing to see.</summary>
    public static CanvasRect Node(string name) => new SceneObject(name).EnsureRect();

    public static CanvasRect Row(float gap, params IEnumerable<ISceneNode> children) => Node("Row").Row(gap, children);

    public static CanvasRect Column(float gap, params IEnumerable<ISceneNode> children) => Node("Column").Column(gap, children);

    public static CanvasRect Grid(int columns, float gap, params IEnumerable<ISceneNode> children) =>
        Node("Grid").Grid(columns, gap, children);

    public static CanvasRect Space(float size) => Node("Space").Sized(size);

    /// <summary>Takes up the spare room of a row or column, pushing its neighbours apart.</summary>
    public static CanvasRect Spring() => Node("Spring").Grow();

    /// <summary>A surface that floats over the scene and stops the pointer.</summary>
    public static Box Panel() =>
        new Box { Colour = Theme.Panel, CornerRadius = Theme.PanelRadius, Outline = Theme.Rim, OutlineWidth = 1, Shadow = 4 }
            .Named("Panel");

    /// <summary>A lighter card within a panel: a row of a list, or a section.</summary>
    public static Box Inset() => new Box { Colour = Theme.Inset, CornerRadius = Theme.Radius + 1 }.Named("Inset");

    /// <summary>A dark hollow for a figure or a gauge.</summary>
    public static Box Well() => new Box { Colour = Theme.Well, CornerRadius = Theme.Radius }.Named("Well");

    /// <summary>A plain patch of colour that lets the pointer through.</summary>
    public static Box Swatch(Colour colour, float radius = 0) =>
        new() { Colour = colour, CornerRadius = radius, BlocksPointer = false };

    public static Box Divider() => Swatch(Theme.Rim.Faded(0.7f)).Named("Divider").Tall(1);

    /// <summary>A small heading with a rule running on from it.</summary>
    public static CanvasRect Section(string key) =>
        Row(Theme.Gap, Label(key, Theme.Strong).Tinted(Theme.Accent), Divider().Grow());

    /// <summary>A list that scrolls once it outgrows its height or, placed straight in a menu, the screen.</summary>
    /// <param name="content">A column or grid, or a row for a horizontal list.</param>
    /// <param name="hasGutter">Keeps the content clear of the scroll bar.</param>
    public static ScrollView Scroll(ISceneNode content, bool horizontal = false, bool hasGutter = true)
    {
        const float Thickness = 4;
        var layout = content.Object.Get<Layout>();
        if (hasGutter)
            layout.Padding = horizontal ? layout.Padding with { Bottom = Theme.Gap } : layout.Padding with { Right = Theme.Gap };

        var track = Swatch(Theme.Well, Thickness / 2).Named("Scroll bar").Inactive()
            .Holding(Swatch(Theme.FaintInk, Thickness / 2).Stretched().Bind(out var thumb));
        if (horizontal)
            track.Spanning(Anchors.BottomLeft, Anchors.BottomRight, new Insets(0, -Thickness, 0, 0));
        else
            track.Spanning(Anchors.BottomRight, Anchors.TopRight, new Insets(-Thickness, 0, 0, 0));

        var view = ScrollView.Create(content, horizontal).Holding(track);
        view.Thumb = thumb.Rect;
        return view;
    }

    /// <summary>A menu's window, with a title and a close button over a column of content.</summary>
    /// <param name="titleKey">Null for a menu that sets its own <see cref="MenuFrame.Title"/>.</param>
    public static MenuFrame Menu(MenuPanel panel, string? titleKey, float width, params IEnumerable<ISceneNode> content) =>
        MenuFrame.Create(panel, titleKey, width, content);

    /// <summary>A canvas to stand in the world, on which widgets look their usual size at the opening zoom.</summary>
    public static CanvasRoot WorldCanvas(string name, params IEnumerable<ISceneNode> content) =>
        CanvasRoot.InWorld(name).Scaled(1 / 180f).Holding(content);

    /// <summary>Cuts the box's children to its own rounded shape.</summary>
    public static Box Clipped(this Box box) => box.With(new Mask { CornerRadius = box.CornerRadius });

    public static T Tinted<T>(this T graphic, Colour colour) where T : Graphic
    {
        graphic.Colour = colour;
        return graphic;
    }

    public static T Tinted<T>(this T graphic, ColourInScheme colour) where T : Graphic =>
        graphic.Tinted(ColourScheme.Get(colour));

    public static T ShownIf<T>(this T node, bool isShown) where T : ISceneNode
    {
        node.Object.SetActive(isShown);
        return node;
    }
}
