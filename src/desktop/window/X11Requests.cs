using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Shows a small part of the window's buffer on X11 by sending its pixels in a plain image request on SDL's own
/// connection. SDL shows the buffer through shared memory and then waits for the server's answer before the memory may
/// change again, which costs a second wake-up in every frame; a clock's digits or a button are sent for less than that
/// wait. Nothing waits here: the pixels travel in the request, so the buffer is free again at once, and the server does
/// the requests of one connection in order, so nothing shown later through SDL can overtake them.
/// </summary>
sealed unsafe class X11Requests : IDisposable
{
    const string X11Library = "libX11.so.6";

    /// <summary>The most pixels sent in a request; a larger change goes through the shared memory, which costs no copy.</summary>
    public const int MostPixels = 16 * 1024;

    const int ZPixmap = 2, LsbFirst = 0, BitsPerPixel = 32;
    const nuint RedMask = 0xff0000, GreenMask = 0xff00, BlueMask = 0xff;

    /// <summary>An image as Xlib describes one, over pixels that stay the caller's.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct XImage
    {
        public int Width, Height, XOffset, Format;
        public nint Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
        public nint ObjectData;
        public Functions Methods;
    }

    /// <summary>What Xlib fills in to work on an image; only its own code calls them.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Functions
    {
        public nint Create, Destroy, GetPixel, PutPixel, SubImage, AddPixel;
    }

    /// <summary>The start of Xlib's window attributes, up to the visual, in the room that the whole takes.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 136)]
    struct XWindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Visual
    {
        public nint ExtensionData;
        public nuint Id;
        public int Class;
        public nuint RedMask, GreenMask, BlueMask;
    }

    readonly nint display;
    readonly nuint drawable;
    readonly nint context;
    readonly int depth;
    readonly delegate* unmanaged<nint, nuint, nint, XImage*, int, int, int, int, uint, uint, int> putImage;
    readonly delegate* unmanaged<XImage*, int> initImage;
    readonly delegate* unmanaged<nint, int> flush;
    readonly delegate* unmanaged<nint, nint, int> freeContext;

    X11Requests(nint library, nint display, nuint drawable, int depth)
    {
        (this.display, this.drawable, this.depth) = (display, drawable, depth);
        putImage = (delegate* unmanaged<nint, nuint, nint, XImage*, int, int, int, int, uint, uint, int>)NativeLibrary.GetExport(library, "XPutImage");
        initImage = (delegate* unmanaged<XImage*, int>)NativeLibrary.GetExport(library, "XInitImage");
        flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XFlush");
        freeContext = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(library, "XFreeGC");
        var createContext = (delegate* unmanaged<nint, nuint, nuint, nint, nint>)NativeLibrary.GetExport(library, "XCreateGC");
        context = createContext(display, drawable, 0, 0);
    }

    /// <summary>
    /// Requests for the window where SDL shows it through X11 and its visual takes the buffer's pixels as they lie; null
    /// elsewhere, as on Wayland or Windows, where the window is shown as SDL shows it.
    /// </summary>
    public static X11Requests? For(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad(X11Library, out var library))
            return null;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || drawable == 0 || !NativeLibrary.TryGetExport(library, "XGetWindowAttributes", out var attributesOf))
            return null;
        XWindowAttributes attributes;
        if (((delegate* unmanaged<nint, nuint, XWindowAttributes*, int>)attributesOf)(display, drawable, &attributes) == 0
            || attributes.Depth is not (24 or 32) || attributes.Visual == 0)
            return null;
        var visual = (Visual*)attributes.Visual;
        if (visual->RedMask != RedMask || visual->GreenMask != GreenMask || visual->BlueMask != BlueMask)
            return null;
        return new(library, display, drawable, attributes.Depth);
    }

    /// <summary>Sends the area of the surface, whose pixels are blue, green, red and alpha bytes, to the window.</summary>
    public bool TryShow(SDL_Surface* surface, SDL_Rect area)
    {
        XImage image = new()
        {
            Width = surface->w,
            Height = surface->h,
            Format = ZPixmap,
            Data = (nint)surface->pixels,
            ByteOrder = LsbFirst,
            BitmapUnit = BitsPerPixel,
            BitmapBitOrder = LsbFirst,
            BitmapPad = BitsPerPixel,
            Depth = depth,
            BytesPerLine = surface->pitch,
            BitsPerPixel = BitsPerPixel,
            RedMask = RedMask,
            GreenMask = GreenMask,
            BlueMask = BlueMask,
        };
        if (initImage(&image) == 0)
            return false;
        putImage(display, drawable, context, &image, area.x, area.y, area.x, area.y, (uint)area.w, (uint)area.h);
        // Sent now, not when SDL next reads events: the sleep that follows would otherwise hold the picture back.
        flush(display);
        return true;
    }

    public void Dispose() => freeContext(display, context);
}
