namespace Verdigan.Tips;

/// <summary>Flies the camera to something in the world and keeps the tip on it, or at the nearest edge of the view.</summary>
public abstract class WorldTipScript : TipScript
{
    protected const float ShortFocus = 0.5f;
    protected const float LongFocus = 1;

    /// <summary>How far the arrow's point stands off from a building.</summary>
    protected const float BuildingClearance = 0.1f;

    private Component? target;
    private Vector2 offset;

    public override void Follow()
    {
        if (!target.Exists() || Camera.Main is not { } camera)
            return;

        TargetCanvasPos = SceneMainCanvas.WorldToCanvasPos(camera, target.Position + offset);
        CanvasPos = SceneMainCanvas.ClampCanvasPosToTipSafeArea(TargetCanvasPos);
    }

    protected bool Track(Component thing, Vector2 pointOffset, float focusSeconds = ShortFocus)
    {
        (target, offset) = (thing, pointOffset);
        TipCamera.Instance.FlyTo(thing.Position, focusSeconds);
        return true;
    }

    /// <summary>Tracks a thing and leaves it clear of the focus overlay, by the outline on which it can be pressed.</summary>
    protected bool Spotlight(Component thing, Vector2 pointOffset)
    {
        if (thing.Object.FindBelow<Collider>()?.Bounds is { } outline)
            FocusOnRect = () => outline;
        return Track(thing, pointOffset, LongFocus);
    }
}
