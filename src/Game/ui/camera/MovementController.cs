namespace Verdigan.UI;

/// <summary>
/// Moves the camera: by the player's fingers, wheel and keys, or on a scripted flight. Zoom is half the view's height.
/// </summary>
public sealed partial class MovementController : Singleton<MovementController>
{
    public enum State { PlayerControlled, AutoPan }

    public const float MIN_ZOOM = 0.25f;

    public bool CanZoom { get; init; } = true;
    public bool InputDisabled { get; set; }
    public State CurrentState { get; private set; }

    private Camera Cam => field ??= Object.Get<Camera>();
    private CameraClampToBounds CamClamp => field ??= Object.Get<CameraClampToBounds>();

    public void SetCamPosition(Vector2 position)
    {
        if (!float.IsNaN(position.X) && !float.IsNaN(position.Y))
            Cam.Position = CamClamp.ClampedCamPosition(position);
    }

    public void SetCamZoom(float size)
    {
        Cam.HalfHeight = GetClampedZoom(size);
        CamClamp.UpdateMovementBounds();
    }

    public float GetClampedZoom(float size) =>
        CamClamp.IsActive ? Scalar.Clamp(size, MIN_ZOOM, CamClamp.CurrentEquivalentOrthographicSizeToAspectRatio) : size;

    public void ClampCamZoom() => SetCamZoom(Cam.HalfHeight);

    protected override void OnFirstFrame()
    {
        CamClamp.UpdateMovementBounds();

        // A slot that has never been played holds a camera with no zoom. The zoom goes first, as it sets the limits.
        if (SceneField.Game.IsRunning && GameSaveInterface.LoadCameraPosition(out var position, out var zoom) && zoom > 0)
        {
            SetCamZoom(zoom);
            SetCamPosition(position);
        }
    }

    protected override void OnFrame()
    {
        if (CurrentState == State.AutoPan || InputDisabled)
            DropGestures();
        else if (EventController.Current is not null)
        {
            FollowTouches(InputManager.ReadTouchFrameInfo());
            FollowWheelAndKeys();
        }

        KeepInBounds();
    }

    private void KeepInBounds()
    {
        CamClamp.UpdateMovementBounds();
        ClampCamZoom();
        CamClamp.ClampCamPosition();
    }
}
