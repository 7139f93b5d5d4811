using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Keeps the X library from reading the keyboard's compose table while the display opens. The table, thousands of lines,
/// serves dead keys and the compose key in typed text, and the only text that the game takes is a deal's number; reading
/// it was the longest part of opening the display. Once the display is open the environment is as it was, so that a
/// program that the game starts, such as the browser for a link, reads its own table.
/// </summary>
sealed class ComposeTable : IDisposable
{
    const string Variable = "XCOMPOSEFILE", Nothing = "/dev/null";

    readonly string? before;
    bool restored;

    ComposeTable(string? before) => this.before = before;

    /// <summary>
    /// Points the library at an empty table until the result is disposed of. This comes before the warm-up's threads
    /// start, since changing the environment isn't safe while another thread reads it.
    /// </summary>
    public static ComposeTable LeftUnread()
    {
        if (!OperatingSystem.IsLinux())
            return new(before: null) { restored = true };
        var before = Environment.GetEnvironmentVariable(Variable);
        SDL_setenv_unsafe(Variable, Nothing, 1);
        return new(before);
    }

    /// <summary>
    /// Puts the variable back. The warm-up's threads may be reading the environment by then, which a variable taken away
    /// or set again in place doesn't upset: neither moves the environment's list.
    /// </summary>
    public void Dispose()
    {
        if (restored)
            return;
        restored = true;
        if (before is null)
            SDL_unsetenv_unsafe(Variable);
        else
            SDL_setenv_unsafe(Variable, before, 1);
    }
}
