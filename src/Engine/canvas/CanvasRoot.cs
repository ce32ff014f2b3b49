namespace Verdigan.Engine.Canvas;

/// <summary>
/// The top of a tree of rectangles and graphics. On the screen it covers the window and scales with it; in the world
/// it is sorted like a sprite and measured like one, a hundred units to a world unit.
/// </summary>
public sealed class CanvasRoot : Renderer
{
    private static readonly List<CanvasRoot> ScreenRoots = [];
    private static readonly List<CanvasRoot> WorldRoots = [];

    /// <summary>Covers the screen. One of a higher order is drawn over, and touched before, one of a lower.</summary>
    public CanvasRoot(Vector2 referenceSize, int order = 0) => (ReferenceSize, Order) = (referenceSize, order);

    private CanvasRoot() => (IsInWorld, Layer) = (true, SortingLayer.Overlay);

    public bool IsInWorld { get; }

    /// <summary>The size that must fit on the screen, both across and down; the canvas is larger in one of the two.</summary>
    public Vector2 ReferenceSize
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                FitScreen();
        }
    }

    /// <summary>Pixels to a canvas unit, on a screen canvas.</summary>
    public float ScaleFactor => MathF.Min(Host.ScreenSize.X / ReferenceSize.X, Host.ScreenSize.Y / ReferenceSize.Y);

    /// <summary>When off, the pointer passes through the whole canvas.</summary>
    public bool ReceivesPointer { get; set; } = true;

    public CanvasRect Rect => Object.EnsureRect();

    /// <summary>Generous, since children may hang over the edge.</summary>
    public override Rect Bounds => Rect.WorldBounds.Grown(0.75f);

    /// <summary>From back to front.</summary>
    internal static List<CanvasRoot> OnScreen => ScreenRoots;

    internal static List<CanvasRoot> InTheWorld => WorldRoots;

    /// <summary>Makes a canvas of its own object, to be put in the world.</summary>
    public static CanvasRoot InWorld(string name) =>
        new SceneObject(name).Scaled(1 / Sprite.UnitsPerWorldUnit).With(new CanvasRect()).Add(new CanvasRoot());

    internal Vector2 FromScreen(Vector2 screen) => IsInWorld && Camera.Main is { } camera ? camera.ScreenToWorld(screen) : screen;

    internal void FitScreen()
    {
        if (IsInWorld || (Object.LocalScale.X == ScaleFactor && Object.LocalPosition == Host.ScreenSize / 2))
            return;

        Object.LocalScale = new Vector2(ScaleFactor);
        Rect.SizeDelta = Host.ScreenSize / ScaleFactor;
        Object.LocalPosition = Host.ScreenSize / 2;
    }

    internal override void Draw(Painter painter) => Draw(Object, painter, opacity: 1);

    protected override void OnCreated() => FitScreen();

    protected override void OnActivated()
    {
        base.OnActivated();
        var roots = IsInWorld ? WorldRoots : ScreenRoots;
        roots.Insert(roots.FindLastIndex(root => root.Order <= Order) + 1, this);
        FitScreen();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        (IsInWorld ? WorldRoots : ScreenRoots).Remove(this);
    }

    private static void Draw(SceneObject node, Painter painter, float opacity)
    {
        opacity *= node.Find<PanelGroup>() is { IsRunning: true } group ? Scalar.Clamp01(group.Opacity) : 1;
        if (!node.IsActive || opacity <= 0)
            return;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true, Colour.A: > 0 } graphic)
                graphic.Draw(painter, opacity);
        }

        var mask = node.Find<Mask>() is { IsRunning: true } found ? found : null;
        mask?.Push(painter);
        for (var i = 0; i < node.Children.Count; i++)
            Draw(node.Children[i], painter, opacity);
        if (mask is not null)
            painter.PopClip();
    }
}
