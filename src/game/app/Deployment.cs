namespace Quillmere.App;

/// <summary>What differs from one publisher of the game to the next: the contents of settings.json.</summary>
public sealed record Deployment
{
    public static Deployment Current => Run.Current.Get(static () => new Deployment());

    /// <summary>The static web host of deals, themes and promotion, without a final slash; empty for the built-in one.</summary>
    public string ContentHost { get; init; } = "";

    /// <summary>The host of the privacy page; empty for the shipped page.</summary>
    public string PageHost { get; init; } = "";

    /// <summary>Sites whose Date header gives the network time, tried in turn.</summary>
    public IReadOnlyList<string> TimeSources { get; init; } =
        ["https://www.wikipedia.org/", "https://www.cloudflare.com/", "https://www.bing.com/"];

    public string SupportEmail { get; init; } = "support@example.com";
    public string StoreHost { get; init; } = "https://store.example.com";
    public string AmazonStoreHost { get; init; } = "https://appstore.example.com";
    public string StoreId { get; init; } = "com.example.quillmere";

    // An empty id switches that kind of ad off.
    public string AdmobBannerId { get; init; } = "house";
    public string AdmobInterId { get; init; } = "house";
    public string AdmobInterHighId { get; init; } = "house";
    public string AdmobVideoId { get; init; } = "house";
    public string AdmobNativeId { get; init; } = "house";
    public string VungleAppId { get; init; } = "house";
    public string VunglePlacement { get; init; } = "house";
}
