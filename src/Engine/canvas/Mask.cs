using SkiaSharp;

namespace Verdigan.Engine.Canvas;

/// <summary>Hides, from the eye and the pointer, whatever of its children lies outside its rectangle.</summary>
public sealed class Mask : CanvasComponent
{
    /// <summary>Half the rectangle's side or more makes a round window.</summary>
    public float CornerRadius { get; set; }

    internal void Push(Painter painter)
    {
        var canvas = painter.PushClip(Object.ToWorld);
        if (CornerRadius <= 0)
        {
            canvas.ClipRect(Rect.Area.ToSkia());
            return;
        }

        using var shape = new SKRoundRect(Rect.Area.ToSkia(), CornerRadius);
        canvas.ClipRoundRect(shape, antialias: true);
    }
}
