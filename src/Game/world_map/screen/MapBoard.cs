namespace Verdigan.WorldMap;

/// <summary>An area of fixed size, scaled to fit the screen, so that a map has the same shape in every window.</summary>
public sealed class MapBoard : CanvasComponent
{
    public static readonly Vector2 Size = new(888, 500);

    public static MapBoard Create(params IEnumerable<ISceneNode> content) =>
        Ui.Node("Board").Sized(Size.X, Size.Y).Holding(content).Add(new MapBoard());

    protected override void OnAfterFrame()
    {
        var fit = SceneMainCanvas.Canvas.Rect.Size / Size;
        this.Scaled(MathF.Min(fit.X, fit.Y));
    }
}
