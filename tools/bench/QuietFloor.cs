using System.Diagnostics;
using Quillmere.Desktop;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Bench;

/// <summary>A bare SDL window that shows one picture and then waits for events, as the least that a still game can cost.</summary>
public static unsafe class QuietFloor
{
    /// <summary>The CPU from the start of the process to two seconds after the first picture.</summary>
    public static Measures LaunchCpu()
    {
        using Window window = new();
        window.Wait(2);
        using var self = Process.GetCurrentProcess();
        return new() { ["cpu"] = self.TotalProcessorTime.TotalMilliseconds };
    }

    /// <summary>The wake-ups of all its threads a second, while it waits.</summary>
    public static Measures Idle(double seconds)
    {
        using Window window = new();
        window.Wait(1);
        var wakes = Wakes.Count();
        var clock = Stopwatch.StartNew();
        window.Wait(seconds);
        return new() { ["wakes"] = Wakes.Since(wakes) / clock.Elapsed.TotalSeconds };
    }

    sealed class Window : IDisposable
    {
        readonly SDL_Window* handle;
        readonly SDL_Renderer* renderer;

        public Window()
        {
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                throw new SdlException("open a display");
            handle = SDL_CreateWindow("Floor", (int)Floor.WindowSize.X, (int)Floor.WindowSize.Y, 0);
            renderer = handle is null ? null : SDL_CreateRenderer(handle, (byte*)null);
            if (renderer is null)
                throw new SdlException("draw in a window");
            SDL_SetRenderDrawColor(renderer, 53, 101, 44, 255);
            SDL_RenderClear(renderer);
            SDL_RenderPresent(renderer);
        }

        public void Wait(double seconds)
        {
            var clock = Stopwatch.StartNew();
            SDL_Event happening;
            for (double left; (left = seconds - clock.Elapsed.TotalSeconds) > 0;)
                SDL_WaitEventTimeout(&happening, (int)Math.Ceiling(left * 1000));
        }

        public void Dispose()
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(handle);
            SDL_Quit();
        }
    }
}
