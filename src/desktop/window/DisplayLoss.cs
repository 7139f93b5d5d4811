using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Keeps the program from dying unsaved when the X server destroys its window or drops the connection. X reports
/// both as errors, whose default handlers end the process on the spot: a destroyed window as a BadWindow error in the
/// next request that names it, a lost connection as an I/O error from which no request returns.
/// </summary>
static unsafe class DisplayLoss
{
    const string X11Library = "libX11.so.6";
    const byte BadWindow = 3;

    static Action? saveAndExit;

    /// <summary>The window is gone, so the game should save and close.</summary>
    public static bool WindowLost { get; private set; }

    /// <param name="onConnectionLost">Saves the game. It may not touch the display, and the process ends after it.</param>
    public static void Guard(Action onConnectionLost)
    {
        saveAndExit = onConnectionLost;
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad(X11Library, out var x11))
            return;
        if (NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setError))
            ((delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, nint>)setError)(&OnError);
        if (NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var setIOError))
            ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setIOError)(&OnConnectionLost);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }

    // Whatever else fails in a request only costs that request; the window going is the one that ends the game.
    [UnmanagedCallersOnly]
    static int OnError(nint display, XErrorEvent* error)
    {
        WindowLost |= error->ErrorCode == BadWindow;
        return 0;
    }

    // Xlib ends the process when this returns, so it saves and ends it first, and cleanly.
    [UnmanagedCallersOnly]
    static int OnConnectionLost(nint display)
    {
        var save = Interlocked.Exchange(ref saveAndExit, null);
        try
        {
            save?.Invoke();
        }
        finally
        {
            Environment.Exit(0);
        }
        return 0;
    }
}
