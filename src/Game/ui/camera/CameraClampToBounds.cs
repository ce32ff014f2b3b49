namespace Verdigan.UI;

/// <summary>Works out where the camera may be, and how far out it may zoom, for its view to stay inside the world.</summary>
public sealed class CameraClampToBounds(Rect maxCameraBounds) : Component
{
    private Vector2 reach;

    public bool IsActive { get; init; } = true;

    /// <summary>Keeps a narrow screen to the middle of the world that it would show when fully zoomed out.</summary>
    public bool LimitMovementToAspectRatioAreaAroundCentre { get; init; } = true;

    /// <summary>The largest size at which the view still fits the bounds.</summary>
    public float CurrentEquivalentOrthographicSizeToAspectRatio { get; private set; }

    /// <summary>The camera on its own object, unless it is given another.</summary>
    private Camera Cam { get => field ??= Object.Get<Camera>(); set; }

    public void SetCamera(Camera camera) => Cam = camera;

    public void SetBounds(Rect bounds) => maxCameraBounds = bounds;

    public void UpdateMovementBounds()
    {
        var aspect = Cam.Aspect;
        var extents = maxCameraBounds.Extents;
        var widestView = MathF.Min(aspect * extents.Y, extents.X);
        CurrentEquivalentOrthographicSizeToAspectRatio = widestView / aspect;

        var halfWidth = LimitMovementToAspectRatioAreaAroundCentre ? widestView : extents.X;
        reach = Vector2.Max(new Vector2(halfWidth - aspect * Cam.HalfHeight, extents.Y - Cam.HalfHeight), Vector2.Zero);
    }

    public Vector2 ClampedCamPosition(Vector2 position) =>
        IsActive ? Rect.Around(maxCameraBounds.Centre, 2 * reach).Clamp(position) : position;

    public void ClampCamPosition() => Cam.Position = ClampedCamPosition(Cam.Position);
}
