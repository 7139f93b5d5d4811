/*
 * Cuts an address to its path, looks that up in the host and turns the outcome into a status or a
 * network error.
 */
namespace Quillmere.Desktop;

/// <summary>Answers any address without a network: content from the built-in host, the time from the device's clock.</summary>
public sealed class OfflineWeb(BuiltInHost host, IClock clock)
{
    const int Ok = 200, NotFound = 404;

    public static bool IsPathOnly(string url) => url.StartsWith('/');

    public WebResponse Answer(string url, int maxBytes)
    {
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase) { ["Date"] = clock.UtcNow.ToString("R") };
        // With a limit of zero the path isn't looked up, so even an unknown one gets 200.
        if (maxBytes == 0)
            return new(Ok, [], headers);
        // A full address ending in /c?d=1 becomes /c, while a path-only one keeps its query; that
        // test comes first because Unix parses /c as an absolute file URI.
        var path = !IsPathOnly(url) && Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.AbsolutePath : url;
        try
        {
            // A body of exactly maxBytes still passes.
            return host.Get(path) switch
            {
                null => new(NotFound, [], headers),
                var body when body.Length > maxBytes => WebResponse.NetworkError,
                var body => new(Ok, body, headers),
            };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return WebResponse.NetworkError;
        }
    }
}
