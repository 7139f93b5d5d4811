namespace Quillmere.Services;

/// <summary>Reports events to the run's analytics service, if it has one.</summary>
public static class Analytics
{
    const string Coin = "Coin";

    static IAnalyticsService? Service => Run.Current.Find<IAnalyticsService>();

    public static void Initialize() => Service?.Initialize();

    /// <summary>Coins won or spent; the item id says on what.</summary>
    public static void ResourceEvent(ResourceFlow flow, int amount, string itemId, string itemType = Coin) =>
        Service?.ResourceEvent(flow, Coin, amount, itemType, itemId);

    public static void DesignEvent(string eventId) => Service?.DesignEvent(eventId);

    public static void ErrorEvent(ErrorSeverity severity, string message) => Service?.ErrorEvent(severity, message);
}
