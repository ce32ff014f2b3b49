namespace Verdigan.UI;

/// <summary>Moves its object up or down in step with how much taller or flatter the canvas is than its reference.</summary>
public sealed class CanvasPositionOffset(CanvasRoot parentCanvas) : Component
{
    public Vector2 CalcNewPosition()
    {
        var stretch = parentCanvas.Rect.Size / parentCanvas.ReferenceSize;
        return Object.LocalPosition * new Vector2(1, stretch.Y / stretch.X);
    }

    protected override void OnFirstFrame() => Object.LocalPosition = CalcNewPosition();
}
