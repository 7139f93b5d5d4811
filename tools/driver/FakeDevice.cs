/*
 * Stands in for the device, sound and log of a driven game, keeping each request in a list or
 * property to be read afterwards instead of carrying it out.
 */
namespace Quillmere.Driver;

/// <summary>A device that notes what is asked of it.</summary>
public sealed class FakeDevice : IDevice, IAudio, ILog
{
    public string SystemLanguage { get; set; } = Languages.English;
    public string OperatingSystem => "Test OS";
    public string DeviceType => "Desktop";
    public string Model => "Test driver";
    public string AppVersion => "1.0.0";
    public string ClipboardText { get; set; } = "";
    public bool CanOpenLinks { get; set; } = true;
    public bool WantsText { get; private set; }

    public List<string> OpenedLinks { get; } = [];

    /// <summary>The clips played so far, by name: "win", not "Sounds/win".</summary>
    public List<string> Sounds { get; } = [];

    public List<(LogLevel Level, string Message)> Log { get; } = [];

    /// <summary>
    /// Null until the game first asks for a shape; after that the latest request counts.
    /// </summary>
    internal bool? WantsLandscape { get; set; }

    public bool OpenUrl(string url)
    {
        // A refused link isn't noted, and the caller is told false.
        if (CanOpenLinks)
            OpenedLinks.Add(url);
        return CanOpenLinks;
    }

    public void RequestShape(bool landscape) => WantsLandscape = landscape;

    public void SetTextInput(bool wanted) => WantsText = wanted;

    public void Play(string path)
    {
        // A clip without a shipped file is reported to the current run, yet still listed as
        // played.
        if (AssetFolder.Shipped.LocateClip(path) is null)
            Run.Current.ReportMissing(path);
        Sounds.Add(Path.GetFileName(path));
    }

    public void Write(LogLevel level, string message) => Log.Add((level, message));
}
