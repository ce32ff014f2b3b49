/*
 * Expresses the safe area as anchors, each a fraction of the screen, and then applies one of two
 * paddings, on activation or whenever FitTransformToSafeArea is called.
 */
namespace Verdigan.UI;

/// <summary>Fits its rectangle to the part of the screen that no notch covers.</summary>
public sealed class SafeAreaFitter : CanvasComponent
{
    private const float NarrowestNotch = 20;

    public Vector2 PaddingIfSafeArea { get; init; }
    public Vector2 PaddingIfNoSafeArea { get; init; }

    public void FitTransformToSafeArea()
    {
        var (screen, safe) = (Host.ScreenSize, Host.SafeArea);
        if (screen.X <= 0 || screen.Y <= 0)
        {
            Log.Error("Screen height or width was 0");
            return;
        }

        // Only widths are compared: 2400 against 2380 differs by exactly 20 and counts as no
        // notch, while 2379 counts as one.
        var hasNotch = screen.X - safe.Width > NarrowestNotch;
        (Rect.AnchorMin, Rect.AnchorMax) = hasNotch ? (safe.Min / screen, safe.Max / screen) : (Vector2.Zero, Vector2.One);

        var padding = hasNotch ? PaddingIfSafeArea : PaddingIfNoSafeArea;
        Rect.SetOffsets(padding, padding);
    }

    protected override void OnActivated() => FitTransformToSafeArea();
}
