using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// The window's surface: SDL's buffer in memory that the system shows, painted in place where its pixels are laid out as
/// ours are, and otherwise through a buffer of our own that is converted as it is shown.
/// </summary>
sealed unsafe class SurfacePixels(SDL_Window* window) : WindowPixels
{
    SKBitmap? own;

    public override PixelBuffer Current()
    {
        var surface = Surface();
        if (surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888)
        {
            own?.Dispose();
            own = null;
            return new((nint)surface->pixels, surface->w, surface->h, surface->pitch);
        }
        if (own is null || own.Width != surface->w || own.Height != surface->h)
        {
            own?.Dispose();
            own = new(surface->w, surface->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        }
        return new(own.GetPixels(), own.Width, own.Height, own.RowBytes);
    }

    public override void Show(Rect area)
    {
        var rect = Sdl.ToPixels(area);
        if (own is not null)
        {
            var from = Sdl.SurfaceOver(own);
            SDL_BlitSurface(from, &rect, Surface(), &rect);
            SDL_DestroySurface(from);
        }
        SDL_UpdateWindowSurfaceRects(window, &rect, 1);
    }

    public override void Dispose()
    {
        own?.Dispose();
        own = null;
    }

    SDL_Surface* Surface() => Sdl.Check(SDL_GetWindowSurface(window), "draw in the window");
}
