namespace Verdigan.UI;

/// <summary>A fixed part of the display, such as a bar or a corner, that popups standing in the world keep clear of.</summary>
public sealed class ReservedOnScreen : CanvasComponent
{
    private static readonly List<ReservedOnScreen> Shown = [];
    private static Rect[] bounds = [];

    /// <summary>The game is booted many times in one process, and a torn down scene's parts must not linger.</summary>
    static ReservedOnScreen() => GameLoop.OnShutdown += Shown.Clear;

    /// <summary>Where the shown parts are, in screen pixels, each grown by a margin. Valid until the next call.</summary>
    public static ReadOnlySpan<Rect> ScreenBounds(float margin)
    {
        if (bounds.Length < Shown.Count)
            bounds = new Rect[Shown.Count];

        var count = 0;
        foreach (var part in Shown)
        {
            if (part.Rect.ScreenBounds is { Width: > 0, Height: > 0 } area)
                bounds[count++] = area.Grown(margin);
        }

        return bounds.AsSpan(0, count);
    }

    protected override void OnActivated() => Shown.Add(this);

    protected override void OnDeactivated() => Shown.Remove(this);
}
