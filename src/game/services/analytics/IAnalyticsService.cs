namespace Quillmere.Services;

/// <summary>Whether coins came to the player or were spent.</summary>
public enum ResourceFlow { Source, Sink }

public enum ErrorSeverity { Debug, Info, Warning, Error, Critical }

/// <summary>Where analytics events go. A run that keeps none records nothing.</summary>
public interface IAnalyticsService
{
    void Initialize();

    void ResourceEvent(ResourceFlow flow, string currency, int amount, string itemType, string itemId);

    void DesignEvent(string eventId);

    void ErrorEvent(ErrorSeverity severity, string message);
}
