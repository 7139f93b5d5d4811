namespace Quillmere.Platform;

/// <summary>Everything outside the game. Given the same host and the same input, a run is the same every time.</summary>
public sealed record Host
{
    public required IClock Clock { get; init; }
    public required IAssets Assets { get; init; }
    public required ITypesetter Typesetter { get; init; }
    public required IAudio Audio { get; init; }
    public required IFiles Files { get; init; }
    public required IHttpClient Http { get; init; }
    public required IDevice Device { get; init; }
    public required ILog Log { get; init; }
    public Random Random { get; init; } = new();

    /// <summary>The dice for the keys of stored records, apart from <see cref="Random"/> so that saving more or less often changes no deal.</summary>
    public Random KeyDice { get; init; } = new();

    /// <summary>Where work that would stall a frame is done.</summary>
    public TaskScheduler Workers { get; init; } = TaskScheduler.Default;

    /// <summary>Brings the frame loop out of its sleep, from any thread, when work that the game waits for is done.</summary>
    public Action Wake { get; init; } = static () => { };

    /// <summary>Where the preferences are written between saves; null writes them on the frame's own thread.</summary>
    public TaskScheduler? Writer { get; init; }
}

public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }

    /// <summary>A universal time as the device's zone tells it.</summary>
    DateTime ToLocal(DateTime utc);

    /// <summary>Seconds since the program started, whatever happens to the device's clock.</summary>
    double RealTime { get; }
}

public interface IAudio
{
    /// <summary>Plays the clip at a resource path once, over whatever is already sounding.</summary>
    void Play(string path);
}

public enum LogLevel { Debug, Warn, Error }

public interface ILog
{
    void Write(LogLevel level, string message);
}
