namespace Verdigan.OutpostUI;

/// <summary>
/// A floating line of text. However far out the view is zoomed, it reads as the interface's own words do, and it keeps
/// clear of the display and of what the player is reading, as the popups over things in the world do.
/// </summary>
public class TextPopup : WorldPopup
{
    /// <summary>In canvas units on the screen: the size of the interface's running text, as it is read in passing.</summary>
    public static readonly float ReadableSize = Theme.Body.Size;

    private readonly PopupStyle style;
    private readonly WorldText text;

    /// <summary>Where it was raised, beside its thing.</summary>
    private Vector2 own;

    protected TextPopup(PopupStyle style) : base(style) => (this.style, text) = (style, AddText(Anchors.Centre));

    public readonly record struct TextConfig(string Text, Colour? Colour = null, FontStyle? FontStyle = null);

    public string Value => text.Value;

    /// <summary>Where the words are drawn, in screen pixels.</summary>
    public Rect ScreenBounds => Camera.Main is { } camera
        ? Rect.Between(camera.WorldToScreen(text.Bounds.Min), camera.WorldToScreen(text.Bounds.Max))
        : text.Bounds;

    /// <summary>How tall the words are drawn, in canvas units on the screen.</summary>
    public float SizeOnScreen => style.Size * text.Object.Scale.Y * CanvasUnitsPerWorldUnit;

    private static float CanvasUnitsPerWorldUnit =>
        (Camera.Main?.PixelsPerUnit ?? Sprite.UnitsPerWorldUnit) / (SceneMainCanvas.Current?.Root.ScaleFactor ?? 1);

    public static TextPopup Create() => new(EffectsConfig.Asset.TextPopup);

    public void Initialise(TextConfig textConfig, float animationSpeed, Action? executeOnFinish = null)
    {
        own = Position;
        text.Value = textConfig.Text;
        text.Colour = textConfig.Colour ?? Colour.White;
        text.Style = textConfig.FontStyle ?? FontStyle.Bold;
        Begin(animationSpeed, onFinished: executeOnFinish);
        Place();
    }

    protected override void Show(float opacity) => text.Colour = text.Colour.WithAlpha(opacity);

    /// <summary>After the camera has moved for the frame.</summary>
    protected override void OnAfterFrame() => Place();

    /// <summary>
    /// The words grow until they read, rising no higher for it, and are slid to the nearest free place while the middle of
    /// where they would stand is on the screen, so that a popup leaves with its thing instead of clinging to the edge.
    /// The words count, not the place where they were raised: raised just below the screen, they rise into view, and
    /// must not do so under the tabs.
    /// </summary>
    private void Place()
    {
        Position = own;
        text.Object.LocalScale = new Vector2(MathF.Max(1, ReadableSize / (style.Size * CanvasUnitsPerWorldUnit)));
        var wanted = ScreenBounds;
        if (Camera.Main is not { } camera || !Host.SafeArea.Contains(wanted.Centre))
            return;

        Position += (KeptInFreeScreen.FreePlaceFor(wanted, clearOfWhatIsRead: true).Min - wanted.Min) / camera.PixelsPerUnit;
    }
}
