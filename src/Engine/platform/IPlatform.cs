namespace Verdigan.Engine.Platform;

/// <summary>What the engine needs of the machine under it: a desktop window, or nothing at all in a test.</summary>
public interface IPlatform
{
    DateTime UtcNow { get; }

    /// <summary>The drawable area, in pixels.</summary>
    Vector2 ScreenSize { get; }

    float PixelsPerInch { get; }

    string GraphicsDevice { get; }

    bool HasNetwork { get; }

    string Clipboard { get; }

    /// <summary>Shows an address in the system's browser.</summary>
    void OpenLink(Uri address);

    /// <param name="sprite">Null for the system's own arrow.</param>
    /// <param name="hotspot">From the sprite's upper left corner.</param>
    void SetCursor(Sprite? sprite, Vector2 hotspot);

    void SetCursorState(bool visible, bool locked);

    /// <summary>Starts or stops the delivery of typed text.</summary>
    void SetTextEntry(bool active);

    void Quit();
}
