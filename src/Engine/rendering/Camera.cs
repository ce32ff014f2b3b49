namespace Verdigan.Engine.Rendering;

/// <summary>The view of the world, centred on its object. The one activated last is the one drawn.</summary>
public sealed class Camera : Component
{
    public static Camera? Main { get; private set; }

    /// <summary>Half of the height that is seen, in world units.</summary>
    public float HalfHeight { get; set; } = 1;

    public Colour Background { get; set; } = Colour.Black;

    public float Aspect => Host.ScreenSize.X / Host.ScreenSize.Y;

    public float PixelsPerUnit => Host.ScreenSize.Y / (2 * HalfHeight);

    /// <summary>The part of the world that is seen.</summary>
    public Rect View => Rect.Around(Position, Host.ScreenSize / PixelsPerUnit);

    internal Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(
            PixelsPerUnit) * Matrix3x2.CreateTranslation(Host.ScreenSize / 2);

    public Vector2 WorldToScreen(Vector2 world) => (world - Position) * PixelsPerUnit + Host.ScreenSize / 2;

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Host.ScreenSize / 2) / PixelsPerUnit + Position;

    protected override void OnActivated() => Main = this;

    protected override void OnDeactivated() => Main = Main == this ? null : Main;
}
