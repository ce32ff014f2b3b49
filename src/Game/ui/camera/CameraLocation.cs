namespace Verdigan.UI;

/// <summary>Marks a view of the world with a rectangle: its centre, and the zoom at which it covers the screen.</summary>
public sealed class CameraLocation : Component
{
    public float OrthographicSize { get; private set; }

    protected override void OnCreated()
    {
        var size = Object.Get<CanvasRect>().Size;
        OrthographicSize = MathF.Min(size.Y, size.X * Host.ScreenSize.Y / Host.ScreenSize.X) / 2;
    }
}
