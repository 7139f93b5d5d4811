using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// The window's surface: SDL's buffer in memory that the system shows, painted in place where its pixels are laid out as
/// ours are, and otherwise through a buffer of our own that is converted as it is shown. On X11 a small change is sent
/// to the window in a request of its own, which nothing waits for.
/// </summary>
sealed unsafe class SurfacePixels(SDL_Window* window) : WindowPixels
{
    SKBitmap? own;

    /// <summary>Made at the first small change, once the window stands; null where SDL alone shows it.</summary>
    X11Requests? requests;

    bool hasAskedForRequests;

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

    public override void Show(ReadOnlySpan<Rect> areas)
    {
        // SDL shows every area in one update, however many changed; a few small ones go to X11 in requests of their own.
        const int MostAtOnce = 16;
        var count = Math.Min(areas.Length, MostAtOnce);
        var rects = stackalloc SDL_Rect[count];
        var pixels = 0;
        for (var i = 0; i < count; i++)
        {
            rects[i] = Sdl.ToPixels(i == count - 1 ? Bounds(areas[i..]) : areas[i]);
            pixels += rects[i].w * rects[i].h;
        }
        var surface = Surface();
        if (own is not null)
        {
            var from = Sdl.SurfaceOver(own);
            for (var i = 0; i < count; i++)
                SDL_BlitSurface(from, &rects[i], surface, &rects[i]);
            SDL_DestroySurface(from);
        }
        else if (pixels <= X11Requests.MostPixels && Requests() is { } x11 && SentEach(x11, surface, rects, count))
            return;
        SDL_UpdateWindowSurfaceRects(window, rects, count);
    }

    /// <summary>Sends each area in a request of its own; false if one could not be, which SDL then shows with the rest.</summary>
    static bool SentEach(X11Requests requests, SDL_Surface* surface, SDL_Rect* rects, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (Within(rects[i], surface) is { w: > 0, h: > 0 } part && !requests.TryShow(surface, part))
                return false;
        }
        return true;
    }

    static Rect Bounds(ReadOnlySpan<Rect> areas)
    {
        var bounds = areas[0];
        foreach (var area in areas[1..])
            bounds = bounds.Union(area);
        return bounds;
    }

    public override void Dispose()
    {
        own?.Dispose();
        own = null;
        requests?.Dispose();
        requests = null;
    }

    X11Requests? Requests()
    {
        if (!hasAskedForRequests)
            (requests, hasAskedForRequests) = (X11Requests.For(window), true);
        return requests;
    }

    static SDL_Rect Within(SDL_Rect rect, SDL_Surface* surface)
    {
        var (left, top) = (Math.Max(rect.x, 0), Math.Max(rect.y, 0));
        var (right, bottom) = (Math.Min(rect.x + rect.w, surface->w), Math.Min(rect.y + rect.h, surface->h));
        return new() { x = left, y = top, w = right - left, h = bottom - top };
    }

    SDL_Surface* Surface() => Sdl.Check(SDL_GetWindowSurface(window), "draw in the window");
}
