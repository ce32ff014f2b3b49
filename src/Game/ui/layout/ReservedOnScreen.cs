namespace Verdigan.UI;

/// <summary>
/// A part of the display that what stands over the world keeps clear of: a fixed part, such as a bar or a corner, or
/// something that the player is reading, such as a price.
/// </summary>
public sealed class ReservedOnScreen : CanvasComponent
{
    private static readonly List<ReservedOnScreen> Shown = [];
    private static Rect[] bounds = [];

    /// <summary>The game is booted many times in one process, and a torn down scene's parts must not linger.</summary>
    static ReservedOnScreen() => GameLoop.OnShutdown += Shown.Clear;

    /// <summary>
    /// Something that the player reads while it is seen, as a price or a popup that they opened over a thing in the
    /// world. Passing texts and tips keep clear of it; popups over things in the world need not, so that two of them
    /// never push each other about.
    /// </summary>
    public bool IsRead { get; init; }

    /// <summary>
    /// Where the shown parts are, in screen pixels, each grown by a margin, with or without what is being read. Valid
    /// until the next call.
    /// </summary>
    public static ReadOnlySpan<Rect> ScreenBounds(float margin, bool withWhatIsRead = false)
    {
        if (bounds.Length < Shown.Count)
            bounds = new Rect[Shown.Count];

        var count = 0;
        foreach (var part in Shown)
        {
            if ((!part.IsRead || (withWhatIsRead && part.IsSeen)) && part.Rect.ScreenBounds is { Width: > 0, Height: > 0 } area)
                bounds[count++] = area.Grown(margin);
        }

        return bounds.AsSpan(0, count);
    }

    protected override void OnActivated() => Shown.Add(this);

    protected override void OnDeactivated() => Shown.Remove(this);

    /// <summary>Not faded away, as an ignored price is, nor scrolled out of its list.</summary>
    private bool IsSeen
    {
        get
        {
            var middle = Rect.ScreenBounds.Centre;
            for (var node = Object; node is not null; node = node.Parent)
            {
                if (node.Find<PanelGroup>() is { IsRunning: true, Opacity: <= 0 })
                    return false;
                if (node != Object && node.Find<Mask>() is { IsRunning: true } mask && !mask.Rect.ScreenBounds.Contains(middle))
                    return false;
            }

            return true;
        }
    }
}
