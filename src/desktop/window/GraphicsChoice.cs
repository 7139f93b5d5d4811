using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>
/// Chooses how the window is drawn. Where the only OpenGL would be a software rasteriser, the game draws into the
/// window's buffer in memory instead: the rasteriser's shader compiler alone costs more memory than the rest of the game,
/// and a picture that is repainted only where it changed is cheap on the processor. The choice is made from what the
/// system shows of its graphics devices, so no OpenGL is loaded to make it.
/// </summary>
public static class GraphicsChoice
{
    const string DeviceFolder = "/dev/dri";
    const string ForceSoftware = "LIBGL_ALWAYS_SOFTWARE";

    /// <summary>Device nodes of drivers that draw without the kernel's rendering interface.</summary>
    static readonly string[] OtherDrivers = ["/dev/nvidiactl", "/dev/dxg"];

    /// <summary>This machine's only OpenGL would be a software rasteriser.</summary>
    public static bool IsSoftwareOnly => OnlySoftwareOpenGl(HasGraphicsDevice(), Environment.GetEnvironmentVariable(ForceSoftware));

    /// <summary>Whether the window is drawn in memory rather than by an SDL renderer; a renderer that the user names is used.</summary>
    public static bool DrawsInMemory => SDL_GetHint(SDL_HINT_RENDER_DRIVER) is null && IsSoftwareOnly;

    /// <summary>Stops SDL from putting the window's buffer in memory on an OpenGL texture of its own.</summary>
    public static void KeepSurfaceInMemory() => SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

    /// <summary>
    /// On Linux, OpenGL without a device to draw with, or with software forced, is a software rasteriser. Elsewhere the
    /// system's OpenGL is taken to be the graphics card's.
    /// </summary>
    public static bool OnlySoftwareOpenGl(bool hasGraphicsDevice, string? forced) =>
        OperatingSystem.IsLinux() && (!hasGraphicsDevice || forced is { Length: > 0 } and not "0" and not "false");

    static bool HasGraphicsDevice() =>
        Directory.Exists(DeviceFolder) && Directory.EnumerateFiles(DeviceFolder, "renderD*").Any()
        || OtherDrivers.Any(File.Exists);
}
