namespace Quillmere.Desktop;

/// <summary>Sends an address that is only a path to the built-in host, and every address when there is no network.</summary>
public sealed class WebRouter(OfflineWeb builtIn, IHttpClient? network) : IHttpClient
{
    public Task<WebResponse> Get(string url, int maxBytes) => network is { } web && !OfflineWeb.IsPathOnly(url)
        ? web.Get(url, maxBytes)
        : Task.Run(() => builtIn.Answer(url, maxBytes));

    public bool IsLocal(string url) => network is null || OfflineWeb.IsPathOnly(url);
}
