using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Keeps the game from starting a session bus of its own. Where none runs, the bus library that SDL asks for the input
/// method and the screensaver would start one, with files in the user's home and the temporary folder that outlive the
/// game. With an address that leads nowhere it does without, as the game can.
/// </summary>
static class SessionBus
{
    const string Variable = "DBUS_SESSION_BUS_ADDRESS", Nowhere = "disabled:";

    /// <summary>Before the warm-up's threads start, since changing the environment isn't safe while another thread reads it.</summary>
    public static void StartNone()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            SDL_setenv_unsafe(Variable, Nowhere, 1);
    }
}
