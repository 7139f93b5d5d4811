namespace Quillmere.Platform;

public interface IDevice
{
    /// <summary>The language's English name, such as "French"; Chinese is "ChineseSimplified" or "ChineseTraditional".</summary>
    string SystemLanguage { get; }

    string OperatingSystem { get; }
    string DeviceType { get; }
    string Model { get; }
    string AppVersion { get; }
    string ClipboardText { get; }

    /// <summary>Hands a link to the operating system; false when it could not be opened.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the window to become wider than high, or the reverse. It may be unable to.</summary>
    void RequestShape(bool landscape);

    /// <summary>Says whether typed text is wanted.</summary>
    void SetTextInput(bool wanted);
}
