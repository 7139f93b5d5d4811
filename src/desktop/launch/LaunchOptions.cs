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
        // Offline, the built-in host answers the paths that the game asks for, which a host's own path would hide.
        ContentHost = Offline ? "" : (ContentHost ?? settings.ContentHost).TrimEnd('/'),
        TimeSources = TimeSource is null ? settings.TimeSources : [TimeSource],
    };
}
