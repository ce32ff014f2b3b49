using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Verdigan.Desktop;

/// <summary>
/// A resizable window with a Skia canvas on OpenGL. Only its drawing thread speaks to OpenGL, so that a frame can be
/// flushed while the game updates the next.
/// </summary>
public sealed unsafe class Window : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const int IconSide = 128;
    private const long SpareTextureBytes = 24 << 20;

    /// <summary>The smallest window, in the system's units, at which the interface still reads.</summary>
    private static readonly (int Width, int Height) MinimumSize = (640, 400);

    private readonly SDL_GLContextState* context;
    private readonly DrawingThread drawing = new();
    private readonly GRContext gpu;
    private readonly delegate* unmanaged<void> glFlush;
    private readonly Action recordFrame;
    private readonly Action handOverFrame;
    private (SKSurface Surface, GRBackendRenderTarget Target)? backBuffer;
    private (Vector2 Size, Action<SKCanvas> Draw) frame;
    private bool isFramePending;

    /// <exception cref="DisplayException">There is no display, or no OpenGL.</exception>
    public Window(string title, Sprite icon, int width, int height, bool waitsForMonitor = true)
    {
        // The system's requests to end come through the game's own signal handling alone, which cannot be refused; SDL
        // would make them a close that the game may ask the player about.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);

        // Left to itself, SDL falls back on drivers that draw to nowhere.
        Require(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev"),
            "no display was found");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var fitted = FitToScreen(width, height);
        Handle = SDL_CreateWindow(title, fitted.Width, fitted.Height, Flags);
        Require(Handle is not null, $"no OpenGL window could be opened ({SDL_GetError()})");
        context = SDL_GL_CreateContext(Handle);
        Require(context is not null, $"OpenGL is not available ({SDL_GetError()})");
        SDL_SetWindowMinimumSize(Handle, MinimumSize.Width, MinimumSize.Height);
        Surfaces.Use(icon, IconSide, IconSide, surface => SDL_SetWindowIcon(Handle, surface));

        SDL_GL_MakeCurrent(Handle, null);
        gpu = drawing.Run(() => ConnectSkia(waitsForMonitor));
        glFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        recordFrame = () => frame.Draw(BeginFrame(frame.Size));
        handOverFrame = HandOverFrame;
    }

    /// <summary>
    /// The size asked for, made smaller to fit the screen's usable part where it would not, in the same proportions: a
    /// window larger than its screen opens partly off it, with its edges, and what they hold, out of reach.
    /// </summary>
    private static (int Width, int Height) FitToScreen(int width, int height)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
            return (width, height);

        var scale = MathF.Min(1, MathF.Min((float)usable.w / width, (float)usable.h / height));
        return (Math.Max(MinimumSize.Width, (int)(width * scale)), Math.Max(MinimumSize.Height, (int)(height * scale)));
    }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Vector2.Max(new Vector2(width, height), Vector2.One);
        }
    }

    /// <summary>Pixels to one of the units that the system reports the mouse in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public bool IsMinimised => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    internal SDL_Window* Handle { get; }

    /// <summary>
    /// Draws a frame on the drawing thread, and returns once it is recorded, after which the scene may change. The
    /// frame before is then shown, and this one flushed to the rasteriser while the caller goes on: it appears a frame
    /// later, and a software rasteriser never keeps the game waiting.
    /// </summary>
    public void Draw(Vector2 size, Action<SKCanvas> draw)
    {
        frame = (size, draw);
        drawing.Run(recordFrame);
        drawing.Start(handOverFrame);
    }

    /// <summary>
    /// Grows the window back to its minimum size when something made it smaller. Window managers respect the minimum,
    /// but without one, or with one that ignores it, nothing else would.
    /// </summary>
    public void KeepMinimumSize()
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        if (width < MinimumSize.Width || height < MinimumSize.Height)
            SDL_SetWindowSize(Handle, Math.Max(width, MinimumSize.Width), Math.Max(height, MinimumSize.Height));
    }

    /// <summary>Shows the last frame drawn now, without waiting for the next.</summary>
    public void ShowDrawn() => drawing.Run(SwapIfPending);

    /// <summary>Frees what frames were drawn with, on the thread that drew them.</summary>
    public void Release(IDisposable drawnWith) => drawing.Run(drawnWith.Dispose);

    public void Dispose()
    {
        drawing.Run(() =>
        {
            DropBackBuffer();
            gpu.Dispose();
            SDL_GL_MakeCurrent(Handle, null);
        });
        drawing.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new DisplayException(problem + ".");
    }

    private GRContext ConnectSkia(bool waitsForMonitor)
    {
        Require(SDL_GL_MakeCurrent(Handle, context), $"OpenGL could not be used for drawing ({SDL_GetError()})");
        SDL_GL_SetSwapInterval(waitsForMonitor ? 1 : 0);

        // Under GLX every name resolves to something, and Skia would call an EGL that is not there.
        var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var gpu = (functions is null ? null : GRContext.CreateGl(functions))
            ?? throw new DisplayException("this version of OpenGL is too old.");
        gpu.SetResourceCacheLimit(SpareTextureBytes);
        return gpu;
    }

    private SKCanvas BeginFrame(Vector2 size)
    {
        if (backBuffer is not { } buffer || buffer.Target.Width != (int)size.X || buffer.Target.Height != (int)size.Y)
        {
            DropBackBuffer();
            var target = new GRBackendRenderTarget((int)size.X, (int)size.Y, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            backBuffer = buffer = (SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), target);
        }

        return buffer.Surface.Canvas;
    }

    private void HandOverFrame()
    {
        SwapIfPending();
        gpu.Flush();
        glFlush();
        isFramePending = true;
    }

    private void SwapIfPending()
    {
        if (isFramePending)
            SDL_GL_SwapWindow(Handle);
        isFramePending = false;
    }

    private void DropBackBuffer()
    {
        backBuffer?.Surface.Dispose();
        backBuffer?.Target.Dispose();
    }
}
