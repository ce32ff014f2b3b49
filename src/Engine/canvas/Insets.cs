namespace Verdigan.Engine.Canvas;

/// <summary>A margin on each side. A plain number stands for the same on all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    public Rect Shrink(Rect area) => new(area.Min + new Vector2(Left, Bottom), area.Size - Total);
}
