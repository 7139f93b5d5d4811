namespace Quillmere.Desktop;

/// <summary>What the command line asks for; null where it says nothing.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public Vector2? Size { get; init; }
    public string? Language { get; init; }
    public string? ContentHost { get; init; }
    public string? TimeSource { get; init; }
    public bool Offline { get; init; }

    public Deployment Override(Deployment settings) => settings with
    {
        ContentHost = (ContentHost ?? settings.ContentHost).TrimEnd('/'),
        TimeSources = TimeSource is null ? settings.TimeSources : [TimeSource],
    };
}
