using SDL;
using static SDL.SDL3;

namespace Verdigan.Desktop;

internal static unsafe class Surfaces
{
    public delegate void User(SDL_Surface* surface);

    /// <summary>Lends a sprite's pixels to SDL, which copies what it wants of them.</summary>
    public static void Use(Sprite sprite, int width, int height, User use)
    {
        fixed (byte* pixels = sprite.ToRgba(width, height))
        {
            var surface = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, 4 * width);
            use(surface);
            SDL_DestroySurface(surface);
        }
    }
}
