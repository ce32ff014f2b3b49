/*
 * Answers the engine's questions about the machine, and carries out its requests, through SDL and
 * .NET. Values are asked for afresh at each read; the state kept here is the cursor in use and the
 * wish to quit. Quit only raises a flag, which Application.Run reads before each frame, so a frame
 * under way is finished first.
 */
using System.Net.NetworkInformation;
using SDL;
using static SDL.SDL3;

namespace Verdigan.Desktop;

internal sealed unsafe class DesktopPlatform(Window window) : IPlatform
{
    private const float StandardPixelsPerInch = 96;

    private SDL_Cursor* cursor;

    public DateTime UtcNow => DateTime.UtcNow;

    public Vector2 ScreenSize => window.PixelSize;

    /// <summary>
    /// A display scale of 1.5 gives 144.
    /// </summary>
    public float PixelsPerInch => StandardPixelsPerInch * SDL_GetWindowDisplayScale(window.Handle);

    public string GraphicsDevice => $"OpenGL ({SDL_GetCurrentVideoDriver()})";

    public bool HasNetwork => NetworkInterface.GetIsNetworkAvailable();

    public string Clipboard => SDL_GetClipboardText() ?? "";

    public bool IsQuitting { get; private set; }

    public void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    public void SetCursor(Sprite? sprite, Vector2 hotspot)
    {
        // The old cursor is freed only after its successor is set, so the one on show is not
        // destroyed.
        var before = cursor;
        cursor = null;
        if (sprite is not null)
            Surfaces.Use(sprite, (int)sprite.Size.X, (int)sprite.Size.Y,
                surface => cursor = SDL_CreateColorCursor(surface, (int)hotspot.X, (int)hotspot.Y));
        // Null here means no sprite was given or SDL could not make a cursor of it; either way the
        // system's pointer is shown.
        SDL_SetCursor(cursor is null ? SDL_GetDefaultCursor() : cursor);
        SDL_DestroyCursor(before);
    }

    public void SetCursorState(bool visible, bool locked)
    {
        _ = visible ? SDL_ShowCursor() : SDL_HideCursor();
        SDL_SetWindowRelativeMouseMode(window.Handle, locked);
    }

    public void SetTextEntry(bool active) => _ = active ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);

    public void Quit() => IsQuitting = true;
}
