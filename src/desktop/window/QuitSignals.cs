using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>Turns the system's requests to stop into a closing of the window, so that the game saves first.</summary>
sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly PosixSignalRegistration[] registrations =
        [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Quit))];

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    static unsafe void Quit(PosixSignalContext context)
    {
        SDL_Event quit = new() { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        context.Cancel = SDL_PushEvent(&quit);
    }
}
