using System.Text;
using System.Text.Json.Nodes;
using Quillmere.Services;

namespace Quillmere.Desktop;

/// <summary>Analytics that stay on the machine: a line of JSON for each event, in two files of bounded size.</summary>
public sealed class AnalyticsLog(Host host) : IAnalyticsService
{
    public const string FileName = "analytics.log", OlderFileName = "analytics.old.log";

    /// <summary>A log that has reached this size replaces the older one.</summary>
    public const int MaxBytes = 64 * 1024;

    public void Initialize() => Append("start", new() { ["version"] = host.Device.AppVersion });

    public void ResourceEvent(ResourceFlow flow, string currency, int amount, string itemType, string itemId) =>
        Append("resource", new()
        {
            ["flow"] = flow.ToString(),
            ["currency"] = currency,
            ["amount"] = amount,
            ["itemType"] = itemType,
            ["itemId"] = itemId,
        });

    public void DesignEvent(string eventId) => Append("design", new() { ["eventId"] = eventId });

    public void ErrorEvent(ErrorSeverity severity, string message) =>
        Append("error", new() { ["severity"] = severity.ToString(), ["message"] = message });

    void Append(string kind, JsonObject details)
    {
        JsonObject line = new() { ["time"] = host.Clock.UtcNow, ["kind"] = kind, ["details"] = details };
        try
        {
            // Appended without waiting for the disk: a lost line costs nothing, and a stalled frame shows.
            if (host.Files.List("").TryGetValue(FileName, out var length) && length >= MaxBytes)
                host.Files.Move(FileName, OlderFileName);
            host.Files.Append(FileName, Encoding.UTF8.GetBytes(line.ToJsonString() + "\n"));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            host.Log.Write(LogLevel.Warn, $"Could not write {FileName}: {failure.Message}");
        }
    }
}
