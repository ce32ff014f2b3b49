using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Verdigan.Desktop;

/// <summary>A resizable window with a Skia canvas on OpenGL.</summary>
public sealed unsafe class Window : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const int IconSide = 128;
    private const long SpareTextureBytes = 24 << 20;

    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private readonly delegate* unmanaged<void> glFlush;
    private (SKSurface Surface, GRBackendRenderTarget Target)? backBuffer;
    private bool isFramePending;

    /// <exception cref="DisplayException">There is no display, or no OpenGL.</exception>
    public Window(string title, Sprite icon, int width, int height, bool waitsForMonitor = true)
    {
        // Left to itself, SDL falls back on drivers that draw to nowhere.
        Require(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev"),
            "no display was found");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(title, width, height, Flags);
        Require(Handle is not null, $"no OpenGL window could be opened ({SDL_GetError()})");
        context = SDL_GL_CreateContext(Handle);
        Require(context is not null, $"OpenGL is not available ({SDL_GetError()})");
        SDL_GL_SetSwapInterval(waitsForMonitor ? 1 : 0);
        SDL_SetWindowMinimumSize(Handle, 640, 400);
        Surfaces.Use(icon, IconSide, IconSide, surface => SDL_SetWindowIcon(Handle, surface));

        // Under GLX every name resolves to something, and Skia would call an EGL that is not there.
        var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        gpu = (functions is null ? null : GRContext.CreateGl(functions))
            ?? throw new DisplayException("this version of OpenGL is too old.");
        gpu.SetResourceCacheLimit(SpareTextureBytes);
        glFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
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

    /// <summary>The canvas of the next frame.</summary>
    public SKCanvas BeginFrame(Vector2 size)
    {
        if (backBuffer is not { } buffer || buffer.Target.Width != (int)size.X || buffer.Target.Height != (int)size.Y)
        {
            DropBackBuffer();
            var target = new GRBackendRenderTarget((int)size.X, (int)size.Y, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            backBuffer = buffer = (SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), target);
        }

        return buffer.Surface.Canvas;
    }

    /// <summary>
    /// Sets the frame drawing, and shows the one before it. A software rasteriser then draws this frame while the next
    /// is updated and recorded, instead of keeping the game waiting; the picture comes a frame later.
    /// </summary>
    public void Present()
    {
        ShowPresented();
        gpu.Flush();
        glFlush();
        isFramePending = true;
    }

    /// <summary>Shows the last presented frame now, without waiting for the next.</summary>
    public void ShowPresented()
    {
        if (isFramePending)
            SDL_GL_SwapWindow(Handle);
        isFramePending = false;
    }

    public void Dispose()
    {
        DropBackBuffer();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new DisplayException(problem + ".");
    }

    private void DropBackBuffer()
    {
        backBuffer?.Surface.Dispose();
        backBuffer?.Target.Dispose();
    }
}
