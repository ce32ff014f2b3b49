namespace Verdigan.UI;

/// <summary>
/// Keeps a popup that stands over a thing in the world on the screen and clear of the display's fixed parts, by sliding
/// it to the nearest free place. It does so only while the thing itself is on the screen, so that a popup leaves with
/// its thing instead of clinging to the edge.
/// </summary>
public sealed class KeptInFreeScreen : CanvasComponent
{
    /// <summary>In canvas units, between the popup and the edges or the display's parts.</summary>
    private const float Margin = Theme.Tight;

    /// <summary>The place that its template gave it, beside its thing.</summary>
    private Vector2 own;

    /// <summary>
    /// The free place nearest the wanted one, in screen pixels: inside the screen and clear of the display's fixed parts,
    /// and, for a passing text or a tip, clear of what the player is reading too. Every popup over the world and every
    /// tip's bubble is placed by this one rule.
    /// </summary>
    public static Rect FreePlaceFor(Rect wanted, bool clearOfWhatIsRead)
    {
        var margin = Margin * (SceneMainCanvas.Current?.Root.ScaleFactor ?? 1);
        return FreePlacement.Nearest(
            wanted, Host.SafeArea.Grown(-margin), ReservedOnScreen.ScreenBounds(margin, clearOfWhatIsRead));
    }

    protected override void OnCreated() => own = Rect.AnchoredPosition;

    /// <summary>After the camera has moved for the frame.</summary>
    protected override void OnAfterFrame()
    {
        Rect.AnchoredPosition = own;
        if (Camera.Main is not { } camera || Rect.Parent is not { } parent
            || !Host.SafeArea.Contains(camera.WorldToScreen(parent.Object.Position)))
            return;

        var wanted = Rect.ScreenBounds;
        var free = FreePlaceFor(wanted, clearOfWhatIsRead: false);
        if (free != wanted)
            Rect.AnchoredPosition = own + parent.ScreenToLocal(free.Min) - parent.ScreenToLocal(wanted.Min);
    }
}
