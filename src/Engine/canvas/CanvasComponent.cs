namespace Verdigan.Engine.Canvas;

/// <summary>A component that needs a rectangle, which its object gets along with it.</summary>
public abstract class CanvasComponent : Component
{
    public CanvasRect Rect => Object.EnsureRect();
}
