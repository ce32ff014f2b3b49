/*
 * Works out where the window's aspect lies between two bounds, and blends position and scale by
 * that one fraction. It does so on activation and again at each announced change of resolution.
 */
namespace Verdigan.Shell;

/// <summary>Moves and scales a canvas element between two poses as the window goes from one shape to another.</summary>
public sealed class TransformWithScreenAspect(float minAspect, float maxAspect) : CanvasComponent
{
    /// <summary>
    /// Left null, the position is not touched; the same goes for the scale.
    /// </summary>
    public (Vector2 AtMin, Vector2 AtMax)? Positions { get; init; }
    public (float AtMin, float AtMax)? Scales { get; init; }

    protected override void OnActivated()
    {
        ApplicationDisplayHandler.OnResolutionUpdated += FollowAspect;
        // The event tells only of later changes, so the present shape is applied at once.
        FollowAspect();
    }

    protected override void OnDeactivated() => ApplicationDisplayHandler.OnResolutionUpdated -= FollowAspect;

    private void FollowAspect()
    {
        // With bounds of 1.5 and 2.5, an aspect of 2 gives 0.5, halfway between the poses.
        var t = Scalar.InverseLerp(minAspect, maxAspect, ApplicationDisplayHandler.CurrentAspect);
        if (Positions is { } positions)
            Rect.AnchoredPosition = Vector2.Lerp(positions.AtMin, positions.AtMax, t);
        if (Scales is { } scales)
            this.Scaled(Scalar.Lerp(scales.AtMin, scales.AtMax, t));
    }
}
