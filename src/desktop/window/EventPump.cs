using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Hands the window's events to a run. Touches arrive as the left mouse button.</summary>
sealed unsafe class EventPump(Run run, GameWindow window)
{
    static readonly Vector2 Nowhere = new(-1);

    /// <summary>A wake is on its way through the queue, so that a burst of finished work sends one.</summary>
    static int wakeQueued;

    bool paused, pointerDown;

    /// <summary>The last pump found a wake, sent when background work that the game waits for had ended.</summary>
    public bool WasWoken { get; private set; }

    /// <summary>The window has lost its picture and must be shown it again.</summary>
    public bool IsExposed { get; set; }

    /// <summary>Sleeps until there is an event, for this long at most, and no shorter.</summary>
    public static void Await(double seconds) => SDL_WaitEventTimeout(null, (int)Math.Ceiling(seconds * 1000));

    /// <summary>Ends a sleep on the queue from any thread, when work that the game waits for is done.</summary>
    public static void Wake()
    {
        if (Interlocked.Exchange(ref wakeQueued, 1) == 1)
            return;
        SDL_Event wake = new() { type = (uint)SDL_EVENT_USER };
        if (!SDL_PushEvent(&wake))
            Volatile.Write(ref wakeQueued, 0);
    }

    /// <summary>Delivers every waiting event; false when there was none from the window or the player.</summary>
    public bool Pump()
    {
        var any = WasWoken = false;
        for (SDL_Event next; SDL_PollEvent(&next);)
        {
            if (next.Type == SDL_EVENT_USER)
            {
                Volatile.Write(ref wakeQueued, 0);
                WasWoken = true;
                continue;
            }
            any = true;
            OnWindow(next.Type);
            OnPointer(next);
            OnKeyboard(next);
        }
        if (DisplayLoss.WindowLost)
            run.Quit();
        return any;
    }

    static Key? EditingKey(in SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !key.repeat => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A when IsShortcut(key) => Key.SelectAll,
        SDL_Keycode.SDLK_V when IsShortcut(key) => Key.Paste,
        _ => null,
    };

    // The bar's buttons answer to these; a held key doesn't repeat them.
    static Key? ButtonKey(in SDL_KeyboardEvent key) => key.repeat ? null : key.key switch
    {
        SDL_Keycode.SDLK_Z when IsShortcut(key) => Key.Undo,
        SDL_Keycode.SDLK_H when (key.mod & AnyModifier) == 0 => Key.Hint,
        SDL_Keycode.SDLK_N when IsShortcut(key) => Key.NewGame,
        SDL_Keycode.SDLK_F2 => Key.NewGame,
        SDL_Keycode.SDLK_F1 => Key.Rules,
        _ => null,
    };

    const SDL_Keymod AnyModifier = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI | SDL_Keymod.SDL_KMOD_ALT | SDL_Keymod.SDL_KMOD_SHIFT;

    static bool IsShortcut(in SDL_KeyboardEvent key) => (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    void OnWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_DESTROYED:
                run.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                run.Resize(window.PixelSize);
                break;
            case SDL_EVENT_WINDOW_MOVED or SDL_EVENT_WINDOW_RESIZED:
                window.NoteNormalBounds();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED when !paused:
                paused = true;
                run.Paused.Raise();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED when paused:
                paused = false;
                run.Resumed.Raise();
                break;
            case SDL_EVENT_RENDER_TARGETS_RESET or SDL_EVENT_RENDER_DEVICE_RESET:
                window.Renderer.Reset();
                IsExposed = true;
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                IsExposed = true;
                break;
        }
    }

    void OnPointer(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                run.Input.PostMove(ToPixels(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointerDown = true;
                run.Input.PostPress(ToPixels(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointerDown = false;
                run.Input.PostRelease(ToPixels(next.button.x, next.button.y));
                // A lifted finger hovers over nothing.
                if (next.button.which == SDL_TOUCH_MOUSEID)
                    run.Input.PostMove(Nowhere);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_X1:
                run.Input.PostKey(Key.Back);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                run.Input.PostWheel(ToPixels(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !pointerDown:
                run.Input.PostMove(Nowhere);
                break;
        }
    }

    void OnKeyboard(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_KEY_UP when next.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK:
                run.Input.PostKey(Key.Back);
                break;
            case SDL_EVENT_KEY_DOWN when next.key.key == SDL_Keycode.SDLK_F11 && !next.key.repeat:
                window.ToggleFullScreen();
                break;
            case SDL_EVENT_KEY_DOWN when (EditingKey(next.key) ?? ButtonKey(next.key)) is { } key:
                run.Input.PostKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                run.Input.PostText(next.text.GetText() ?? "");
                break;
        }
    }

    Vector2 ToPixels(float x, float y) => new Vector2(x, y) * window.PixelDensity;
}
