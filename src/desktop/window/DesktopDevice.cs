using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Quillmere.Desktop;

sealed class DesktopDevice(GameWindow window, string language) : IDevice
{
    public static string Version => typeof(DesktopDevice).Assembly.GetName().Version?.ToString(fieldCount: 3) ?? "";

    public string SystemLanguage => language;
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string DeviceType => "Desktop";
    public string Model => $"{RuntimeInformation.OSArchitecture} PC";
    public string AppVersion => Version;
    public string ClipboardText => SDL_GetClipboardText() ?? "";

    public bool OpenUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link) && IsHarmless(link) && SDL_OpenURL(url);

    public void RequestShape(bool landscape) => window.RequestShape(landscape);

    public void SetTextInput(bool wanted) => window.SetTextInput(wanted);

    // The system would as readily start a program as open a page, so it gets only pages, mail and the store.
    static bool IsHarmless(Uri link) => link.Scheme is "http" or "https" or "mailto" or "market";
}
