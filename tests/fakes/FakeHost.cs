/*
 * Plays each platform service for a run in one object, which hands itself out through ToHost.
 * Tests set what the run will find, such as TextAssets, Web, Now or SystemLanguage, and afterwards
 * read what it did from the lists and the Wants properties. Files and the lists belong to this
 * object and not to the Host, so a second ToHost after a restart goes on with the same data
 * folder, clock and log. Both clocks stand still until a test moves them.
 */
using Quillmere.Platform;

namespace Quillmere.Tests;

/// <summary>The whole outside world, in memory. Every character is half as wide as the font is high.</summary>
public sealed class FakeHost : IClock, IAssets, ITypesetter, IAudio, IHttpClient, IDevice, ILog
{
    public FakeFiles Files { get; } = new();
    public Dictionary<string, string> TextAssets { get; } = [];
    public List<(LogLevel Level, string Message)> Logged { get; } = [];
    public List<string> Played { get; } = [];
    public List<string> Requested { get; } = [];
    public List<string> Opened { get; } = [];

    /// <summary>Answers every request; at first there is no network.</summary>
    public Func<string, Task<WebResponse>> Web { get; set; } = _ => Task.FromResult(WebResponse.NetworkError);

    public DateTime Now { get; set; } = new(2024, 5, 6, 12, 0, 0);
    /// <summary>
    /// The digits of Now relabelled as UTC, not converted. ToLocal relabels too, so the zone of the
    /// machine never shifts a time in a test.
    /// </summary>
    public DateTime UtcNow => DateTime.SpecifyKind(Now, DateTimeKind.Utc);
    public DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Unspecified);
    public double RealTime { get; set; }

    public string SystemLanguage { get; set; } = "English";
    public string OperatingSystem => "TestOS";
    public string DeviceType => "Desktop";
    public string Model => "Model";
    public string AppVersion => "1.0.0";
    public string ClipboardText { get; set; } = "";
    public bool WantsText { get; private set; }
    /// <summary>
    /// Null until the run first asks for a shape, which tells "never asked" from "asked for
    /// portrait".
    /// </summary>
    public bool? WantsLandscape { get; private set; }

    public IEnumerable<string> Errors => Logged.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    /// <summary>How often the run has woken its frame loop, from whatever thread.</summary>
    public int Wakes => wakes;

    /// <summary>
    /// A field, because Interlocked.Increment needs a ref to it.
    /// </summary>
    int wakes;

    public Host ToHost() => new()
    {
        Wake = () => Interlocked.Increment(ref wakes),
        Clock = this,
        Assets = this,
        Typesetter = this,
        Audio = this,
        Files = Files,
        Http = this,
        Device = this,
        Log = this,
        Random = new(1),
    };

    public Sprite? LoadSprite(string path) => null;

    public Sprite? DecodeImage(string name, byte[] bytes) => null;

    public string? LoadText(string path) => TextAssets.GetValueOrDefault(path);

    /// <summary>
    /// The added slash keeps "LocalizationConfig" out of the folder "Localization". Deeper paths
    /// stay in, so "Localization/English/UI" gives "English/UI".
    /// </summary>
    public IReadOnlyList<string> List(string folder) =>
    [
        .. TextAssets.Keys.Where(path => path.StartsWith(folder + '/'))
            .Select(path => path[(folder.Length + 1)..])
            .Order(StringComparer.Ordinal),
    ];

    public float Measure(ReadOnlySpan<char> text, bool bold) => text.Length / 2f;

    public void Play(string path) => Played.Add(path);

    public Task<WebResponse> Get(string url, int maxBytes)
    {
        // Noted before Web is called, so a request is listed even if the answer throws.
        Requested.Add(url);
        return Web(url);
    }

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }

    public void RequestShape(bool landscape) => WantsLandscape = landscape;

    public void SetTextInput(bool wanted) => WantsText = wanted;

    public void Write(LogLevel level, string message) => Logged.Add((level, message));
}
