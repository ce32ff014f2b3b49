namespace Verdigan.Save;

/// <summary>Where the camera stood at a slot's last save. All zero until then.</summary>
public sealed class CameraPositionModel
{
    public float PositionX { get; set; }
    public float PositionY { get; set; }

    /// <summary>Half the view's height, in world units.</summary>
    public float Zoom { get; set; }

    public void Save()
    {
        if (Camera.Main is { } camera)
            (PositionX, PositionY, Zoom) = (camera.Position.X, camera.Position.Y, camera.HalfHeight);
    }

    public void Load(out Vector2 position, out float zoom) => (position, zoom) = (new Vector2(PositionX, PositionY), Zoom);
}
