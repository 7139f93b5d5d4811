using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>The native window and its renderer. It stays hidden until there is something to show.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string IconPath = "Textures/Ui/window_icon";
    const string Title = "Quillmere";
    const int IconSide = 128, TitleBarRoom = 48;

    /// <summary>The hint that lets SDL read X's input extension.</summary>
    const string X11InputExtension = "SDL_VIDEO_X11_XINPUT2";

    const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    public static readonly Vector2 DefaultSize = new(1280, 720);

    const string NoDisplay = "There is no display to open a window on.";

    /// <summary>The icon's pixels, made once, on a warm-up thread while the display opens, for every window.</summary>
    static readonly Lazy<Raster?> icon = new(() =>
        AssetFolder.Shipped.LoadSprite(IconPath) is SkiaSprite sprite ? Raster.Of(sprite, new(IconSide)) : null);

    readonly SDL_Window* window;

    /// <summary>SDL's renderer, unless the window is drawn in memory.</summary>
    readonly SDL_Renderer* renderer;

    /// <summary>The window's buffer in memory, where the window is drawn there.</summary>
    readonly SurfacePixels? pixels;

    /// <summary>The size before the last change of shape, so that turning there and back doesn't shrink the window.</summary>
    Vector2? sizeBeforeTurning;

    /// <summary>The place and size of the window while it was last neither maximised nor full screen.</summary>
    Vector2 normalPlace, normalSize;

    /// <summary>A hidden window is placed by the system when it is first shown, so its own place must follow that.</summary>
    Vector2? placeWhenShown;

    /// <summary>
    /// Maximised or full screen, as the window was closed, which it becomes once it has been shown at its place: so the
    /// window manager returns it there, and on Wayland the picture is laid out for the size that the window then has.
    /// </summary>
    SDL_WindowFlags stateWhenShown;

    /// <param name="size">For this run only, at the display's scale; null for the placement, or the default at the display's scale that fits it.</param>
    /// <param name="placement">How the window was when it last closed.</param>
    /// <param name="typesetter">The typesetter of the player's language; English's when none is given.</param>
    public GameWindow(Vector2? size, WindowPlacement? placement = null, Typesetter? typesetter = null)
    {
        StartVideo();
        var display = SDL_GetPrimaryDisplay();
        var restored = size is null ? placement : null;
        // A size asked for is at the ordinary scale, as the default is: where the system counts the window in pixels and
        // asks for everything larger, as X11 and Windows do, it grows by that much. A display may have become smaller
        // since the window closed.
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        var opening = size * scale ?? Fitted(restored?.Size ?? DefaultSize * scale, RoomOn(display));
        window = Sdl.Check(SDL_CreateWindow(Title, (int)opening.X, (int)opening.Y, Style), "open a window");
        if (restored is { } last && HasRoomFor(last.Place, opening))
            placeWhenShown = last.Place;
        stateWhenShown = restored switch
        {
            { IsFullScreen: true } => SDL_WindowFlags.SDL_WINDOW_FULLSCREEN,
            { IsMaximised: true } => SDL_WindowFlags.SDL_WINDOW_MAXIMIZED,
            _ => 0,
        };
        typesetter ??= Typesetter.Shipped;
        Renderer = new(CreateGraphics(window, typesetter, out renderer, out pixels), typesetter);
        SDL_SetWindowMinimumSize(window, CommonOptions.MinSide, CommonOptions.MinSide);
        SetVSync(true);
        (normalPlace, normalSize) = (restored?.Place ?? Place, opening);
    }

    /// <summary>
    /// Maximised or full screen as the window was last seen while shown: a minimised window is neither to SDL, though it
    /// comes back as it was.
    /// </summary>
    bool shownMaximised, shownFullScreen;

    /// <summary>How the window is now, to open it the same way next time.</summary>
    public WindowPlacement Placement
    {
        get
        {
            NoteNormalBounds();
            return new(normalPlace, normalSize, IsMaximised, IsFullScreen);
        }
    }

    public bool IsMaximised => (IsMinimised ? shownMaximised : Is(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED))
        || stateWhenShown == SDL_WindowFlags.SDL_WINDOW_MAXIMIZED;

    public bool IsFullScreen => (IsMinimised ? shownFullScreen : Is(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN))
        || stateWhenShown == SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;

    Vector2 Place
    {
        get
        {
            int x, y;
            SDL_GetWindowPosition(window, &x, &y);
            return new(x, y);
        }
    }

    Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new(width, height);
        }
    }

    public Renderer Renderer { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>Pixels to one of the units in which the system reports the pointer.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public bool IsMinimised => Is(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);


    /// <summary>The time between two pictures of the display that the window is on.</summary>
    public double RefreshSeconds
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate > 0 ? 1.0 / mode->refresh_rate : Run.TickSeconds;
        }
    }

    /// <summary>Keeps the window's place and size while it is shown normally, which are what it returns to.</summary>
    public void NoteNormalBounds()
    {
        if (!Is(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN))
            (shownMaximised, shownFullScreen) = (Is(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED), Is(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
        if (!Is(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN))
            (normalPlace, normalSize) = (Place, Size);
    }

    /// <summary>Fills the display, or returns to the window it was.</summary>
    public void ToggleFullScreen() => SDL_SetWindowFullscreen(window, !IsFullScreen);

    public void Show()
    {
        SetIcon();
        SDL_ShowWindow(window);
        if (placeWhenShown is { } place)
            SDL_SetWindowPosition(window, (int)place.X, (int)place.Y);
        placeWhenShown = null;
        if (stateWhenShown == 0)
            return;
        SDL_SyncWindow(window);
        if (stateWhenShown == SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)
            SDL_SetWindowFullscreen(window, true);
        else
            SDL_MaximizeWindow(window);
        stateWhenShown = 0;
    }

    public void RequestShape(bool landscape)
    {
        int x, y, width, height;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &width, &height);
        if (landscape == width > height || IsMaximised || IsFullScreen)
            return;
        Vector2 size = new(width, height);
        var room = RoomOn(SDL_GetDisplayForWindow(window));
        var wanted = sizeBeforeTurning is { } before && landscape == before.X > before.Y ? before : new(height, width);
        var turned = Fitted(wanted, room);
        var place = Vector2.Max(room.Min, Vector2.Min(new Vector2(x, y) + (size - turned) / 2, room.Max - turned));
        sizeBeforeTurning = size;
        SDL_SetWindowSize(window, (int)turned.X, (int)turned.Y);
        SDL_SetWindowPosition(window, (int)place.X, (int)place.Y);
    }

    /// <summary>Says whether presenting a picture waits for the display.</summary>
    public void SetVSync(bool on) =>
        _ = renderer is null ? SDL_SetWindowSurfaceVSync(window, on ? 1 : 0) : SDL_SetRenderVSync(renderer, on ? 1 : 0);

    public void SetTextInput(bool wanted) => _ = wanted ? SDL_StartTextInput(window) : SDL_StopTextInput(window);

    public void Dispose()
    {
        Renderer.Dispose();
        pixels?.Dispose();
        if (renderer is not null)
            SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, DesktopDevice.Version, "quillmere");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // Under a window manager that holds the button to focus on a click, X's input extension and the core events both
        // hand SDL a press and release that come together, so one click arrived twice. The core events alone carry all
        // the game reads, and the X server turns touches into them.
        SDL_SetHint(X11InputExtension, "0");
        // SDL tries Wayland first, and the Wayland library says aloud that it found none; where nothing says a Wayland
        // display runs, X is what there is.
        if (OperatingSystem.IsLinux() && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
                throw new LaunchException(NoDisplay);
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new SdlException("open a display");
        // With no display SDL may settle for a driver that shows nothing, and the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is null)
            throw new LaunchException(NoDisplay);
        // Nothing here has depth, and software OpenGL would pay for the buffer in every frame.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    static IGraphics CreateGraphics(SDL_Window* window, Typesetter typesetter, out SDL_Renderer* renderer, out SurfacePixels? pixels)
    {
        if (GraphicsChoice.DrawsInMemory)
        {
            GraphicsChoice.KeepSurfaceInMemory();
            renderer = null;
            pixels = new(window);
            return new SkiaGraphics(pixels, typesetter);
        }
        pixels = null;
        renderer = Sdl.Check(SDL_CreateRenderer(window, (byte*)null), "draw in the window");
        return new SdlGraphics(renderer, typesetter);
    }

    // Only where some display still shows the whole window: a display may have gone since it closed.
    static bool HasRoomFor(Vector2 place, Vector2 size)
    {
        SDL_Rect wanted = new() { x = (int)place.X, y = (int)place.Y, w = (int)size.X, h = (int)size.Y };
        SDL_Rect usable;
        var display = SDL_GetDisplayForRect(&wanted);
        return display != 0 && SDL_GetDisplayUsableBounds(display, &usable)
            && wanted.x >= usable.x && wanted.y >= usable.y
            && wanted.x + wanted.w <= usable.x + usable.w && wanted.y + wanted.h <= usable.y + usable.h;
    }

    static Rect RoomOn(SDL_DisplayID display)
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable)
            ? new(new(usable.x, usable.y + TitleBarRoom), new(usable.x + usable.w, usable.y + usable.h))
            : new(Vector2.Zero, new(float.MaxValue));
    }

    static Vector2 Fitted(Vector2 size, Rect room)
    {
        var ratio = room.Size / size;
        return Vector2.Max(Vector2.Round(size * MathF.Min(1, MathF.Min(ratio.X, ratio.Y))), new(CommonOptions.MinSide));
    }

    bool Is(SDL_WindowFlags state) => (SDL_GetWindowFlags(window) & state) != 0;

    /// <summary>Makes the icon's pixels ahead of the first window's showing, which would otherwise wait for them.</summary>
    public static void PrepareIcon() => _ = icon.Value;

    void SetIcon()
    {
        if (icon.Value is not { } raster)
            return;
        var surface = Sdl.SurfaceOver(raster.Pixels);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
