/*
 * Draws a glowing loop round the given bounds and fades it by the opacity curve in OverlayConfig.
 * An owner starts a flash by activating the object: OnActivated rewinds the clock and hides the
 * line, OnFrame plays the curve in real time, and the object deactivates itself once the curve's
 * duration is used up.
 */
namespace Verdigan.OutpostUI;

/// <summary>Flashes an outline round a wall each time it is switched on, and then switches itself off.</summary>
public sealed class WallAlertOutlineController : Component
{
    private float elapsed;

    public required LineRenderer TargetGraphic { private get; init; }

    public static WallAlertOutlineController Create(Rect bounds) =>
        new LineRenderer
        {
            Points = [bounds.Min, bounds.At(Anchors.BottomRight), bounds.Max, bounds.At(Anchors.TopLeft)],
            Loop = true,
            InWorldSpace = true,
            Width = 0.014f,
            Layer = SortingLayer.Glow,
        }.Bind(out var line).Add(new WallAlertOutlineController { TargetGraphic = line });

    public void SetOpacity(float opacity) => TargetGraphic.Colour = Theme.Bad.WithAlpha(opacity);

    protected override void OnActivated()
    {
        elapsed = 0;
        SetOpacity(0);
    }

    protected override void OnFrame()
    {
        var flash = OverlayConfig.Shared.AlertOpacityAnimation;
        SetOpacity(flash.Evaluate(elapsed));
        elapsed += Time.RealDelta;
        Object.SetActive(elapsed < flash.Duration);
    }
}
